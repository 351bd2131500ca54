/*
 * Overwrites each bottle bundle in a copy of the shipped assets, then opens the play page on a
 * hand-made board and probes screenshots for water and glass. The damage has to be done before the
 * page launches, so that the bottles meet it when they load. One pour follows, to show that the
 * fallback glass also takes moves.
 */
using System.Text;
using Pour.Game.Play.Bottle;
using Pour.Game.Tests.Data;
using Pour.Game.Tests.Play;
using Pour.Game.Tests.Puzzle;
using Pour.Tests.Support;
using static Pour.Tests.Support.ScreenShot;

namespace Pour.Game.Tests.Screens.Play;

/// <summary>With every skin bundle damaged the board is drawn with the plain glass: its walls and the water in it show.</summary>
[NeedsDisplay]
public class PlainGlassScreenTests
{
    [Fact]
    public void EverySkinDamagedShowsThePlainGlassWithItsWaterAndTakesAPour()
    {
        VirtualDisplay.Run(() =>
        {
            using var assets = new ShippedAssetsCopy();
            // ToList finishes the directory listing before the first write, so files are not
            // rewritten while being enumerated.
            foreach (string file in assets.Files("ABundles/local/bottle", "*.hd").ToList()) assets.Write(file, Encoding.ASCII.GetBytes("damaged"));
            using var f = new PlayPageFixture().Launch(5);
            var game = PuzzleFixtures.NewGame("1_2_3_3", "3", "2_2_2_1", "4_4", "");
            game.level = 5;
            f.Play(game);
            f.Run(0.3f);
            Assert.Equal(PlainGlass.BORDER_NAME, f[0].Border!.Sprite!.Name);
            var shot = new BoardShot(Take(f.Game.Host, "play-plain-glass.png"));
            for (int i = 0; i < game.datalist.Count; i++)
            {
                shot.AssertWater(f[i], $"bottle {i}");
                shot.AssertGlass(f[i], $"bottle {i}");
            }

            // The first click picks the source and the second the target. Units are listed bottom
            // to top, so both 3s on top of 1_2_3_3 move onto the lone 3, giving 1_2 and 3_3_3.
            f.ClickBottle(0);
            f.ClickBottle(1);
            f.Settle(0.3f);
            Assert.Equal("[1_2] [3_3_3] [2_2_2_1] [4_4] []", PlayPageFixture.Board(f.Cur));
            var after = new BoardShot(Take(f.Game.Host, "play-plain-glass-poured.png"));
            after.AssertWater(f[0], "bottle 0 after the pour");
            after.AssertWater(f[1], "bottle 1 after the pour");
        });
    }
}
