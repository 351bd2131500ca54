/*
 * Plays fixed pours on a shipped level, then measures the mark of every unit still hidden against
 * the middle of that unit. The level group and the loader's cache are static, so the test method
 * sets them up, hands the work to PourAndProbe and restores them in a finally block, even when a
 * probe fails.
 */
using System.Numerics;
using Pour.Game.Play.Bottle;
using Pour.Game.Puzzle;

namespace Pour.Game.Tests.Play;

/// <summary>The "?" of every hidden unit stays on its unit, shown and opaque, whatever pours ran near it.</summary>
public class HiddenMarkTests
{
    [Theory]
    // Level, then pours as a player counts tubes (from 1).
    [InlineData(7, "1>6 2>6 1>2")]
    [InlineData(14, "2>6 3>6")]
    public void MarksStayOnTheirHiddenUnitsAfterPours(int level, string pours)
    {
        // The tube numbers are those of the first level group.
        int previousGroup = LocalLevelLoader.groupIndex;
        LocalLevelLoader.groupIndex = 0;
        // Drops levels cached under the previous group, so the board comes from group 0. The
        // second call keeps group 0's levels from reaching later tests.
        LocalLevelLoader.ClearCache();
        try { PourAndProbe(level, pours); }
        finally
        {
            LocalLevelLoader.groupIndex = previousGroup;
            LocalLevelLoader.ClearCache();
        }
    }

    private static void PourAndProbe(int level, string pours)
    {
        using var f = new PlayPageFixture().Launch(level);
        f.Run(0.3f);
        foreach (var pour in pours.Split(' '))
        {
            var ends = pour.Split('>');
            // "1>6" becomes from 0 and to 5.
            int from = int.Parse(ends[0]) - 1, to = int.Parse(ends[1]) - 1;
            string before = PlayPageFixture.Board(f.Cur);
            f.ClickBottle(from);
            f.Run(0.2f);
            f.ClickBottle(to);
            f.Settle(0.5f);
            // A refused pour would leave the marks untested, so each pour has to change the board.
            Assert.NotEqual(before, PlayPageFixture.Board(f.Cur));
        }
        int hidden = 0;
        for (int b = 0; b < f.Page.Bottles.Count; b++)
        {
            var bottle = f[b];
            float unit = bottle.Units[0].initHeight_actual;
            // Hidden units are the lowest maskCount ones and share their index with Marks. The
            // middle of unit i lies i + 0.5 unit heights above the bottle's bottom, so unit 2 is
            // expected at 2.5 heights.
            for (int i = 0; i < bottle.data!.maskCount; i++)
            {
                hidden++;
                var mark = bottle.Marks[i];
                Assert.True(mark.Owner.ActiveInHierarchy, $"tube {b + 1} unit {i}: no mark");
                Assert.Equal(1f, mark.Renderer!.Color.A, 2);
                var expected = bottle.BottomCenter() + new Vector2(0f, unit * (i + 0.5f));
                Assert.True(Vector2.Distance(expected, mark.Transform.Position) < 0.01f,
                    $"tube {b + 1} unit {i}: mark at {mark.Transform.Position}, its unit's middle at {expected}");
            }
        }
        Assert.True(hidden > 0, "the board should still have hidden units");
    }
}
