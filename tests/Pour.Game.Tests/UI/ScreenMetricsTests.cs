/*
 * Checks the sizes the UI derives from the window: canvas metrics, banner height and safe-area
 * insets. Cases feed window dimensions, density or cut-outs straight into the utilities and
 * compare the results. Screen and SafeAreaInfo.Source are static, so a test sets them before the
 * code that reads them runs.
 */
using System.Numerics;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Tests.UI;

public sealed class ScreenMetricsTests : IDisposable
{
    private readonly ScreenFixture screens = new();

    public void Dispose() => screens.Dispose();

    /// <summary>
    /// The short side rules on tall windows and the height on wide ones. For 1536 by 2048 the scale
    /// is 2048 / 1920 = 1.0667, and 1536 divided by that gives a UI width of 1440, with match 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false, true, 1080f, 1920f, 1f, 0f)]
    [InlineData(1080, 2400, false, false, 1080f, 2400f, 1f, 0f)]
    [InlineData(1536, 2048, true, false, 1440f, 1920f, 1.0667f, 1f)]
    [InlineData(540, 960, false, true, 1080f, 1920f, 0.5f, 0f)]
    public void MetricsFollowTheWindowShape(int width, int height, bool wide, bool standard, float uiWidth, float uiHeight,
        float rootScale, float match)
    {
        var scaler = screens.Root.Owner.GetComponent<CanvasScaler>()!;
        ScreenAdaptUtil.Init(scaler, width, height);

        Assert.Equal(wide, ScreenAdaptUtil.IsWidthScreen);
        Assert.Equal(standard, ScreenAdaptUtil.IsStandardScreen);
        Assert.Equal(uiWidth, ScreenAdaptUtil.UIWidth, 0.01f);
        Assert.Equal(uiHeight, ScreenAdaptUtil.UIHeight, 0.01f);
        Assert.Equal(rootScale, ScreenAdaptUtil.UIRootScale, 0.0001f);
        Assert.Equal(match, scaler.Match);
        // The matched canvas is the UI area, in reference units.
        Assert.Equal(uiWidth, ScreenAdaptUtil.CanvasWidth, 0.01f);
        Assert.Equal(uiHeight, ScreenAdaptUtil.CanvasHeight, 0.01f);
        // Canvas units per window pixel: 1080 / 540 = 2 for the half-size window and 1440 / 1536 =
        // 0.9375 for the wide one.
        Assert.Equal(ScreenAdaptUtil.CanvasWidth / width, ScreenAdaptUtil.ActualScreenWidthScale, 0.0001f);
    }

    /// <summary>
    /// Init only sets up the scaler; the root rect is compared after a frame has run the layout.
    /// </summary>
    [Fact]
    public void TheCanvasTakesTheMatchedSizeAtTheNextLayout()
    {
        Screen.Width = 1536;
        Screen.Height = 2048;
        ScreenAdaptUtil.Init(screens.Root.Owner.GetComponent<CanvasScaler>(), Screen.Width, Screen.Height);
        screens.Game.Step();
        Assert.Equal(1440f, screens.Root.Size.X, 0.01f);
        Assert.Equal(1920f, screens.Root.Size.Y, 0.01f);
    }

    /// <summary>
    /// A twentieth of the height is 96 px on the phone, which 137 px passes, and 102.4 px on the
    /// tablet, which 50 px does not reach, so the banner grows to 90 dp.
    /// </summary>
    [Theory]
    [InlineData(2.75f * 160f, 1920f, 50)]   // a 1080-wide phone at 440 dpi: 50 dp is 137 px, over a twentieth
    [InlineData(160f, 2048f, 90)]           // a tablet at 160 dpi: 50 dp is only 50 px
    public void TheBannerIsSmallWhenFiftyDpAlreadyTakesATwentiethOfTheScreen(float dpi, float height, int dp) =>
        Assert.Equal(dp, ScreenAdaptUtil.GetBannerHeightDp(dpi, height));

    /// <summary>Insets in pixels; the rects start 100 below their top anchor and 600 high, the panel inset 20 by 10.</summary>
    [Theory]
    [InlineData(0f, 0f, -100f, 600f)]
    [InlineData(80f, 40f, -180f, 680f)]
    public void SafeAreaAdaptersMoveAndResizeByTheInsets(float top, float bottom, float movedY, float grownHeight)
    {
        Screen.Width = 1080;
        Screen.Height = 1920;
        // Y counts up from the bottom edge, so insets of 80 and 40 give a rect starting at 40 and
        // 1800 high. It is set first because the adapters apply their change as they are added,
        // with no frame in between.
        SafeAreaInfo.Source = () => new Rect(0, bottom, 1080, 1920 - top - bottom);
        var parent = screens.Root.Owner.Find(MgrUI.CANVAS_PAGE)!;

        var moved = UIBuild.Box("Moved", parent, new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(200, 600));
        moved.Owner.AddComponent<SaveAreaAdapterMoveDown>();
        Assert.Equal(movedY, moved.AnchoredPosition.Y);

        var panel = UIBuild.Fill("Panel", parent);
        panel.OffsetMin = new Vector2(20, 10);
        panel.OffsetMax = new Vector2(-20, -10);
        panel.Owner.AddComponent<SaveAreaAdapterPanel>();
        // Its horizontal offsets go to 0 even without cut-outs.
        Assert.Equal(new Vector2(0, 10 + bottom), panel.OffsetMin);
        Assert.Equal(new Vector2(0, -10 - top), panel.OffsetMax);

        var bar = UIBuild.Box("Bar", parent, new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(200, 600));
        bar.Owner.AddComponent<SaveAreaAdapterTop>();
        // The bar grows by the top inset alone: 600 + 80 = 680, with the bottom 40 left out.
        Assert.Equal(grownHeight, bar.Size.Y);
    }
}
