/*
 * Draws an outlined and shadowed title and two equal counters on a grey backdrop, then measures
 * the text effects from the pixels of one screenshot. Bounds turns a text's rect into a pixel box,
 * Rows looks for one colour inside that box, and Ink looks for anything that differs from the
 * backdrop. The title is judged by how its three colours lie above and below one another, the
 * counters by the difference of their widths.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using Pour.Game.Tests.Foundation;
using Pour.Tests.Support;
using static Pour.Tests.Support.ScreenShot;
using UIText = Pour.Engine.UI.Text;

namespace Pour.Game.Tests.Screens.UI;

/// <summary>
/// A title with outline and shadow and two counters, one letter-spaced, on a plain backdrop: the
/// outline rings the white glyphs, the shadow shows below them, and the spaced counter runs wider
/// by its spacing between each pair of digits.
/// </summary>
[NeedsDisplay]
public class TextEffectScreenTests
{
    /// <summary>
    /// The backdrop, outline, shadow and white fill lie far enough apart that a match within the
    /// 0.15 tolerance belongs to one of them only.
    /// </summary>
    private static readonly Color Backdrop = Color.FromHex("#808080");
    private static readonly Color Red = Color.FromHex("#E02020");
    private static readonly Color Blue = Color.FromHex("#2040E0");
    /// <summary>
    /// In canvas units, so it has to be multiplied by the canvas scale before it is compared with
    /// pixels.
    /// </summary>
    private const float Spacing = 24f;

    [Fact]
    public void OutlinedShadowedTitleAndSpacedCounterShowInOneRasterEach()
    {
        VirtualDisplay.Run(() =>
        {
            using var game = new GameTestHost();
            var root = RectTransform.Create("Canvas");
            root.Owner.AddComponent<Canvas>();
            UIBuild.Image(UIBuild.Fill("Bg", root.Owner), null, Backdrop);
            var title = Label(root.Owner, "Title", new Vector2(0, 300), "Well Done", 110);
            UIBuild.OutlineAndShadow(title, Red, 6, Blue, 12);
            // Both counters share digits, font and size, so the spacing is the only thing that can
            // make their widths differ.
            var plain = Label(root.Owner, "Plain", new Vector2(0, 0), "8888", 90);
            var spaced = Label(root.Owner, "Spaced", new Vector2(0, -200), "8888", 90);
            UIBuild.Spacing(spaced, Spacing);
            // Layout and drawing need frames to run before the picture holds the texts.
            game.Frames(2);
            var shot = Take(game.Host, "text-effects.png");

            var (red, blue, white) = (Rows(shot, title, Red), Rows(shot, title, Blue), Rows(shot, title, Color.White));
            // The counts are checked first, because the row limits compared below mean nothing for
            // a colour that was not found.
            Assert.True(white.count > 200 && red.count > 200 && blue.count > 200, $"fill {white.count}, outline {red.count}, shadow {blue.count} pixels");
            // Rows are numbered from the top, so a larger number is lower on the screen.
            Assert.True(blue.lowest > red.lowest + 4, $"the shadow ends below the outline (rows {blue.lowest} and {red.lowest})");
            Assert.True(red.highest < white.highest, "the outline rings the glyphs' tops");

            var (plainLeft, plainRight) = Ink(shot, plain);
            var (spacedLeft, spacedRight) = Ink(shot, spaced);
            float scale = spaced.RectTransform.Canvas!.ScaleFactor;
            float grown = (spacedRight - spacedLeft) - (plainRight - plainLeft);
            // Four digits have three gaps, so the spaced counter grows by 3 * 24 = 72 canvas
            // units. At a scale of 0.5 that would be 36 pixels, and 32 to 40 would pass. The 4
            // pixels either way absorb smoothed edges and rounding.
            Assert.InRange(grown, 3 * Spacing * scale - 4, 3 * Spacing * scale + 4);
        });
    }

    private static UIText Label(SceneObject parent, string name, Vector2 position, string value, int size)
    {
        var rt = UIBuild.Box(name, parent, new Vector2(0.5f, 0.5f), position, new Vector2(900, 180));
        var text = rt.Owner.AddComponent<UIText>();
        text.FontName = UIBuild.BOLD_FONT;
        text.FontSize = size;
        text.Value = value;
        text.Alignment = Pour.Engine.Text.TextAlign.MiddleCenter;
        return text;
    }

    /// <summary>
    /// Takes two opposite corners of the rect to the screen and sorts them with Min and Max, so it
    /// does not matter which way the y axis runs. The box is clamped to the picture, which keeps
    /// GetPixel in range. A rect wholly outside gives an end before its start, and the callers'
    /// loops then do nothing.
    /// </summary>
    private static (int x0, int y0, int x1, int y1) Bounds(Texture shot, UIText text)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        text.RectTransform.GetWorldCorners(corners);
        var canvas = text.RectTransform.Canvas!;
        var a = Vector2.Transform(corners[1], canvas.WorldToScreen);
        var b = Vector2.Transform(corners[3], canvas.WorldToScreen);
        return ((int)MathF.Max(0, MathF.Min(a.X, b.X)), (int)MathF.Max(0, MathF.Min(a.Y, b.Y)),
            (int)MathF.Min(shot.Width - 1, MathF.Max(a.X, b.X)), (int)MathF.Min(shot.Height - 1, MathF.Max(a.Y, b.Y)));
    }

    /// <summary>How many pixels of the text's rect show a colour, and the highest and lowest row they reach.</summary>
    private static (int count, int highest, int lowest) Rows(Texture shot, UIText text, Color colour)
    {
        var (x0, y0, x1, y1) = Bounds(shot, text);
        // With no match these start values come back unchanged: a count of 0, int.MaxValue as
        // highest and -1 as lowest.
        int count = 0, highest = int.MaxValue, lowest = -1;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                if (Near(shot.GetPixel(x, y), colour, 0.15f))
                {
                    count++;
                    highest = Math.Min(highest, y);
                    lowest = Math.Max(lowest, y);
                }
        return (count, highest, lowest);
    }

    /// <summary>The leftmost and rightmost columns where the text's ink shows over the backdrop.</summary>
    private static (int left, int right) Ink(Texture shot, UIText text)
    {
        var (x0, y0, x1, y1) = Bounds(shot, text);
        // The wide tolerance of 0.3 ignores faint edge pixels that are mostly backdrop. If no ink
        // is found, right stays at -1 and the assertion after the loops fails, naming the text.
        int left = int.MaxValue, right = -1;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                if (!Near(shot.GetPixel(x, y), Backdrop, 0.3f))
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                }
        Assert.True(right > left, $"{text.Owner.Name} shows no ink");
        return (left, right);
    }
}
