using System.Numerics;
using Pour.Engine.Rendering;

namespace Pour.Game.Play.Bottle;

/// <summary>
/// The glass rectangle of a bottle as it stands now, in world units: four corners, turned with the
/// glass about its pouring lip. Water is drawn only where it can show through this outline.
/// </summary>
public readonly struct GlassOutline
{
    private readonly Vector2 a, b, c, d;

    public GlassOutline(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        this.a = a;
        this.b = b;
        this.c = c;
        this.d = d;
    }

    /// <summary>The upright box round the whole glass.</summary>
    public Rect Bounds
    {
        get
        {
            float left = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), right = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
            float bottom = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), top = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
            return new Rect(left, bottom, right - left, top - bottom);
        }
    }

    /// <summary>
    /// The upright box holding every point of the glass below a level surface: x from left to right,
    /// y from its lowest point up to the surface. False when the surface lies under the whole glass.
    /// </summary>
    public bool BelowSurface(float surfaceY, out float left, out float right, out float bottom)
    {
        left = float.MaxValue;
        right = float.MinValue;
        bottom = float.MaxValue;
        Edge(a, b, surfaceY, ref left, ref right, ref bottom);
        Edge(b, c, surfaceY, ref left, ref right, ref bottom);
        Edge(c, d, surfaceY, ref left, ref right, ref bottom);
        Edge(d, a, surfaceY, ref left, ref right, ref bottom);
        return bottom < surfaceY && right > left;
    }

    /// <summary>Takes in the edge's start when it lies under the surface, and where the edge crosses it.</summary>
    private static void Edge(Vector2 from, Vector2 to, float surfaceY, ref float left, ref float right, ref float bottom)
    {
        if (from.Y <= surfaceY)
        {
            left = MathF.Min(left, from.X);
            right = MathF.Max(right, from.X);
            bottom = MathF.Min(bottom, from.Y);
        }
        if ((from.Y - surfaceY) * (to.Y - surfaceY) < 0f)
        {
            float x = from.X + (to.X - from.X) * (surfaceY - from.Y) / (to.Y - from.Y);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x);
        }
    }
}
