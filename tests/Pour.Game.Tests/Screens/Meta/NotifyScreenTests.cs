/*
 * Opens each notification prompt over a running level, lets it settle for some frames, and checks
 * button colours in the frame taken.
 */
using Pour.Engine.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta.Notify;
using Pour.Game.Tests.Play;
using Pour.Game.Tests.UI;
using Pour.Tests.Support;
using static Pour.Tests.Support.ScreenShot;

namespace Pour.Game.Tests.Screens.Meta;

/// <summary>The notification prompts drawn over the board, their buttons where a player taps them.</summary>
[NeedsDisplay]
public class NotifyScreenTests
{
    /// <summary>
    /// Reference for both prompts: the turn-on buttons must be tinted with it, the exit button must
    /// be far from it.
    /// </summary>
    private static readonly Color ButtonGreen = Color.FromHex("#5BC236");

    [Fact]
    public void ThePromptsShowTheirButtons()
    {
        VirtualDisplay.Run(() =>
        {
            using var f = new PlayPageFixture().Launch(5);
            var prompt = MgrUI.Instance.ShowOver<PopNotif>(PopNotif.POS_WIN);
            f.Game.Frames(40);
            var shot = Take(f.Game.Host, "notif-prompt.png");
            // The offset is in window pixels, so the probe lies 60 left of the button's centre and
            // 14 below it.
            AssertTinted(ButtonGreen, shot.At(ScreenPoint.CentreOf(prompt.turnOnBtn!) + new System.Numerics.Vector2(-60, 14)), "the turn-on button");
            // The first prompt has to be gone before the next opens, or it could show in the
            // second frame.
            MgrUI.Instance.Hide<PopNotif>();
            f.Game.Frames(30);

            var quit = MgrUI.Instance.ShowOver<PopNotifQuit>();
            f.Game.Frames(40);
            shot = Take(f.Game.Host, "notif-quit-prompt.png");
            AssertTinted(ButtonGreen, shot.At(ScreenPoint.CentreOf(quit.turnOnBtn!) + new System.Numerics.Vector2(-60, 14)), "the turn-on button");
            AssertFar(ButtonGreen, shot.At(ScreenPoint.CentreOf(quit.exitBtn!) + new System.Numerics.Vector2(-60, 14)), "the exit button", 0.5f);
        });
    }
}
