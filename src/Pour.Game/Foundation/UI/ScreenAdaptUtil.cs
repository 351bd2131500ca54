using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;

namespace Pour.Game.Foundation.UI;

/// <summary>
/// Screen metrics measured once at start-up: whether the window is wider than the reference, how the
/// canvas is matched, the UI area in reference units, the scale factors and the ad heights.
/// </summary>
public static class ScreenAdaptUtil
{
    /// <summary>Density-independent pixels per inch.</summary>
    public const float DP_DPI = 160f;

    /// <summary>
    /// The desktop reports no screen density; the window stands for a phone 360 dp across its shorter
    /// side (its width upright, its height on its side), the size the banner and the medium rectangle
    /// are measured against.
    /// </summary>
    public const float DESKTOP_PHONE_WIDTH_DP = 360f;

    public static float Ref_ScreenWidth { get; private set; }
    public static float Ref_ScreenHeight { get; private set; }
    public static float ScreenWidth { get; private set; }
    public static float ScreenHeight { get; private set; }
    public static float UIWidth { get; private set; }
    public static float UIHeight { get; private set; }
    public static float RefWidthHeightRate { get; private set; }
    public static float ActualWidthHeightRate { get; private set; }
    public static float WidthRate { get; private set; }
    public static float HeightRate { get; private set; }
    public static bool IsWidthScreen { get; private set; }
    public static bool IsStandardScreen { get; private set; }
    public static float ScreenHeightScale { get; private set; } = 1f;
    public static float ScreenWidthScale { get; private set; } = 1f;
    public static float ActualScreenWidthScale { get; private set; } = 1f;
    public static float ActualScreenHeightScale { get; private set; } = 1f;
    public static float CanvasWidth { get; private set; }
    public static float CanvasHeight { get; private set; }
    public static float AdBannerHeight { get; private set; }
    public static float AdMrecHeight { get; private set; }
    public static int AdBannerHeight_DP { get; private set; }
    public static float UIRootScale { get; private set; } = 1f;

    /// <summary>Screen pixels per inch; 0 derives it from the window width (see <see cref="DESKTOP_PHONE_WIDTH_DP"/>).</summary>
    public static float Dpi { get; set; }

    /// <summary>The window's dpi: <see cref="Dpi"/> when set, else that of a phone <see cref="DESKTOP_PHONE_WIDTH_DP"/> across the shorter side.</summary>
    public static float EffectiveDpi => Dpi > 0 ? Dpi
        : MathF.Max(1, MathF.Min(Pour.Engine.Rendering.Screen.Width, Pour.Engine.Rendering.Screen.Height)) / DESKTOP_PHONE_WIDTH_DP * DP_DPI;

    public static void Init()
    {
        var root = GameUIRoot.Current?.Owner;
        var scaler = root?.GetComponent<CanvasScaler>();
        if (scaler == null) Log.Error("ScreenAdaptUtil: the UI root has no canvas scaler; using the 1080x1920 reference");
        Init(scaler, Screen.Width, Screen.Height);
    }

    /// <summary>Measures for a window size, setting the scaler's match when one is given.</summary>
    public static void Init(CanvasScaler? scaler, float screenWidth, float screenHeight)
    {
        var reference = scaler?.ReferenceResolution ?? CanvasScaler.DefaultReference;
        Ref_ScreenWidth = reference.X;
        Ref_ScreenHeight = reference.Y;
        ScreenWidth = Math.Max(1f, screenWidth);
        ScreenHeight = Math.Max(1f, screenHeight);

        RefWidthHeightRate = Ref_ScreenWidth / Ref_ScreenHeight;
        ActualWidthHeightRate = ScreenWidth / ScreenHeight;
        IsWidthScreen = ActualWidthHeightRate > RefWidthHeightRate;
        IsStandardScreen = ActualWidthHeightRate == RefWidthHeightRate;
        WidthRate = ScreenWidth / Ref_ScreenWidth;
        HeightRate = ScreenHeight / Ref_ScreenHeight;

        if (IsWidthScreen)
        {
            UIHeight = Ref_ScreenHeight;
            UIWidth = Ref_ScreenHeight / ScreenHeight * ScreenWidth;
            UIRootScale = ScreenHeight / Ref_ScreenHeight;
        }
        else
        {
            UIWidth = Ref_ScreenWidth;
            UIHeight = Ref_ScreenWidth / ScreenWidth * ScreenHeight;
            UIRootScale = ScreenWidth / Ref_ScreenWidth;
        }
        float match = IsWidthScreen ? 1f : 0f;
        if (scaler != null) scaler.Match = match;

        // The canvas takes its new size at the next layout pass; its size is the one that pass gives it.
        var pixels = new Vector2(ScreenWidth, ScreenHeight);
        float scale = scaler?.ComputeScaleFactor(pixels) ?? UIRootScale;
        CanvasWidth = ScreenWidth / scale;
        CanvasHeight = ScreenHeight / scale;
        ScreenHeightScale = CanvasHeight / Ref_ScreenHeight;
        ScreenWidthScale = CanvasWidth / Ref_ScreenWidth;
        ActualScreenWidthScale = CanvasWidth / ScreenWidth;
        ActualScreenHeightScale = CanvasHeight / ScreenHeight;

        float dpi = Dpi > 0 ? Dpi : MathF.Min(ScreenWidth, ScreenHeight) / DESKTOP_PHONE_WIDTH_DP * DP_DPI;
        AdBannerHeight_DP = GetBannerHeightDp(dpi, ScreenHeight);
        AdBannerHeight = dpi / DP_DPI * ActualScreenWidthScale * AdBannerHeight_DP;
        AdMrecHeight = dpi / DP_DPI * 250f;
    }

    /// <summary>The small banner (50 dp) when it already takes more than a twentieth of the screen, else the tall one (90 dp).</summary>
    public static int GetBannerHeightDp(float dpi, float screenHeight) => dpi * 50f / DP_DPI > screenHeight / 20f ? 50 : 90;

    public static void ResetForTests()
    {
        Ref_ScreenWidth = Ref_ScreenHeight = ScreenWidth = ScreenHeight = UIWidth = UIHeight = 0;
        RefWidthHeightRate = ActualWidthHeightRate = WidthRate = HeightRate = 0;
        IsWidthScreen = IsStandardScreen = false;
        ScreenHeightScale = ScreenWidthScale = ActualScreenWidthScale = ActualScreenHeightScale = UIRootScale = 1f;
        CanvasWidth = CanvasHeight = AdBannerHeight = AdMrecHeight = 0;
        AdBannerHeight_DP = 0;
        Dpi = 0;
    }
}
