using Pour.Engine.Core;
using Pour.Engine.Rendering;

namespace Pour.Game.Foundation.Core;

/// <summary>Sprites out of sprite atlases; an atlas is loaded once and kept, a missing one is asked for again next time.</summary>
public sealed class AtlasLoader : Component
{
    public static readonly Dictionary<string, SpriteAtlas> atlasDic = new(StringComparer.Ordinal);

    public static Sprite? LoadSprite(string atlasPath, string spriteName)
    {
        if (string.IsNullOrEmpty(atlasPath)) return null;
        if (!atlasDic.TryGetValue(atlasPath, out var atlas))
        {
            atlas = ResourceFiles.Load<SpriteAtlas>(atlasPath);
            if (atlas == null)
            {
                Log.Warn($"AtlasLoader: no atlas at \"{atlasPath}\"");
                return null;
            }
            atlasDic[atlasPath] = atlas;
        }
        return atlas.GetSprite(spriteName);
    }
}
