using Pour.Engine.Rendering;

namespace Pour.Game.Foundation.Core;

/// <summary>Named sprites cut from one or more textures, registered as a resource by whoever builds them.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public string Name { get; }

    public SpriteAtlas(string name) => Name = name ?? "";

    public int Count => sprites.Count;

    public SpriteAtlas Add(string spriteName, Sprite sprite)
    {
        sprites[spriteName] = sprite;
        return this;
    }

    public Sprite? GetSprite(string spriteName) =>
        spriteName != null && sprites.TryGetValue(spriteName, out var sprite) ? sprite : null;
}
