/*
 * Checks that a clip player runs one named clip at a time on its owner, where a clip is a length
 * plus a function that starts tweens on the object. Popup builds a panel with two scale clips, and
 * the tests play them by name and step the host. The frame counts assume the host's default step
 * of a sixtieth of a second.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Tweening;
using Pour.Engine.UI;

namespace Pour.Engine.Tests.UI;

[Collection("engine")]
public class ClipPlayerTests
{
    private static ClipPlayer Popup(UiFixture ui)
    {
        var panel = UiFixture.Image("panel", ui.Root.Owner, Vector2.Zero, new Vector2(600, 600));
        var clips = panel.Owner.AddComponent<ClipPlayer>();
        clips.AddClip("PopIn", 0.3f, o => o.Transform.ScaleTo(1f, 0.3f).From(new Vector2(0.5f, 0.5f)));
        clips.AddClip("PopOut", 0.2f, o => o.Transform.ScaleTo(0f, 0.2f));
        return clips;
    }

    [Fact]
    public void AClipPlaysFromItsStartForItsLength()
    {
        var ui = new UiFixture();
        var clips = Popup(ui);
        Assert.True(clips.Play("PopIn"));
        Assert.True(clips.IsPlayingClip("PopIn"));
        ui.Host.Step();
        Assert.True(clips.Owner.Transform.LocalScale.X < 0.6f, "starts from its first frame");
        // With the step before, 13 frames are about 0.22 s of the 0.3 s clip. Eight more make 0.35
        // s, which is past its end.
        ui.Host.Frames(12); // 0.2 s
        Assert.True(clips.IsPlaying);
        ui.Host.Frames(8);
        Assert.False(clips.IsPlaying);
        Assert.Equal(Vector2.One, clips.Owner.Transform.LocalScale);

        clips.Play("PopIn"); // again: back to the start
        ui.Host.Step();
        Assert.True(clips.Owner.Transform.LocalScale.X < 0.6f);
    }

    [Fact]
    public void PlayingAnotherClipStopsTheFirstAndAnUnknownOneIsRefused()
    {
        var ui = new UiFixture();
        var clips = Popup(ui);
        clips.Play("PopIn");
        ui.Host.Frames(3);
        clips.Play("PopOut");
        Assert.Equal("PopOut", clips.PlayingClipName);
        // Half a second outlasts both clips, so a PopIn tween left running would have pulled the
        // scale towards 1.
        ui.Host.Frames(30);
        Assert.Equal(Vector2.Zero, clips.Owner.Transform.LocalScale);

        var logged = new List<string>();
        Action<LogLevel, string> listen = (_, m) => logged.Add(m);
        Log.MessageLogged += listen;
        // The log event is static, so the listener is removed even if the assertion throws.
        try { Assert.False(clips.Play("Shake")); }
        finally { Log.MessageLogged -= listen; }
        Assert.Contains(logged, m => m.Contains("no clip \"Shake\""));
        // A refused name leaves the last clip in place.
        Assert.Equal("PopOut", clips.Clip!.Name);
    }

    [Fact]
    public void DestroyingTheObjectEndsItsClip()
    {
        var ui = new UiFixture();
        var clips = Popup(ui);
        clips.Play("PopIn");
        ui.Host.Step();
        SceneObject.Destroy(clips.Owner);
        ui.Host.Step();
        Assert.False(clips.IsPlaying);
    }
}
