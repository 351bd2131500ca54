/*
 * Builds the pieces of a scene for render tests: a texture of one colour, a camera, and a sprite
 * on an object of its own. The pieces meet only in the scene, so a test makes its host first,
 * calls these, then steps the host and reads the picture.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;

namespace Pour.Engine.Tests.Rendering;

/// <summary>Small builders for render tests: flat textures, sprites on objects, a camera.</summary>
internal static class SceneFixture
{
    public static Texture Flat(int width, int height, Color color, string name = "flat")
    {
        var (r, g, b, a) = color.ToBytes();
        // Four bytes a pixel, in R, G, B, A order: 100 x 300 takes 120000 bytes.
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < pixels.Length; i += 4) { pixels[i] = r; pixels[i + 1] = g; pixels[i + 2] = b; pixels[i + 3] = a; }
        return Texture.FromPixels(width, height, pixels, name);
    }

    public static Camera Camera(float orthographicSize = 4.8f, Vector2 position = default, Color? background = null)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // Half the view's height in units: 4.8 shows 9.6 units, so 960 pixel rows give 100 pixels
        // a unit.
        camera.OrthographicSize = orthographicSize;
        camera.Transform.LocalPosition = position;
        if (background != null) camera.BackgroundColor = background.Value;
        return camera;
    }

    public static SpriteRenderer Sprite(string name, Texture texture, Vector2 position = default, int layer = 0, int order = 0, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(texture, name: name);
        r.SortingLayer = layer;
        r.SortingOrder = order;
        return r;
    }
}
