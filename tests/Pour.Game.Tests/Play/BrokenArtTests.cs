/*
 * Spoils files in a copy of the shipped art, launches the game on that copy and makes two pours.
 * Each case in Damage pairs an action on the copy with the glass expected afterwards: a spoilt
 * skin 1 gives way to skin 2, and a spoilt skin table, or a set of skins that are all spoilt, to
 * the plain glass. The damage has to be done before Launch, so that the game meets it on its first
 * load.
 */
using System.Text;
using Pour.Engine.Assets;
using Pour.Game.Foundation.UI;
using Pour.Game.Tests.Bundles;
using Pour.Game.Play.Bottle;
using Pour.Game.Play.Flow;
using Pour.Game.Tests.Data;
using Pour.Game.Tests.Puzzle;

namespace Pour.Game.Tests.Play;

/// <summary>Damaged or missing skin and scene art never leaves the board without glasses or unplayable.</summary>
public sealed class BrokenArtTests : IDisposable
{
    /// <summary>
    /// Paths are relative to the root of the asset copy, the form its Write method takes.
    /// </summary>
    public const string SkinTable = "Configs/Local/themeShop/confInfoBottle.json";
    public const string SceneTable = "Configs/server/themeShop/BgScene.json";
    public const string SkinOne = "ABundles/local/bottle/pz1.hd";
    public const string SceneOne = "ABundles/local/bg/water-changjing_1.hd";

    private static readonly byte[] Garbage = Encoding.ASCII.GetBytes("PK not a bundle at all, just bytes");

    /// <summary>
    /// Fields are set up in the order they are written, so the copy exists before the play fixture.
    /// Dispose goes the other way round, and the game is gone before its assets are.
    /// </summary>
    private readonly ShippedAssetsCopy assets = new();
    private readonly PlayPageFixture play = new();

    public void Dispose()
    {
        play.Dispose();
        assets.Dispose();
    }

    private const string Plain = PlainGlass.BORDER_NAME;

    /// <summary>
    /// Damage done to the copy of the shipped assets, and the glass the bottles should show then: its
    /// sprite's name and width in pixels (skin 1 is 120 wide, skin 2 140).
    /// </summary>
    public static TheoryData<string, Action<ShippedAssetsCopy>, string, int> Damage => new()
    {
        { "skin 1 empty", a => a.Write(SkinOne, Array.Empty<byte>()), "border", 140 },
        { "skin 1 damaged", a => a.Write(SkinOne, Garbage), "border", 140 },
        { "skin 1 pictures undecodable", a => a.Write(SkinOne, UndecodableSkin()), "border", 140 },
        { "skin table empty", a => a.Write(SkinTable, Array.Empty<byte>()), Plain, PlainGlass.WIDTH },
        { "skin table broken", a => a.Write(SkinTable, Encoding.ASCII.GetBytes("[{\"bottleID\":")), Plain, PlainGlass.WIDTH },
        { "every skin damaged", a => { foreach (var f in a.Files("ABundles/local/bottle", "*.hd").ToList()) a.Write(f, Garbage); }, Plain, PlainGlass.WIDTH },
        { "scene and its table damaged", a => a.Write(SceneOne, Garbage).Write(SceneTable, Garbage), "border", 120 },
    };

    /// <summary>A bundle that opens, whose three pictures have a PNG header over a damaged body.</summary>
    private static byte[] UndecodableSkin()
    {
        // Works on an array of its own, so the picture shared with other tests stays whole.
        var png = TestBundles.Png.ToArray();
        // A PNG opens with an 8-byte signature and a 25-byte header chunk, 33 bytes together, and
        // closes with a 12-byte end chunk. Those stay, and only what lies between is spoilt, so
        // the file still passes for a PNG until its pixels are decoded.
        for (int i = 33; i < png.Length - 12; i++) png[i] ^= 0x5a;
        var writer = new BundleWriter();
        foreach (string name in new[] { "mask", "border", "cap" }) writer.Add(new BundleSprite(name, png, 120, 500, 0.5f, 0.5f, 100f));
        return writer.ToFileBytes();
    }

    [Theory, MemberData(nameof(Damage))]
    public void TheBoardAlwaysHasGlassesThatTakePours(string what, Action<ShippedAssetsCopy> damage, string glass, int glassWidth)
    {
        damage(assets);
        play.Launch(5);
        // The last number of a tube is its top unit: bottle 0 has 2 above 1, and bottle 1 holds a
        // single 2.
        var game = PuzzleFixtures.NewGame("1_2", "2", "", "");
        game.level = 5;
        play.Play(game);
        play.Game.Step();

        for (int i = 0; i < game.datalist.Count; i++)
        {
            var bottle = play[i];
            Assert.True(bottle.Owner.ActiveInHierarchy, $"{what}: bottle {i} is hidden");
            var border = bottle.Border?.Sprite;
            // Tested before the name and width are read, so a bottle without glass fails with the
            // name of its case and not with a null reference.
            Assert.True(border != null && bottle.Mask?.Sprite != null, $"{what}: bottle {i} has no glass");
            // The name alone cannot tell the skins apart, since both call the sprite "border"; the
            // width can, 120 for skin 1 and 140 for skin 2.
            Assert.Equal((glass, glassWidth), (border!.Name, border.Texture.Width));
            Assert.True(bottle.Height_Rect_Actual > 0 && bottle.Width_Calc_Actual > 0, $"{what}: a bottle of no size");
        }
        // A failed load must not leave input blocked, or the presses below would do nothing.
        Assert.False(MgrInput.block, what);

        // The first pour goes into an empty bottle and the second onto a unit of its own colour,
        // so both kinds of target are tried on the replacement glass.
        play.ClickBottle(0);
        play.ClickBottle(2);
        play.Settle();
        Assert.Equal("[1] [2] [2] []", PlayPageFixture.Board(play.Cur));
        play.ClickBottle(1);
        play.ClickBottle(2);
        play.Settle();
        Assert.Equal("[1] [] [2_2] []", PlayPageFixture.Board(play.Cur));
        Assert.Equal(GameState.Playing, PlaySession.gameState);
    }
}
