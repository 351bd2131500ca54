/*
 * Checks the shipped tables and bundles in two ways: the first test loads skin 1 and scene 1
 * through the game's managers, and the second looks for a file behind each listed id. Loading
 * takes several frames, so the first test runs the world until each stage is ready before it uses
 * the result: tables, then current skin and scene, then previews.
 */
using Pour.Engine.Rendering;
using Pour.Game.Foundation.Core;
using Pour.Game.Meta;
using Pour.Game.Tests.Bundles;

namespace Pour.Game.Tests.Meta;

/// <summary>The shipped tables and bundles, as the play page and the shop will load them.</summary>
public sealed class ShippedArtTests : IDisposable
{
    private readonly BundleWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void SkinOneAndSceneOneLoadFromTheShippedFiles()
    {
        // Registered before Init so that this table is part of the load awaited below; the
        // Contains check confirms that it arrived.
        ConfBottle.Register();
        MgrLocalConf.Instance.Init();
        Assert.True(world.RunUntil(() => MgrLocalConf.Instance.inited));
        Assert.True(ConfBottle.Contains(MgrBottleSkin.DEFAULT_BOTTLE_ID));
        MgrBottleSkin.Instance.Init();
        MgrBgScene.Instance.Init();
        Assert.True(world.RunUntil(() => !MgrBottleSkin.Instance.Dirty && MgrBgScene.Instance.CurBgSprite != null));

        var skin = MgrBottleSkin.Instance;
        foreach (var sprite in new[] { skin.Border!, skin.Mask!, skin.Cap! })
            Assert.True(sprite.Texture.Width > 1 && sprite.Texture.Height > 1, sprite.Name);
        Assert.True(MgrBgScene.Instance.CurBgSprite!.Texture.Width > 1);
        Assert.Equal(1, MgrBgScene.Instance.CurBgID);

        Sprite? bottlePreview = null, bgPreview = null, bg = null;
        MgrBottlePreview.Instance.Load(1, s => bottlePreview = s);
        BgPreviewLoader.Instance.Load(1, s => bgPreview = s);
        BgSceneLoader.Instance.Load(1, s => bg = s);
        Assert.True(world.RunUntil(() => bottlePreview != null && bgPreview != null && bg != null));
        // The same object is expected, not an equal copy, so the loader and the scene manager must
        // share one loaded sprite.
        Assert.Same(MgrBgScene.Instance.CurBgSprite, bg);
    }

    [Fact]
    public void EverySkinAndSceneOfTheShippedTablesHasItsBundles()
    {
        ConfBottle.Load(File.ReadAllText(Path.Combine(MgrLocalConf.ConfFolder, ConfBottle.CONF_NAME + ".json")));
        Assert.True(ConfBgScene.LoadPackaged());
        // Gaps are collected rather than asserted one by one, so a single run can report several.
        var missing = new List<string>();
        foreach (int id in ConfBottle.AllIds)
        {
            if (id == ConfBottle.FALLBACK_ID) continue; // the table's fall-back record, never shown
            foreach (string path in new[] { MgrBottleSkinLoader.BundlePath(id), MgrBottlePreview.PreviewPath(id) })
                if (!File.Exists(path)) missing.Add(path);
        }
        foreach (var scene in ConfBgScene.AllInfos)
            if (scene.isServer == 0)
                foreach (string path in new[] { MgrBgScene.PackageBgPath(scene.id), MgrBgScene.PackagePreviewPath(scene.id) })
                    if (!File.Exists(path)) missing.Add(path);
        Assert.Empty(missing);
    }
}
