/*
 * Maps a bottle skin's id to its preview bundle in the streaming assets and loads it through the
 * inherited, cached sprite loader.
 */
using System.Globalization;
using Pour.Engine.Assets;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.Core.Bundles;

namespace Pour.Game.Meta;

/// <summary>Previews of bottle skins for the shop; they all ship with the game.</summary>
public sealed class MgrBottlePreview : SpriteBundleLoader<MgrBottlePreview>
{
    protected override int BundleCacheCount => 20;
    protected override int SpriteCacheCount => 20;

    /// <summary>
    /// Invariant formatting keeps the file name the same under every system culture: id 3 gives
    /// "pingzi_3" plus the suffix.
    /// </summary>
    public static string PreviewPath(int id) =>
        Application.StreamingAssetsPath + "/ABundles/local/bottlepreview/water-zhuti-pingzi_" +
        id.ToString(CultureInfo.InvariantCulture) + BundleFormat.Suffix;

    public SpriteLoadHandle? Load(int id, Action<Sprite?>? callback) => Load(PreviewPath(id), "", false, callback);
}
