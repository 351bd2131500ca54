using System.Numerics;
using Pour.Engine.Rendering;

namespace Pour.Game.Play.Bottle;

/// <summary>
/// The two cuts of the water sprite a bottle's units draw with, both hanging from their top edge:
/// <see cref="Lit"/> keeps the bright band under the surface at a fixed height however tall the
/// drawn part is, <see cref="Still"/> is the body alone, for water with the same water above it.
/// Both take the even middle of the sprite, as a unit showed it when it was drawn much wider than
/// its glass.
/// </summary>
public sealed class WaterUnitSprites
{
    /// <summary>The bright band's share of the sprite's height.</summary>
    public const float SHINE_ROWS = 10f / 128f;

    private const float MIDDLE_FROM = 0.375f, MIDDLE_TO = 0.625f;

    public Sprite Lit { get; }
    public Sprite Still { get; }

    /// <param name="unit">the water sprite</param>
    /// <param name="shine">height of the bright band in world units</param>
    public WaterUnitSprites(Sprite unit, float shine)
    {
        var r = unit.Rect;
        float x = r.X + r.Width * MIDDLE_FROM, width = r.Width * (MIDDLE_TO - MIDDLE_FROM);
        float band = r.Height * SHINE_ROWS;
        var top = new Vector2(0.5f, 1f);
        float pixelsPerUnit = band / MathF.Max(1e-6f, shine);
        Lit = new Sprite(unit.Texture, new Rect(x, r.Y, width, r.Height), top, pixelsPerUnit,
            new SpriteBorder(0f, 0f, 0f, band), unit.Name + " lit");
        // A little under the band, where the body's rows are all alike.
        float under = band * 1.6f;
        Still = new Sprite(unit.Texture, new Rect(x, r.Y + under, width, r.Height - under), top, pixelsPerUnit, name: unit.Name + " still");
    }
}
