using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Hosting;
using Pour.Engine.Rendering;

namespace Pour.Tests.Support;

/// <summary>
/// Real frames read back for screen tests: a host's frame written to &lt;repo&gt;/screens for a person to
/// look at, then probed at points the test computes from the scene's own layout, with a tolerance
/// for the soft edges and gradients the art draws.
/// </summary>
public static class ScreenShot
{
    /// <summary>Colours closer than this, summing the red, green and blue differences (0 .. 3), count as the same.</summary>
    public const float Tolerance = 0.06f;

    /// <summary>Draws the host's current frame into screens/name and loads the file back.</summary>
    public static Texture Take(HeadlessHost host, string name)
    {
        string path = Path.Combine(VirtualDisplay.ScreensDir, name);
        File.Delete(path);
        Assert.True(host.Screenshot(path), $"no screenshot written to {path}");
        var shot = Texture.LoadFile(path);
        Assert.Equal((host.Width, host.Height), (shot.Width, shot.Height));
        return shot;
    }

    /// <summary>The pixel under a window position (y grows downwards), clamped to the picture.</summary>
    public static Color At(this Texture shot, Vector2 screen) =>
        shot.GetPixel(Math.Clamp((int)MathF.Round(screen.X), 0, shot.Width - 1), Math.Clamp((int)MathF.Round(screen.Y), 0, shot.Height - 1));

    public static float Distance(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);

    public static bool Near(Color a, Color b, float tolerance = Tolerance) => Distance(a, b) < tolerance;

    public static void AssertNear(Color expected, Color actual, string where, float tolerance = Tolerance) =>
        Assert.True(Near(expected, actual, tolerance), $"{where}: expected {expected.ToHex()}, got {actual.ToHex()}");

    public static void AssertFar(Color unwanted, Color actual, string where, float tolerance = Tolerance) =>
        Assert.True(!Near(unwanted, actual, tolerance), $"{where}: expected anything but {unwanted.ToHex()}, got it");

    /// <summary>
    /// Glass, light and shade may change a colour, but where one of its channels clearly leads
    /// another, the seen colour keeps that order.
    /// </summary>
    public static bool Tinted(Color seen, Color paint)
    {
        float[] s = { seen.R, seen.G, seen.B }, w = { paint.R, paint.G, paint.B };
        for (int a = 0; a < 3; a++)
            for (int b = 0; b < 3; b++)
                if (w[a] - w[b] > 0.3f && s[a] - s[b] < 0.1f) return false;
        return true;
    }

    public static void AssertTinted(Color paint, Color seen, string where) =>
        Assert.True(Tinted(seen, paint), $"{where}: expected a tint of {paint.ToHex()}, got {seen.ToHex()}");

    /// <summary>How many pixels of a square of the given half size around a point pass the test.</summary>
    public static int Count(this Texture shot, Vector2 centre, int half, Func<Color, bool> test)
    {
        int n = 0;
        for (int dy = -half; dy <= half; dy++)
            for (int dx = -half; dx <= half; dx++)
                if (test(shot.At(centre + new Vector2(dx, dy)))) n++;
        return n;
    }
}
