using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.Core.Bundles;

namespace Pour.Game.Meta.Pictures;

/// <summary>
/// The collection's pictures, one bundle each: shipped pictures from the package, downloaded ones
/// from their kept file, fetched from the table's address when the file is missing (and again when
/// the kept file no longer opens). The pictures are shown by UI images, which the cache's recycler
/// does not scan by itself: a probe tells it which pictures an image still holds (a hidden page shows
/// its images again as they were), so a page full of pictures never loses one under the player's
/// eyes when the cache of 24 moves on.
/// </summary>
public sealed class LightPuzzleSpriteLoader : SpriteBundleLoader<LightPuzzleSpriteLoader>
{
    public const int CACHE_COUNT = 24;

    private static readonly List<Image> images = new();
    private static readonly Func<Sprite, bool> imageProbe = ShownByAnImage;

    protected override int BundleCacheCount => CACHE_COUNT;
    protected override int SpriteCacheCount => CACHE_COUNT;

    public override void Setup()
    {
        SpriteRecycler.AddViewProbe(imageProbe);
        base.Setup();
    }

    /// <summary>The local path (the cache key), the download address (empty for a shipped picture) and whether to download now.</summary>
    public static void Resolve(int round, int group, int picture, out string path, out string address, out bool download)
    {
        address = "";
        download = false;
        if (MgrLightPuzzle.Instance.IsServerPuzzle(round, group, picture))
        {
            path = MgrLightPuzzle.PersistentPicturePath(round, group, picture);
            address = MgrLightPuzzle.Instance.PictureUrl(round, group, picture);
            download = !MgrFile.LocalFileExists(path);
        }
        else path = MgrLightPuzzle.PackagePicturePath(round, group, picture);
    }

    /// <summary>The picture's sprite; the callback hears null when it cannot be had. Null when it was served at once.</summary>
    public SpriteLoadHandle? Load(int round, int group, int picture, Action<Sprite?>? callback)
    {
        Resolve(round, group, picture, out string path, out string address, out bool download);
        return Load(path, address, download, callback);
    }

    private static bool ShownByAnImage(Sprite sprite)
    {
        images.Clear();
        World.Current.FindAll(images);
        bool shown = false;
        foreach (var image in images)
        {
            var showing = image.ActiveSprite;
            if (showing == null || showing.Texture != sprite.Texture) continue;
            shown = true;
            break;
        }
        images.Clear();
        return shown;
    }
}
