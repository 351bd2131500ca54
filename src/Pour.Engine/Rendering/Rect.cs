using System.Numerics;

namespace Pour.Engine.Rendering;

/// <summary>
/// An axis-aligned rectangle of floats. Width or height may be negative where a caller wants the
/// corner (X, Y) to map to the other edge (a y-up local rect passed to a y-down source rect).
/// </summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;

    public bool Overlaps(Rect other) =>
        X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;

    /// <summary>The common part of two rects; empty (zero size) when they do not meet.</summary>
    public Rect Intersect(Rect other)
    {
        float x0 = MathF.Max(X, other.X), y0 = MathF.Max(Y, other.Y);
        float x1 = MathF.Min(XMax, other.XMax), y1 = MathF.Min(YMax, other.YMax);
        return x1 <= x0 || y1 <= y0 ? new Rect(x0, y0, 0, 0) : new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>The screen-aligned bounds of this rect after an affine transform.</summary>
    public Rect TransformBounds(in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(X, Y), m);
        var b = Vector2.Transform(new Vector2(XMax, Y), m);
        var c = Vector2.Transform(new Vector2(XMax, YMax), m);
        var d = Vector2.Transform(new Vector2(X, YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return FromMinMax(min, max);
    }
}
