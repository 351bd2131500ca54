/*
 * Checks text effects through the properties they write on a text component and through the count
 * of rasterized texts. Tests that need a laid-out text call Canvas, which builds one and steps a
 * frame, and then attach effects with UIBuild. The raster cache, the fonts and
 * MgrTextEffectRefresh.Instance are reached statically, so the tests compare counts with a
 * baseline or restore what they replaced. Each test disposes its own game host.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Hosting;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using Pour.Game.Tests.Foundation;
using UIText = Pour.Engine.UI.Text;

namespace Pour.Game.Tests.UI;

/// <summary>The text effects hand their values to the text's own outline, shadow and spacing, and redraw it only when a value changes.</summary>
public class TextEffectTests
{
    private static readonly Color Red = new(1, 0, 0, 1), Blue = new(0, 0, 1, 1), Green = new(0, 1, 0, 1);

    private static (HeadlessHost host, UIText text) Canvas(GameTestHost game)
    {
        var root = RectTransform.Create("Canvas");
        root.Owner.AddComponent<Canvas>();
        var rt = RectTransform.Create("Title", root.Owner);
        rt.SizeDelta = new Vector2(400, 120);
        var text = rt.Owner.AddComponent<UIText>();
        text.Value = "Level 12";
        text.FontSize = 60;
        // One frame runs before the text is handed out, so a test starts from a canvas that has
        // already been stepped.
        game.Step();
        return (game.Host, text);
    }

    [Fact]
    public void EffectsMapOntoTheTextsOwnOutlineShadowAndSpacing()
    {
        using var game = new GameTestHost();
        var (_, text) = Canvas(game);
        var both = UIBuild.OutlineAndShadow(text, Red, 2, Blue, 3);
        // A shadow width becomes a downward offset: width 3 gives (0, -3), with no sideways part.
        Assert.Equal((Red, 2f, Blue, new Vector2(0, -3)), (text.OutlineColor, text.OutlineWidth, text.ShadowColor, text.ShadowOffset));
        both.ShadowWidth = 5;
        Assert.Equal(new Vector2(0, -5), text.ShadowOffset);

        // On a ShadowUtil the inherited-looking outline properties drive the shadow: width 4 ends
        // as offset (0, -4) while the text's own outline width stays 0.
        var shadowOnly = new SceneObject("S", text.Owner.Parent).AddComponent<UIText>().Owner.AddComponent<ShadowUtil>();
        shadowOnly.OutlineColor = Green;
        shadowOnly.OutlineWidth = 4;
        var shadowed = shadowOnly.GetComponent<UIText>()!;
        Assert.Equal((0f, Green, new Vector2(0, -4)), (shadowed.OutlineWidth, shadowed.ShadowColor, shadowed.ShadowOffset));

        UIBuild.Spacing(text, 10);
        Assert.Equal(10f, text.LetterSpacing);
        Assert.Contains(both, Pour.Game.Foundation.UI.MgrTextEffectRefresh.Instance.effects);
    }

    [Fact]
    public void TheRasterChangesOnlyWhenAnEffectsValueChanges()
    {
        using var game = new GameTestHost();
        var (host, text) = Canvas(game);
        var outline = UIBuild.Outline(text, Color.Black, 3);
        var spacing = UIBuild.Spacing(text, 4);
        // This step draws the new effects before the baseline is read; otherwise their first
        // raster would be counted as a redraw below.
        host.Step();
        int width = text.Texture!.Width, drawn = TextServices.Cache.RasterizedCount;

        // Equal values and an explicit Refresh must both leave the raster count alone.
        outline.OutlineWidth = 3;
        outline.OutlineColor = Color.Black;
        spacing.Spacing = 4;
        outline.Refresh();
        host.Step();
        Assert.Equal(drawn, TextServices.Cache.RasterizedCount);

        spacing.Spacing = 12;
        host.Step();
        // Exactly one more raster is expected, so a redundant second redraw would fail as well as
        // a missing one.
        Assert.Equal(drawn + 1, TextServices.Cache.RasterizedCount);
        Assert.True(text.Texture!.Width > width, "wider letter spacing gives a wider raster");
    }

    [Fact]
    public void AfterTheFontsAreReplacedEachActiveEffectHandsItsValuesOnOnceMore()
    {
        using var game = new GameTestHost();
        var (_, text) = Canvas(game);
        new SceneObject("driver").AddComponent<ManagerFrameDriver>();
        var outline = UIBuild.Outline(text, Red, 3);
        var hidden = new SceneObject("Hidden", text.Owner.Parent).AddComponent<UIText>();
        UIBuild.Outline(hidden, Red, 5);
        hidden.Owner.SetActive(false);
        // Zeroing the texts directly, behind the effects' backs, leaves a mark: a width that
        // returns to 3 or 5 proves its effect wrote again. The step that follows shows an ordinary
        // frame does not do so.
        text.OutlineWidth = 0;
        hidden.OutlineWidth = 0;
        game.Step();
        Assert.Equal(0f, text.OutlineWidth);

        // The font library is static and shared, so the finally block puts it back even when an
        // assertion fails.
        var fonts = TextServices.Fonts;
        using var replacement = new Pour.Engine.Text.FontLibrary();
        try
        {
            TextServices.Fonts = replacement;
            game.Step();
            // The active text gets its 3 back, while the one on the inactive object keeps 0
            // instead of 5.
            Assert.Equal((3f, 0f), (text.OutlineWidth, hidden.OutlineWidth));
            Assert.Equal(2, MgrTextEffectRefresh.Instance.timer);
        }
        finally { TextServices.Fonts = fonts; }
        SceneObject.Destroy(outline.Owner);
        game.Step();
        Assert.DoesNotContain(outline, MgrTextEffectRefresh.Instance.effects);
    }

    [Fact]
    public void AnEffectOnAnObjectWithoutTextLogsOnceAndRegistersNothing()
    {
        using var game = new GameTestHost();
        var lone = new SceneObject("Lone");
        var effect = lone.AddComponent<OutlineUtil>();
        effect.OutlineWidth = 2;
        // Setting the width after the component was added must not log a second time, which is why
        // a single line is required.
        Assert.Single(game.Lines, l => l.Contains("No Graphic Component ! Lone"));
        Assert.Null(lone.GetComponent<OutlineEffectRegistUtil>());
    }

    [Fact]
    public void ShadowTextWritesBothTextsAndColoursTheContentOnly()
    {
        using var game = new GameTestHost();
        var root = new SceneObject("Pair");
        var pair = root.AddComponent<ShadowText>();
        pair.shadow = new SceneObject("shadow", root).AddComponent<UIText>();
        pair.content = new SceneObject("content", root).AddComponent<UIText>();
        // The shadow gets its own colour first, so the assertion can tell that setting the pair's
        // colour left it black.
        pair.shadow.Color = Color.Black;
        pair.text = "42";
        pair.color = Red;
        Assert.Equal(("42", "42", Red, Color.Black), (pair.content.Value, pair.shadow.Value, pair.content.Color, pair.shadow.Color));
        Assert.Equal("42", pair.text);
    }
}
