using Pour.Game.Play.Page;
using Pour.Game.Tests.Puzzle;
using Pour.Tests.Support;

namespace Pour.Game.Tests.Play;

/// <summary>Pictures of the tutorial, step by step, drawn by the real renderer for a person to look at.</summary>
[NeedsDisplay]
public class GuideScreenTests
{
    private static void Shot(PlayPageFixture f, string name)
    {
        f.Run(0.3f);
        string path = Path.Combine(VirtualDisplay.ScreensDir, name);
        File.Delete(path);
        Assert.True(f.Game.Host.Screenshot(path), $"no screenshot written to {path}");
    }

    private static void Press(PlayPageFixture f, int bottle)
    {
        f.ClickBottle(bottle);
        f.Settle();
    }

    /// <summary>The shipped level 1, the lesson itself: pick bottle 0 up, put it down, pick it up again and pour it into bottle 1.</summary>
    [Fact]
    public void LevelOneGuideStepByStep()
    {
        VirtualDisplay.Run(() =>
        {
            using var f = new PlayPageFixture().Launch();
            Assert.Equal(2, f.Cur.datalist.Count);
            Shot(f, "guide-1-open.png");
            Press(f, 0);
            Shot(f, "guide-2-picked-0.png");
            Press(f, 0);
            Shot(f, "guide-3-put-down-0.png");
            Press(f, 0);
            Press(f, 1);
            Shot(f, "guide-4-poured.png");
        });
    }

    /// <summary>The board the lesson is made for: two bottles of one colour, one pour apart; then level 2's line.</summary>
    [Fact]
    public void TheLessonOnATwoBottleBoardAndLevelTwo()
    {
        VirtualDisplay.Run(() =>
        {
            using var f = new PlayPageFixture().Launch();
            var lesson = PuzzleFixtures.NewGame("0", "0_0_0");
            lesson.level = 1;
            f.Play(lesson);
            Shot(f, "guide-6-two-bottles.png");
            Press(f, 0);
            Shot(f, "guide-7-two-bottles-picked.png");
            var second = PuzzleFixtures.NewGame("0_0_1_0", "1_1_1_0", "");
            second.level = 2;
            f.Play(second);
            Press(f, 0);
            Shot(f, "guide-8-level2-picked.png");
        });
    }
}
