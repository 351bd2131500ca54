/*
 * Builds a small demo scene entirely in code, with its textures computed pixel by pixel and no
 * image files read. Build creates the root, camera, background and tiles, then hands the root to
 * BuildGlass; both hang sprites on it through AddSprite. RoundedRect and Gradient fill RGBA byte
 * arrays and turn them into textures. After that only the two nested behaviours change anything,
 * rotating their own objects on each update.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Timing;

namespace Pour;

/// <summary>
/// A scene that shows the loop and the renderer are alive until the game's own start-up takes over:
/// a soft background, rounded tiles (one spinning) and a tilting glass whose water is clipped by its mask.
/// </summary>
public static class PlaceholderScene
{
    /// <summary>
    /// Ties texture sizes to scene sizes: a 140 by 420 pixel texture spans 1.4 by 4.2 units.
    /// </summary>
    public const float PixelsPerUnit = 100f;

    public static SceneObject Build()
    {
        var root = new SceneObject("Placeholder");
        var camera = new SceneObject("Camera", root).AddComponent<Camera>();
        camera.OrthographicSize = 4.8f;
        camera.BackgroundColor = Color.FromHex("#EDE7F6");

        var background = AddSprite(root, "Background", Gradient(8, 256, Color.FromHex("#FDE9F3"), Color.FromHex("#D9E4FF")), Vector2.Zero, -100);
        background.DrawMode = SpriteDrawMode.Sliced;
        // The height is twice the camera's orthographic size of 4.8, so change the two together.
        background.Size = new Vector2(12f, 9.6f);

        // One near-white texture serves the three tiles; each renderer's own colour tints it.
        var tile = RoundedRect(128, 128, 30);
        var colours = new[] { "#FF6B8B", "#FFC24B", "#4BC9FF" };
        for (int i = 0; i < colours.Length; i++)
        {
            var r = AddSprite(root, "Tile" + i, tile, new Vector2(-1.6f + 1.6f * i, 3.2f), 0);
            r.Color = Color.FromHex(colours[i]);
            if (i == 1) r.Owner.AddComponent<Spinner>();
        }

        BuildGlass(root);
        return root;
    }

    private static void BuildGlass(SceneObject root)
    {
        var glass = new SceneObject("Glass", root);
        glass.Transform.LocalPosition = new Vector2(0, -1f);
        glass.AddComponent<Tilter>();
        var mask = glass.AddComponent<SpriteMask>();
        mask.Sprite = new Sprite(RoundedRect(140, 420, 50), pixelsPerUnit: PixelsPerUnit, name: "glass-mask");

        // The water stays level while the glass tilts, so the mask visibly cuts it at the walls.
        var water = new SceneObject("Water", root);
        // The water is not a child of the glass, so this has to repeat the glass's position for
        // the two to line up.
        water.Transform.LocalPosition = new Vector2(0, -1f);
        var unit = RoundedRect(8, 8, 0);
        var waterColours = new[] { "#7E57C2", "#26A69A", "#FF7043", "#42A5F5" };
        for (int i = 0; i < waterColours.Length; i++)
        {
            // Centres lie 0.9 apart, equal to the band height, so the bands touch: they run from
            // -2.1, the bottom of the 4.2-unit mask, up to 1.5, leaving the top 0.6 empty.
            var r = AddSprite(water, "Unit" + i, unit, new Vector2(0, -1.65f + 0.9f * i), 5);
            r.DrawMode = SpriteDrawMode.Sliced;
            // Much wider than the 1.4-unit mask, so the walls, not the ends of the band, bound the
            // water while the glass tilts.
            r.Size = new Vector2(3f, 0.9f);
            r.Color = Color.FromHex(waterColours[i]);
            r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        }

        // Five pixels larger than the mask on each side, with the radius grown by the same five;
        // the 8-pixel ring therefore overlaps the water's edge by three.
        var outline = AddSprite(glass, "Outline", RoundedRect(150, 430, 55, ring: 8), Vector2.Zero, 10);
        outline.Color = new Color(1f, 1f, 1f, 0.9f);
    }

    private static SpriteRenderer AddSprite(SceneObject parent, string name, Texture texture, Vector2 position, int order)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(texture, pixelsPerUnit: PixelsPerUnit, name: name);
        r.SortingOrder = order;
        return r;
    }

    /// <summary>A white rounded rectangle with a soft edge (or only its outline, ring pixels wide) to tint.</summary>
    public static Texture RoundedRect(int width, int height, float radius, float ring = 0)
    {
        var pixels = new byte[width * height * 4];
        float hw = width / 2f, hh = height / 2f;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // Signed distance to the rounded box, negative inside.
                float px = MathF.Abs(x + 0.5f - hw) - (hw - radius), py = MathF.Abs(y + 0.5f - hh) - (hh - radius);
                // The first term measures past the corner or side, the second is negative only
                // deep inside. For 128x128 with radius 30, the middle of the left edge gives 29.5
                // - 30 = -0.5, while the corner pixel gives about 41.7 - 30 = 11.7.
                float outside = new Vector2(MathF.Max(px, 0), MathF.Max(py, 0)).Length() + MathF.Min(MathF.Max(px, py), 0) - radius;
                // Fades over one pixel: -0.5 is opaque, 0 is half, 0.5 is clear.
                float alpha = Math.Clamp(0.5f - outside, 0f, 1f);
                // Clears the inside too: with ring 8, alpha falls from full at -7.5 to nothing at
                // -8.5.
                if (ring > 0) alpha *= Math.Clamp(outside + ring + 0.5f, 0f, 1f);
                float shade = 1f - 0.12f * y / height; // a little darker towards the bottom
                int i = (y * width + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = (byte)(255 * shade);
                pixels[i + 3] = (byte)(255 * alpha);
            }
        return Texture.FromPixels(width, height, pixels, $"rounded-{width}x{height}");
    }

    private static Texture Gradient(int width, int height, Color top, Color bottom)
    {
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            // Dividing by height - 1 makes the last row exactly the bottom colour; height must be
            // at least 2.
            var (r, g, b, a) = Color.Lerp(top, bottom, y / (float)(height - 1)).ToBytes();
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                pixels[i] = r; pixels[i + 1] = g; pixels[i + 2] = b; pixels[i + 3] = a;
            }
        }
        return Texture.FromPixels(width, height, pixels, "background");
    }

    private sealed class Spinner : Behaviour
    {
        protected override void Update() => Transform.LocalRotation += 90f * Time.DeltaTime;
    }

    private sealed class Tilter : Behaviour
    {
        /// <summary>
        /// Computed from the clock rather than accumulated, so the angle cannot drift beyond 35
        /// either way; one swing takes about 4.2 seconds.
        /// </summary>
        protected override void Update() => Transform.LocalRotation = 35f * MathF.Sin(Time.CurrentTime * 1.5f);
    }
}
