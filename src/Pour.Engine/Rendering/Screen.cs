namespace Pour.Engine.Rendering;

/// <summary>The size of the drawing surface in pixels, kept current by the host (the window may be resized).</summary>
public static class Screen
{
    public static int Width { get; set; } = 540;
    public static int Height { get; set; } = 960;
}
