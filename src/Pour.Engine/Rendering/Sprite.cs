using System.Numerics;

namespace Pour.Engine.Rendering;

/// <summary>
/// A region of a texture drawn as one image: its rect in texture pixels (origin top left), the
/// pivot (0..1 from the bottom left) it turns about, how many pixels make one world unit, and
/// nine-slice borders.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public Texture Texture { get; }
    public Rect Rect { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public SpriteBorder Border { get; }
    public string Name { get; set; }

    public Sprite(Texture texture, Rect? rect = null, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit,
        SpriteBorder border = default, string? name = null)
    {
        Texture = texture;
        Rect = rect ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : DefaultPixelsPerUnit;
        Border = border;
        Name = name ?? texture.Name;
    }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>The sprite's rect in its own y-up local units, placed so the pivot sits at the origin.</summary>
    public Rect LocalBounds(Vector2 size) => new(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);

    public override string ToString() => $"Sprite({Name})";
}
