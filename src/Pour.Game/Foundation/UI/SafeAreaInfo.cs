using Pour.Engine.Rendering;

namespace Pour.Game.Foundation.UI;

/// <summary>
/// The part of the screen not covered by notches and system bars, in pixels with the origin at the
/// bottom left, measured on first use. A desktop window has no cut-outs: its safe area is the window.
/// </summary>
public static class SafeAreaInfo
{
    private static bool measured;
    private static float screenWidth, screenHeight;
    private static float x, y, width = 1080, height = 1920;

    /// <summary>Where the safe area comes from; the desktop gives the whole window.</summary>
    public static Func<Rect> Source { get; set; } = static () => new Rect(0, 0, Screen.Width, Screen.Height);

    public static float ScreenWidth { get { Measure(); return screenWidth; } }
    public static float ScreenHeight { get { Measure(); return screenHeight; } }
    public static float Save_x { get { Measure(); return x; } }
    public static float Save_y { get { Measure(); return y; } }
    public static float Save_width { get { Measure(); return width; } }
    public static float Save_height { get { Measure(); return height; } }
    public static float Save_yMin => Save_y;
    public static float Save_yMax => Save_y + Save_height;
    public static float Save_Top_Height => ScreenHeight - Save_yMax;
    public static float Save_Bottom_Height => Save_y;

    private static void Measure()
    {
        if (measured) return;
        measured = true;
        screenWidth = Screen.Width;
        screenHeight = Screen.Height;
        var area = Source();
        x = area.X;
        y = area.Y;
        width = area.Width;
        height = area.Height;
    }

    public static void ResetForTests()
    {
        measured = false;
        x = y = 0;
        width = 1080;
        height = 1920;
        Source = static () => new Rect(0, 0, Screen.Width, Screen.Height);
    }
}
