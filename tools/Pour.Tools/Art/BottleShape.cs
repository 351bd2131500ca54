using SkiaSharp;

namespace Pour.Tools.Art;

/// <summary>
/// One bottle skin's geometry in canvas pixels (y grows downwards). <see cref="Contour"/> is the inner
/// wall from the left lip down and round to the right lip; closing it gives the water area (the mask).
/// The lip is the top of the opening, the point the bottle turns around when it pours.
/// </summary>
public sealed class BottleShape
{
    public BottleShape(int id, string name, int width, int height, float lipLeft, float lipRight, float lipY,
        float fillY, CapStyle cap, SKColor capColor, Func<SKPath> contour, bool graduated = false, bool faceted = false)
    {
        Id = id; Name = name; Width = width; Height = height;
        LipLeft = lipLeft; LipRight = lipRight; LipY = lipY; FillY = fillY;
        Cap = cap; CapColor = capColor; Graduated = graduated; Faceted = faceted;
        Contour = contour();
        Cavity = new SKPath(Contour);
        Cavity.Close();
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public float LipLeft { get; }
    public float LipRight { get; }
    public float LipY { get; }
    /// <summary>Canvas y of the top of four full units.</summary>
    public float FillY { get; }
    public CapStyle Cap { get; }
    public SKColor CapColor { get; }
    public bool Graduated { get; }
    public bool Faceted { get; }
    public SKPath Contour { get; }
    public SKPath Cavity { get; }

    public float PivotX => LipRight / Width;
    /// <summary>Pivot y measured from the bottom, as the bottle view expects.</summary>
    public float PivotY => (Height - LipY) / Height;

    /// <summary>
    /// The bottle view stacks four units from its bottom point, (height − 4) × pivot y below the lip,
    /// each waterRate × (height − 4) × pivot y / 4 high: this rate puts the top of the fourth at <see cref="FillY"/>.
    /// </summary>
    public float WaterRate
    {
        get
        {
            float span = (Height - 4f) * PivotY;
            float bottom = (Height - LipY) - span; // height of the water's bottom above the canvas bottom
            return (Height - FillY - bottom) / span;
        }
    }

    /// <summary>Canvas y of the bottom of the lowest unit.</summary>
    public float WaterBottomY => LipY + (Height - 4f) * PivotY;

    public float LipHalfWidth => (LipRight - LipLeft) / 2f;

    public const float Wall = 6f;
}
