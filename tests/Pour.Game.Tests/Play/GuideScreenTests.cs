using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Game.Play.Page;
using Pour.Game.Tests.Puzzle;
using Pour.Game.Tests.Screens;
using Pour.Tests.Support;

namespace Pour.Game.Tests.Play;

/// <summary>
/// The tutorial step by step, drawn by the real renderer and left in screens/ for a person; each
/// frame is probed for the hand under the bottle to press next, and for the water where the
/// bottles stand.
/// </summary>
[NeedsDisplay]
public class GuideScreenTests
{
    private static BoardShot Shot(PlayPageFixture f, string name)
    {
        f.Run(0.3f);
        var shot = new BoardShot(ScreenShot.Take(f.Game.Host, name));
        for (int i = 0; i < f.Page.Bottles.Count; i++) shot.AssertWater(f[i], $"{name} bottle {i}");
        AssertHand(f, shot, name);
        return shot;
    }

    /// <summary>The hand's skin: a warm near-white, unlike the sky, the clouds and the hills.</summary>
    private static bool Skin(Color c) => c.R > 0.95f && c.G > 0.85f && c.B > 0.75f && c.R - c.B > 0.015f;

    /// <summary>
    /// The hand's art fills its box under the bottle it points at, and the same box under every other
    /// bottle is bare; with no hand to show, every bottle's is.
    /// </summary>
    private static void AssertHand(PlayPageFixture f, BoardShot shot, string name)
    {
        var target = f.Page.HandTarget;
        var hand = f.Page.Hand!.Owner.GetComponent<SpriteRenderer>()!;
        // The hand's box as it stands under its bottle; hidden, it is still placed under the last one.
        var box = hand.WorldBounds;
        float handX = target != null ? BoardShot.CentreX(target) : box.Center.X;
        if (target != null)
        {
            float share = shot.Share(shot.ScreenBox(box), Skin);
            Assert.True(share > 0.15f, $"{name}: the hand shows in {share:P0} of its box");
        }
        foreach (var bottle in f.Page.Bottles)
        {
            float dx = BoardShot.CentreX(bottle) - handX;
            if (bottle == target) Assert.InRange(box.Center.X - BoardShot.CentreX(bottle), -bottle.Width_Calc_Actual, bottle.Width_Calc_Actual);
            else
            {
                var there = new Rect(box.X + dx, box.Y, box.Width, box.Height);
                float stray = shot.Share(shot.ScreenBox(there), Skin);
                Assert.True(stray < 0.02f, $"{name}: {stray:P0} of hand colour under a bottle the hand does not point at");
            }
        }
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
            Assert.Same(f[0], f.Page.HandTarget);
            Press(f, 0);
            Shot(f, "guide-2-picked-0.png");
            Assert.Same(f[1], f.Page.HandTarget);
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
