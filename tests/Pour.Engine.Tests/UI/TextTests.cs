/*
 * Checks the UI text component against the shared TextServices: best-fit sizing, when a text is
 * rasterised again, sharing of textures, alignment, fitting a rect to its text, and the background
 * warm-up. Most tests create a text with Label, run a frame so that it is laid out and drawn, then
 * look at the recorded draws or at the cache. RasterizedCount is a running total, so tests take a
 * baseline first and compare differences. Because those services are static, a test has to create
 * its UiFixture before it touches them.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Text;
using Pour.Engine.Tweening;
using Pour.Engine.UI;
using UIText = Pour.Engine.UI.Text;

namespace Pour.Engine.Tests.UI;

/// <summary>
/// The counts and object identities compared here belong to static services, so tests using them at
/// the same time would disturb each other; one collection keeps them in sequence.
/// </summary>
[Collection("engine")]
public class TextTests
{
    private static UIText Label(UiFixture ui, string value, Vector2 size)
    {
        var text = UiFixture.Rect("label", ui.Root.Owner, Vector2.Zero, size).Owner.AddComponent<UIText>();
        text.Value = value;
        return text;
    }

    /// <summary>
    /// An independent check on best fit: it measures the text at one fixed size with BestFit off,
    /// using the label's own font and wrapping. The 0.01 allowance absorbs floating-point rounding
    /// at the box's edge.
    /// </summary>
    private static bool Fits(UIText text, int size, Vector2 box)
    {
        var style = new TextStyle { FontName = text.FontName, FontSize = size, Wrap = text.Wrap, BestFit = false };
        var measured = TextServices.Rasterizer.Measure(text.Value, style, box.X, 0);
        return measured.Width <= box.X + 0.01f && measured.Height <= box.Y + 0.01f;
    }

    [Theory]
    [InlineData("Continue", 400f, 80f, false)]
    [InlineData("A much longer title that has to wrap", 360f, 150f, true)]
    [InlineData("Tiny", 1000f, 1000f, false)] // room for far more: the maximum
    public void BestFitPicksTheLargestSizeThatFits(string value, float width, float height, bool wrap)
    {
        var ui = new UiFixture();
        var text = Label(ui, value, new Vector2(width, height));
        text.Wrap = wrap;
        text.BestFit = true;
        text.MinSize = 10;
        text.MaxSize = 120;
        int size = text.RenderedFontSize;
        var box = new Vector2(width, height);
        // The largest fitting size is proved from both sides: it fits and the next size up does
        // not. At MaxSize the second half does not apply, since there the limit and not the box
        // may have stopped the search.
        if (size < 120)
        {
            Assert.True(Fits(text, size, box), $"size {size} should fit");
            Assert.False(Fits(text, size + 1, box), $"size {size + 1} should not fit");
        }
        // Only "Tiny" has a fixed answer, the maximum of 120. For the other texts the expected
        // value is the size itself, so their real check is the pair of Fits calls above.
        Assert.Equal(value == "Tiny" ? 120 : size, size);
    }

    [Fact]
    public void ATextIsRasterisedOnlyWhenItChanges()
    {
        var ui = new UiFixture();
        var text = Label(ui, "Score 10", new Vector2(400, 80));
        ui.Host.Step();
        // The baseline is taken after the first frame, so the label's own first raster is already
        // counted.
        int rasters = TextServices.Cache.RasterizedCount;
        var texture = text.Texture;
        Assert.NotNull(texture);
        ui.Host.Frames(10);
        Assert.Equal(rasters, TextServices.Cache.RasterizedCount);

        // A plain text is tinted, so a colour tween draws it from the same texture.
        text.ColorTo(new Color(1, 0, 0, 0.5f), 0.2f);
        ui.Host.Frames(20);
        Assert.Equal(rasters, TextServices.Cache.RasterizedCount);
        // The label is the last thing drawn, and the tween's end colour has to arrive as the tint
        // of that draw, because the texture was left alone.
        Assert.Equal(new Color(1, 0, 0, 0.5f), ui.Recorder.Draws[^1].Tint);

        text.Value = "Score 11";
        ui.Host.Step();
        Assert.Equal(rasters + 1, TextServices.Cache.RasterizedCount);
        Assert.Same(texture, text.Texture); // refilled in place, not a new texture

        text.OutlineWidth = 2; // outlined text carries its colours: a colour change draws it again
        ui.Host.Step();
        text.Color = Color.White;
        ui.Host.Step();
        // Three rasters since the baseline: the new value, the outline and the colour. The tween
        // left the text a half-transparent red, so white is a real change, and the frame run in
        // between gives the outline a raster of its own.
        Assert.Equal(rasters + 3, TextServices.Cache.RasterizedCount);
    }

    [Fact]
    public void EqualLabelsShareOneTexture()
    {
        var ui = new UiFixture();
        var a = Label(ui, "Play", new Vector2(300, 80));
        var b = Label(ui, "Play", new Vector2(300, 80));
        ui.Host.Step();
        Assert.Same(a.Texture, b.Texture);
        // The texture still belongs to the other label, so it cannot be refilled in place as it
        // can for a text that uses its texture alone; this label has to move to another one.
        b.Value = "Stop";
        ui.Host.Step();
        Assert.NotSame(a.Texture, b.Texture);
        // One user letting go must not unload a texture that the other still draws.
        Assert.False(a.Texture!.IsUnloaded);
    }

    [Theory]
    [InlineData(TextAlign.UpperLeft, -1, 1)]
    [InlineData(TextAlign.MiddleCenter, 0, 0)]
    [InlineData(TextAlign.LowerRight, 1, -1)]
    public void TheTextSitsInItsRectByItsAlignment(TextAlign align, int column, int row)
    {
        var ui = new UiFixture();
        var text = Label(ui, "Hello", new Vector2(800, 400));
        text.Alignment = align;
        text.FontSize = 40;
        ui.Host.Step();
        var ink = ui.Recorder.Draws[^1].ScreenBounds;
        var box = ui.ScreenBounds(text.RectTransform);
        // Screen y grows downwards, so the vertical difference is taken the other way round to
        // make positive mean above the middle, matching the row argument.
        float dx = ink.Center.X - box.Center.X, dy = box.Center.Y - ink.Center.Y; // dy up
        // Anything within 20 pixels of the middle counts as centred. The box is 400 by 200 pixels
        // and the text about 20 high, so text in a corner is some 90 pixels off vertically, well
        // clear of the limit.
        Assert.Equal(column, Math.Abs(dx) < 20 ? 0 : Math.Sign(dx));
        Assert.Equal(row, Math.Abs(dy) < 20 ? 0 : Math.Sign(dy));
        Assert.True(ink.Height < 40, "forty canvas units are twenty pixels here");
    }

    [Fact]
    public void AFitterSizesALabelToItsText()
    {
        var ui = new UiFixture();
        var text = Label(ui, "Short", new Vector2(10, 10));
        // Without wrapping the preferred width is that of the whole line, not one limited by the
        // 10 unit wide starting rect.
        text.Wrap = false;
        var fitter = text.Owner.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        ui.Host.Step();
        var shortSize = text.RectTransform.Size;
        Assert.Equal(text.PreferredWidth, shortSize.X, 2);
        Assert.True(shortSize.Y > 30);
        text.Value = "Rather longer";
        ui.Host.Step();
        // The new text has 13 characters against 5, about 2.6 times as many; 1.8 leaves room for
        // differing letter widths while still proving that the fitter followed the change.
        Assert.True(text.RectTransform.Size.X > shortSize.X * 1.8f);
    }

    /// <summary>The warm-up runs beside the main thread, so it must not draw into or replace what the main thread's texts use.</summary>
    [Fact]
    public async Task TheStartUpWarmUpLeavesTheSharedFontsRasteriserAndCacheAlone()
    {
        // Created only for its constructor, which installs the test fonts and starts a host, so
        // the snapshots below are of services already set up.
        _ = new UiFixture();
        var fonts = TextServices.Fonts;
        var rasterizer = TextServices.Rasterizer;
        var cache = TextServices.Cache;
        int generation = TextServices.Generation, version = fonts.Version, rasters = cache.RasterizedCount, entries = cache.Count;

        var warmUp = TextServices.WarmUpInBackground();
        // Awaiting rethrows a failure from the warm-up and makes sure the comparisons see the
        // state after it has finished.
        await warmUp;

        Assert.True(warmUp.IsCompletedSuccessfully);
        // Identity is compared, not equality: an equivalent replacement would still be a swap
        // under the main thread.
        Assert.Same(fonts, TextServices.Fonts);
        Assert.Same(rasterizer, TextServices.Rasterizer);
        Assert.Same(cache, TextServices.Cache);
        Assert.Equal((generation, version, rasters, entries), (TextServices.Generation, fonts.Version, cache.RasterizedCount, cache.Count));
    }
}
