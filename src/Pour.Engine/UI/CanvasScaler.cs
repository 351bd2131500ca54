using System.Numerics;
using Pour.Engine.Core;

namespace Pour.Engine.UI;

/// <summary>
/// Scales a root canvas so a reference resolution fits the window: with <see cref="Match"/> 0 the
/// canvas keeps the reference width, with 1 the reference height, and in between it blends the two
/// in log space, so halving one side and doubling the other cancel out.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public static readonly Vector2 DefaultReference = new(1080, 1920);

    public ScaleMode Mode { get; set; } = ScaleMode.ScaleWithScreenSize;
    public Vector2 ReferenceResolution { get; set; } = DefaultReference;

    /// <summary>0 matches the width, 1 the height.</summary>
    public float Match { get; set; }

    /// <summary>The scale factor of <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScaleFactor { get; set; } = 1f;

    public float ComputeScaleFactor(Vector2 screen)
    {
        if (Mode == ScaleMode.ConstantPixelSize) return ConstantScaleFactor;
        var reference = ReferenceResolution;
        if (reference.X <= 0 || reference.Y <= 0 || screen.X <= 0 || screen.Y <= 0)
        {
            Log.Warn($"canvas scaler: reference {reference} or screen {screen} is not positive; scale 1");
            return 1f;
        }
        float match = Math.Clamp(Match, 0f, 1f);
        float logWidth = MathF.Log2(screen.X / reference.X);
        float logHeight = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }
}
