using Pour.Game.Play.Bottle;
using Pour.Game.Play.Flow;
using Pour.Game.Play.Page;
using Pour.Puzzle;
using Pour.Game.Tests.Play;
using Pour.Game.Tests.Puzzle;
using Pour.Tests.Support;

namespace Pour.Game.Tests.Screens.Play;

/// <summary>Pictures of the play page drawn by the real renderer under an X display, for a person to look at.</summary>
[NeedsDisplay]
public class PlayScreenTests
{
    private static void Shot(PlayPageFixture f, string name)
    {
        string path = Path.Combine(VirtualDisplay.ScreensDir, name);
        File.Delete(path);
        Assert.True(f.Game.Host.Screenshot(path), $"no screenshot written to {path}");
    }

    /// <summary>A level-8 board of eleven tubes, three of them with hidden units under their tops.</summary>
    private static WaterGame HiddenBoard()
    {
        var game = PuzzleFixtures.NewGame("1_2_3_4", "5_6_7_8", "8_7_6_5", "4_3_2_1", "9_10_11_12", "12_11_10_9",
            "1_5_9_2", "6_10_3_7", "11_4_8_12", "", "");
        game.level = 8;
        game.datalist_origianl[0].maskCount = 3;
        game.datalist_origianl[1].maskCount = 2;
        game.datalist_origianl[4].maskCount = 3;
        game.Reset();
        return game;
    }

    [Fact]
    public void LevelOneAsItOpens()
    {
        VirtualDisplay.Run(() =>
        {
            using var f = new PlayPageFixture().Launch();
            f.Run(0.5f);
            Shot(f, "play-level1.png");
        });
    }

    [Fact]
    public void BoardWithHiddenUnitsAndTheBottomBar()
    {
        VirtualDisplay.Run(() =>
        {
            using var f = new PlayPageFixture().Launch(5);
            f.Play(HiddenBoard());
            f.Run(0.3f);
            Shot(f, "play-hidden.png");
        });
    }

    [Fact]
    public void MidPourAtSixtyDegrees()
    {
        VirtualDisplay.Run(() =>
        {
            using var f = new PlayPageFixture().Launch(5);
            var game = PuzzleFixtures.NewGame("1_2_3_3", "3", "2_2_2_1", "1_1_4_4", "4_4", "");
            game.level = 4;
            f.Play(game);
            f.ClickBottle(0);
            f.Run(0.2f);
            f.ClickBottle(1);
            Assert.True(f.Game.Host.RunUntil(() => MathF.Abs(f[0].RotationTrans.LocalRotation) >= 60f, 3f, 1f / 120f));
            Shot(f, "play-pour-60.png");
        });
    }

    [Fact]
    public void TheWinMoment()
    {
        VirtualDisplay.Run(() =>
        {
            using var f = new PlayPageFixture().Launch(5);
            var game = PuzzleFixtures.NewGame("1_1_1_1", "2_2_2", "3_3_3_3", "2", "4_4_4_4", "");
            game.level = 6;
            f.Play(game);
            f.ClickBottle(3);
            f.ClickBottle(1);
            f.Settle(CtrWaterBottle.WIN_UI_DELAY_TIMES + PageCorePlay.FIREWORK_INTERVAL + 0.5f);
            Assert.Equal(GameState.Win, PageCorePlay.gameState);
            Shot(f, "play-win.png");
        });
    }
}
