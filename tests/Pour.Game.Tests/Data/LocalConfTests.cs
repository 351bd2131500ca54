/*
 * Checks how MgrLocalConf loads the files named under AllConf in Configs/ConfList.json and hands
 * their text to the registered table builders. A case writes its files into a temporary assets
 * folder, registers builders where it needs them, calls Init and then steps frames, because
 * loading finishes on a later frame and not inside Init. Results are read from the manager's
 * inited flag, its dic and the game log.
 */
using Pour.Game.Foundation.Core;
using Pour.Game.Tests.Foundation;

namespace Pour.Game.Tests.Data;

public sealed class LocalConfTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly TempAssets assets = new();

    public void Dispose()
    {
        assets.Dispose();
        game.Dispose();
    }

    /// <summary>
    /// A list entry and a dic key use this short form; the file on disk adds "Configs/" in front
    /// and ".json" behind.
    /// </summary>
    private const string BottleConf = "Local/themeShop/confInfoBottle";
    private const string Bottle = "Configs/" + BottleConf + ".json";
    private const string Other = "Configs/Local/other.json";

    /// <summary>Every case ends ready; the map holds exactly the readable, listed, in-folder files, first entry winning.</summary>
    [Theory]
    [InlineData(null, "", "cannot be read")]
    [InlineData("{\"AllConf\": [", "", "broken JSON")]
    [InlineData("{\"Other\": []}", "", "no \"AllConf\"")]
    [InlineData("{\"AllConf\": []}", "", null)]
    [InlineData("{\"AllConf\": [\"Local/themeShop/confInfoBottle|skins\", \"Local/other\"]}", "Local/other,Local/themeShop/confInfoBottle", null)]
    [InlineData("{\"AllConf\": [\"Local/themeShop/confInfoBottle\", \"Local/absent\"]}", "Local/themeShop/confInfoBottle", "absent.json cannot be read")]
    [InlineData("{\"AllConf\": [\"Local/other|a\", \"Local/other|b\"]}", "Local/other", "listed twice")]
    [InlineData("{\"AllConf\": [\"../../secret\", \"\", \"Local/other\"]}", "Local/other", "points outside")]
    public void TheManagerBecomesReadyWhateverTheListHolds(string? list, string loadedNames, string? logged)
    {
        // A null list writes no ConfList.json, which is the "cannot be read" case. Both conf files
        // exist in each case, so the list alone decides what gets loaded.
        assets.Write("Configs/ConfList.json", list).Write(Bottle, "[1]").Write(Other, "{\"x\":2}");
        var handed = new List<string?>();
        MgrLocalConf.RegisterTable(BottleConf, handed.Add);
        MgrLocalConf.Instance.Init();
        Assert.False(MgrLocalConf.Instance.inited);
        game.Frames(3);

        Assert.True(MgrLocalConf.Instance.inited);
        // Keys are sorted so the check does not depend on dictionary order. The part of an entry
        // from '|' on is not in the key: "Local/other|a" is kept as "Local/other".
        var names = new List<string>(MgrLocalConf.Instance.dic.Keys);
        names.Sort(StringComparer.Ordinal);
        Assert.Equal(loadedNames, string.Join(",", names));
        if (logged != null) Assert.True(game.Logged(logged), "expected a log line with: " + logged);
        // The builder runs exactly once in each case, and gets null when its file was not loaded.
        Assert.Equal(new[] { names.Contains(BottleConf) ? "[1]" : null }, handed);
    }

    /// <summary>Each owner's table is built once from its own text; one that throws leaves the others built.</summary>
    [Fact]
    public void EveryRegisteredTableIsBuiltOnceEvenWhenOneThrows()
    {
        assets.Write("Configs/ConfList.json", "{\"AllConf\": [\"Local/other\", \"" + BottleConf + "\"]}")
            .Write(Bottle, "[1]").Write(Other, "{\"x\":2}");
        var handed = new List<string>();
        // The later registration under the same name replaces this one, so "replaced" must not
        // turn up in handed.
        MgrLocalConf.RegisterTable(BottleConf, _ => handed.Add("replaced"));
        MgrLocalConf.RegisterTable("Local/broken", _ => throw new InvalidOperationException("bad table"));
        MgrLocalConf.RegisterTable(BottleConf, text => handed.Add("bottle " + text));
        MgrLocalConf.RegisterTable("Local/other", text => handed.Add("other " + text));
        MgrLocalConf.RegisterTable("Local/unlisted", text => handed.Add("unlisted " + (text ?? "none")));

        MgrLocalConf.Instance.Init();
        game.Frames(3);

        Assert.True(MgrLocalConf.Instance.inited);
        // Builders run in registration order, not list order: the list names Local/other first,
        // yet the bottle text comes first here.
        Assert.Equal(new[] { "bottle [1]", "other {\"x\":2}", "unlisted none" }, handed);
        Assert.True(game.Logged("MgrLocalConf.InitTables Local/broken"));
    }

    /// <summary>
    /// Only one conf file is written beside the shipped list, so an entry for another file finds
    /// nothing and must not keep the manager from becoming ready.
    /// </summary>
    [Fact]
    public void TheShippedListLoads()
    {
        assets.CopyShipped("Configs/ConfList.json").Write(Bottle, "[]");
        MgrLocalConf.Instance.Init();
        game.Frames(3);
        Assert.True(MgrLocalConf.Instance.inited);
        Assert.Equal("[]", MgrLocalConf.Instance.GetConf(BottleConf));
    }
}
