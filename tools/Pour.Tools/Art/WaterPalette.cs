using SkiaSharp;

namespace Pour.Tools.Art;

/// <summary>The twelve water colours by code, and the hidden-unit grey, as the game paints them.</summary>
public static class WaterPalette
{
    public static readonly SKColor[] Colors =
    {
        SKColor.Parse("#ff4455"), SKColor.Parse("#f7ac1f"), SKColor.Parse("#ff6cb4"), SKColor.Parse("#15abe9"),
        SKColor.Parse("#263ffb"), SKColor.Parse("#0db70e"), SKColor.Parse("#660286"), SKColor.Parse("#f66120"),
        SKColor.Parse("#334d6f"), SKColor.Parse("#f82eb8"), SKColor.Parse("#ff791d"), SKColor.Parse("#6c1ad9"),
    };

    public static readonly SKColor Hidden = SKColor.Parse("#423763");
}
