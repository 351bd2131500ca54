using Pour.Engine.Rendering;

namespace Pour.Game.Meta;

/// <summary>
/// Keeps a reference on the textures of the sprites a manager hands out as current, so no cache
/// unloads them while they are current; the previous ones are let go when new ones come.
/// </summary>
public sealed class SpriteHold
{
    private Sprite?[] held = Array.Empty<Sprite?>();

    public void Set(params Sprite?[] sprites)
    {
        foreach (var sprite in sprites) sprite?.Texture.Retain();
        foreach (var sprite in held) sprite?.Texture.Release();
        held = sprites;
    }
}
