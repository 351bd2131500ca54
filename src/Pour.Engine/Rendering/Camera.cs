using System.Numerics;
using Pour.Engine.Core;

namespace Pour.Engine.Rendering;

/// <summary>
/// An orthographic camera: it looks at its object's position and shows <see cref="OrthographicSize"/>
/// world units above and below the centre, whatever the window's height. World y points up, screen y down.
/// </summary>
public sealed class Camera : Behaviour
{
    private static readonly List<Camera> enabled = new();

    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.22f, 0.3f);

    /// <summary>The first enabled camera of the current world, or null.</summary>
    public static Camera? Main
    {
        get
        {
            var world = World.Current;
            for (int i = 0; i < enabled.Count; i++)
            {
                var c = enabled[i];
                if (c.IsDestroyed || c.Owner.World != world) { enabled.RemoveAt(i--); continue; }
                return c;
            }
            return null;
        }
    }

    protected override void OnEnable() { if (!enabled.Contains(this)) enabled.Add(this); }
    protected override void OnDisable() => enabled.Remove(this);

    /// <summary>Screen pixels per world unit at a screen height.</summary>
    public float PixelsPerUnit(float screenHeight) => screenHeight / (2f * MathF.Max(OrthographicSize, 1e-4f));

    public Matrix3x2 WorldToScreenMatrix(Vector2 screenSize)
    {
        float k = PixelsPerUnit(screenSize.Y);
        return Matrix3x2.CreateTranslation(-Transform.Position) *
               Matrix3x2.CreateScale(k, -k) *
               Matrix3x2.CreateTranslation(screenSize.X * 0.5f, screenSize.Y * 0.5f);
    }

    public Vector2 WorldToScreen(Vector2 world, Vector2 screenSize) => Vector2.Transform(world, WorldToScreenMatrix(screenSize));

    public Vector2 ScreenToWorld(Vector2 screen, Vector2 screenSize)
    {
        Matrix3x2.Invert(WorldToScreenMatrix(screenSize), out var inverse);
        return Vector2.Transform(screen, inverse);
    }

    public Vector2 WorldToScreen(Vector2 world) => WorldToScreen(world, new Vector2(Screen.Width, Screen.Height));
    public Vector2 ScreenToWorld(Vector2 screen) => ScreenToWorld(screen, new Vector2(Screen.Width, Screen.Height));

    /// <summary>The world rect the camera shows.</summary>
    public Rect ViewRect(Vector2 screenSize)
    {
        float halfH = OrthographicSize, halfW = OrthographicSize * screenSize.X / MathF.Max(1f, screenSize.Y);
        var p = Transform.Position;
        return new Rect(p.X - halfW, p.Y - halfH, 2 * halfW, 2 * halfH);
    }
}
