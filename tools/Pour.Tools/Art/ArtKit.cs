/*
 * Wraps SkiaSharp for the art builders. Render is the usual way in: it makes a surface, lets a
 * callback draw on it and returns PNG bytes. The paint and path helpers hand back new native
 * objects that the caller owns and should dispose, while Shadow and Gloss draw straight onto a
 * canvas and restore its state afterwards. No state is kept between calls.
 */
using SkiaSharp;

namespace Pour.Tools.Art;

/// <summary>Small drawing helpers shared by every family of art: surfaces, paints, gradients, soft shadows.</summary>
public static class ArtKit
{
    /// <summary>
    /// SKSurface.Create reports failure by returning null, for instance for a zero width, so that
    /// becomes an exception here rather than a null reference later.
    /// </summary>
    public static SKSurface NewSurface(int width, int height) =>
        SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
        ?? throw new InvalidOperationException($"cannot create a {width}x{height} surface");

    public static byte[] EncodePng(SKSurface surface)
    {
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Draws into a fresh transparent canvas and returns the PNG.</summary>
    public static byte[] Render(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = NewSurface(width, height);
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        surface.Canvas.Flush();
        return EncodePng(surface);
    }

    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    /// <summary>
    /// Replaces the colour's own alpha instead of multiplying it, and drops the fraction: 0.22
    /// gives 56.1, stored as 56.
    /// </summary>
    public static SKColor WithAlpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f, 0, 255));

    /// <summary>Mixes towards white (t > 0) or black (t &lt; 0).</summary>
    public static SKColor Shade(SKColor c, float t)
    {
        // Each channel moves the fraction |t| of the way to the target: 100 becomes 177 at t = 0.5
        // and 50 at t = -0.5. At t = 0 nothing moves, and beyond 1 the clamp holds the result at 0
        // or 255.
        float target = t > 0 ? 255 : 0;
        float k = Math.Abs(t);
        byte Mix(byte v) => (byte)Math.Clamp(v + (target - v) * k, 0, 255);
        return new SKColor(Mix(c.Red), Mix(c.Green), Mix(c.Blue), c.Alpha);
    }

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true, Style = SKPaintStyle.Stroke, Color = color, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// With null positions the colours are spread evenly from top to bottom, and Clamp carries the
    /// end colours on beyond both.
    /// </summary>
    public static SKPaint Vertical(float top, float bottom, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, null, SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// Stops, when given, run from 0 at left to 1 at right, one for each colour.
    /// </summary>
    public static SKPaint Horizontal(float left, float right, SKColor[] colors, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(left, 0), new SKPoint(right, 0), colors, stops, SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint centre, float radius, SKColor[] colors, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, radius, colors, stops, SKShaderTileMode.Clamp),
    };

    public static SKPaint Blurred(SKColor color, float sigma) => new()
    {
        IsAntialias = true, Color = color, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma),
    };

    /// <summary>A soft drop shadow of a path, offset downwards.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float dy, float sigma, float alpha)
    {
        // Only the shadow is painted, so call this before drawing the shape itself or it will lie
        // on top.
        using var paint = Blurred(WithAlpha(SKColors.Black, alpha), sigma);
        canvas.Save();
        canvas.Translate(0, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return path;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, r);
        return path;
    }

    /// <summary>A star with the given number of points (outer radius r, inner radius ri).</summary>
    public static SKPath Star(float cx, float cy, float r, float ri, int points, float rotation = -MathF.PI / 2)
    {
        var path = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            // Vertices alternate between outer and inner radius, half a point's angle apart: 5
            // points give 10 vertices at 36° steps. As y grows downwards, the default rotation
            // puts the first tip straight up.
            float a = rotation + i * MathF.PI / points;
            float rr = i % 2 == 0 ? r : ri;
            var p = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    /// <summary>A glossy highlight: white fading downwards over the top part of a shape, clipped to it.</summary>
    public static void Gloss(SKCanvas canvas, SKPath shape, float top, float bottom, float alpha)
    {
        canvas.Save();
        // The gradient fills the whole bounding rectangle, so the clip is what keeps it inside the
        // shape; Restore then lifts the clip for later drawing.
        canvas.ClipPath(shape, antialias: true);
        using var paint = Vertical(top, bottom, WithAlpha(SKColors.White, alpha), WithAlpha(SKColors.White, 0));
        canvas.DrawRect(shape.Bounds, paint);
        canvas.Restore();
    }
}
