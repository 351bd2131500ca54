using System.Numerics;
using Pour.Engine.Assets;
using Pour.Engine.Core;
using Pour.Engine.Rendering;

namespace Pour.Game.Foundation.Core.Bundles;

/// <summary>Turns the sprites of a bundle into engine sprites, each with a texture of its own.</summary>
public static class BundleSprites
{
    /// <summary>The sprite at an index of the bundle; null with a log line when the bundle has none there.</summary>
    public static Sprite? Make(AssetBundle? bundle, int index)
    {
        if (bundle == null) return null;
        if (index < 0 || index >= bundle.Count)
        {
            Log.Warn($"bundle {bundle.Source}: no sprite at {index} ({bundle.Count} in the bundle)");
            return null;
        }
        var data = bundle[index];
        var texture = Texture.Load(data.Png, data.Name);
        return new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(data.PivotX, data.PivotY),
            data.PixelsPerUnit, new SpriteBorder(data.BorderLeft, data.BorderBottom, data.BorderRight, data.BorderTop), data.Name);
    }

    /// <summary>Drops the maker's reference to each sprite's texture; a texture someone retained stays.</summary>
    public static void Release(Sprite?[] sprites)
    {
        foreach (var sprite in sprites) sprite?.Texture.Release();
    }
}
