/*
 * Reads the committed config tables and opens the bundles that their rows imply, so a row without
 * art, or art that disagrees with its row, fails here. Both tests first check that the list of
 * configs names the table, then walk its rows and build bundle paths from the ids. Open does the
 * loading for both and fails with the full path when a bundle can't be read.
 */
using System.Text.Json;
using Pour.Engine.Assets;
using Pour.Tests.Support;

namespace Pour.Engine.Tests.Assets;

/// <summary>The committed art: every table row has its bundles, and skin bundles hold what the bottle view takes.</summary>
public class ShippedArtTests
{
    private static readonly string Streaming = SourceTree.PathOf("assets", "StreamingAssets");

    /// <summary>
    /// Skips the prefix by passing its length as the offset. The path is the assertion message, so
    /// a failure tells which bundle is at fault.
    /// </summary>
    private static AssetBundle Open(string relative)
    {
        string path = Path.Combine(Streaming, relative);
        Assert.True(AssetBundle.TryOpen(path, BundleFormat.PrefixLength, out var bundle), path);
        return bundle!;
    }

    [Fact]
    public void EverySkinBundleHoldsMaskBorderCapMatchingItsTableRow()
    {
        var list = JsonDocument.Parse(File.ReadAllText(Path.Combine(Streaming, "Configs", "ConfList.json")));
        // Entries are fields joined by '|', and the first field is the config's path without
        // ".json".
        Assert.Contains(list.RootElement.GetProperty("AllConf").EnumerateArray(), e => e.GetString()!.Split('|')[0] == "Local/themeShop/confInfoBottle");

        var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(Streaming, "Configs", "Local", "themeShop", "confInfoBottle.json")));
        // The ids must run 1, 2, 3 and so on in row order; a gap, a duplicate or a swapped row
        // fails the comparison below.
        var ids = table.RootElement.EnumerateArray().Select(r => r.GetProperty("bottleID").GetInt32()).ToList();
        // Every row is a skin the shop can offer, so every row needs its bundle.
        Assert.Equal(Enumerable.Range(1, ids.Count), ids);
        Assert.True(ids.Count >= 8, "at least eight skins");

        foreach (var row in table.RootElement.EnumerateArray())
        {
            int id = row.GetProperty("bottleID").GetInt32();
            // The id is part of both file names: row 3 needs pz3.hd here and
            // water-zhuti-pingzi_3.hd for the preview.
            var skin = Open($"ABundles/local/bottle/pz{id}.hd");
            Assert.True(skin.Count >= 3);
            // Further sprites may follow, but the first three have fixed places, and the next line
            // takes mask and border by index.
            Assert.Equal(new[] { "mask", "border", "cap" }, skin.Sprites.Take(3).Select(s => s.Name));
            var (mask, border) = (skin[0], skin[1]);
            // Mask and border must agree in size and pivot, so that they cover the same area when
            // placed at the same point.
            Assert.Equal((mask.Width, mask.Height), (border.Width, border.Height));
            Assert.Equal((mask.PivotX, mask.PivotY), (border.PivotX, border.PivotY));
            var size = row.GetProperty("borderSize");
            Assert.Equal((size.GetProperty("x").GetSingle(), size.GetProperty("y").GetSingle()), (border.Width, (float)border.Height));
            // Compared to three decimals, since the pivot is a fraction stored separately in the
            // table and in the bundle.
            Assert.Equal(row.GetProperty("pivot").GetProperty("x").GetSingle(), border.PivotX, 3);
            float rate = row.GetProperty("waterRate").GetSingle();
            Assert.InRange(rate, 0.5f, 1f);
            Assert.True(Open($"ABundles/local/bottlepreview/water-zhuti-pingzi_{id}.hd").Count >= 1);
        }
    }

    [Fact]
    public void EverySceneOfTheTableShipsItsBackgroundAndPreview()
    {
        var servers = JsonDocument.Parse(File.ReadAllText(Path.Combine(Streaming, "Configs", "server", "_ConfServerList.json")));
        Assert.Contains(servers.RootElement.EnumerateArray(), e => e.GetProperty("confUrl").GetString() == "themeShop/BgScene");

        var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(Streaming, "Configs", "server", "themeShop", "BgScene.json"))).RootElement;
        Assert.Equal(1, table.GetProperty("version").GetInt32());
        // Counts scenes per bgType. A type with no scenes has no key, so the lookups at the end
        // would throw instead of reading zero.
        var counts = new Dictionary<int, int>();
        foreach (var group in table.GetProperty("allBgs").EnumerateArray())
        {
            int type = group.GetProperty("bgType").GetInt32();
            foreach (var scene in group.GetProperty("bgs").EnumerateArray())
            {
                int id = scene.GetProperty("id").GetInt32();
                Assert.Equal(0, scene.GetProperty("isServer").GetInt32());
                var bg = Open($"ABundles/local/bg/water-changjing_{id}.hd");
                // The first sprite of a background bundle must be exactly 1080 by 1920.
                Assert.Equal((1080, 1920), (bg[0].Width, bg[0].Height));
                Assert.True(Open($"ABundles/local/bgpreview/water-bejing_{id}.hd").Count >= 1);
                counts[type] = counts.GetValueOrDefault(type) + 1;
            }
        }
        Assert.True(counts[0] >= 8, "Normal scenes");
        Assert.True(counts[1] >= 4, "picture-collection scenes");
    }
}
