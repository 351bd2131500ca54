using System.Numerics;

namespace Pour.Engine.Rendering;

/// <summary>
/// One mask as the renderer sees it: its texture, the affine map from screen pixels to that
/// texture's uv (0..1), the uv bounds of its sprite inside the texture, and the alpha above which
/// a texel counts as inside.
/// </summary>
public readonly record struct MaskShape(Texture Texture, Matrix3x2 ScreenToUv, Rect UvBounds, float AlphaCutoff)
{
    /// <summary>Builds the screen-to-uv map of a sprite drawn with localToScreen over a local rect.</summary>
    public static MaskShape FromQuad(Texture texture, Rect source, in Matrix3x2 localToScreen, Rect local, float alphaCutoff)
    {
        Matrix3x2.Invert(localToScreen, out var screenToLocal);
        // local -> 0..1 across the quad -> texture uv of the source rect.
        float tw = Math.Max(1, texture.Width), th = Math.Max(1, texture.Height);
        var toQuad = Matrix3x2.CreateTranslation(-local.X, -local.Y) *
                     Matrix3x2.CreateScale(Safe(1f / local.Width), Safe(1f / local.Height));
        var toUv = Matrix3x2.CreateScale(source.Width / tw, source.Height / th) *
                   Matrix3x2.CreateTranslation(source.X / tw, source.Y / th);
        var bounds = new Rect(source.X / tw, source.Y / th, source.Width / tw, source.Height / th);
        return new MaskShape(texture, screenToLocal * toQuad * toUv, bounds, alphaCutoff);
    }

    private static float Safe(float v) => float.IsFinite(v) ? v : 0f;

    /// <summary>Where a screen point falls in the mask texture.</summary>
    public Vector2 UvAt(Vector2 screen) => Vector2.Transform(screen, ScreenToUv);
}
