using Pour.Engine.Tweening;
using Pour.Game.Play.Bottle;

namespace Pour.Game.Tests.Bottle;

/// <summary>Clicks through the pointer: select a source, click a target, let the animation end, read the model.</summary>
public class PourRuleTests
{
    private const float WholePour = 3f;

    [Theory]
    // Source, target (bottom first) -> source, target after; a refused pour changes nothing.
    [InlineData("1 1 2 2", "2", "1 1", "2 2 2")]
    [InlineData("3 4 4 4", "1 4", "3 4", "1 4 4 4")]          // partial: only two fit
    [InlineData("0 5", "", "0", "5")]                        // anything goes into an empty tube
    [InlineData("6 6", "", "", "6 6")]
    [InlineData("1 2", "1", "1 2", "1")]                       // tops differ
    [InlineData("1 2", "3 3 3 2", "1 2", "3 3 3 2")]           // target full
    [InlineData("3h 5 6 7 8", "", "5 6 7", "8")]               // one visible unit on hidden ones
    [InlineData("1h 4 4 4", "", "4", "4 4")]                   // the hidden 4 stays behind
    public void PourMovesTheVisibleTopRunAsFarAsItFits(string source, string target, string sourceAfter, string targetAfter)
    {
        using var f = new BottleFixture().Show(source + "|" + target);
        f.Click(0);
        f.Run(0.2f);
        f.Click(1);
        f.Run(WholePour);
        Assert.Equal(sourceAfter, BottleFixture.Colours(f.Water.datalist[0]));
        Assert.Equal(targetAfter, BottleFixture.Colours(f.Water.datalist[1]));
        Assert.Equal(0, CtrWaterBottle.curMovingCount);
        for (int i = 0; i < 2; i++)
        {
            var (now, rebuilt) = BottlePicture.NowAndRebuilt(f[i]);
            Assert.Equal(rebuilt, now);
        }
    }

    [Theory]
    // Clicks in order -> the selected bottle at the end (-1: none), and whether a move was made.
    [InlineData("1|2", "0 1", 1, false)]       // a refused pour selects the clicked bottle
    [InlineData("1|2", "0 0", -1, false)]      // a second click lowers the bottle
    [InlineData("|2", "0", -1, false)]         // an empty tube ignores the click
    [InlineData("5 5 5 5|2", "0", -1, false)]  // a complete tube is never selected
    [InlineData("5 5 5 5|2", "1 0", 1, false)] // ... and keeps the other selected
    [InlineData("2|2", "0 1", -1, true)]
    public void ClicksSelectOrPour(string tubes, string clicks, int selected, bool moved)
    {
        using var f = new BottleFixture().Show(tubes);
        foreach (var click in clicks.Split(' '))
        {
            f.Click(int.Parse(click));
            f.Run(0.2f);
        }
        Assert.Equal(selected < 0 ? null : f[selected], f.Board.CurCtrTuber);
        for (int i = 0; i < f.Board.Bottles.Count; i++)
            Assert.Equal(i == selected, f[i].Selected);
        Assert.Equal(moved, f.Board.Moves.Count == 1);
    }

    [Fact]
    public void SelectionRaisesTheBottleInATenthOfASecond()
    {
        using var f = new BottleFixture().Show("1|2");
        var rest = f[0].Transform.Position;
        f.Click(0);
        f.Run(0.1f);
        Assert.Equal(rest.Y + 0.18f * f[0].Height_Calc_Actual, f[0].Transform.Position.Y, 3);
        Assert.Equal(BottleAniStep.NoMoving, f[0].AniStep);
    }

    [Fact]
    public void AfterTheWinAClickWithABottleSelectedNeverPours()
    {
        using var f = new BottleFixture().Show("1 1 1|1|");
        f.Click(1);
        f.Run(0.2f);
        f.Click(0);
        f.Run(WholePour);
        Assert.True(f.Board.IsWinState);
        Assert.Equal(1, f.Board.WinUiCount);
        f.Click(2);
        f.Run(0.2f);
        f.Click(0);
        f.Click(2);
        f.Run(WholePour);
        Assert.Single(f.Board.Moves);
    }

    [Fact]
    public void TappingAFillingBottleHurriesEveryTweenUntilAllPoursEnd()
    {
        using var f = new BottleFixture().Show("1 2 2 2|2||");
        f.Click(0);
        f.Run(0.2f);
        f.Click(1);
        f.Run(0.4f);
        Assert.Equal(1, f[1].PouringInCount);
        f.Click(1);
        Assert.Equal(5f, TweenEngine.TimeScale);
        Assert.False(f[1].Selected);
        // 0.25 + 0.35 + 0.28 s of pour at five times the speed is long over after 0.5 s.
        f.Run(0.5f);
        Assert.Equal(0, CtrWaterBottle.curMovingCount);
        Assert.Equal(1f, TweenEngine.TimeScale);
    }

    [Fact]
    public void UncoveredUnitsTakeTheirColoursAndLoseTheirMarks()
    {
        using var f = new BottleFixture().Show("3h 5 6 7 8|");
        f.Click(0);
        f.Run(0.2f);
        f.Click(1);
        // While it pours the uncovered unit is still grey.
        f.Run(0.4f);
        Assert.Equal(WaterColorUtil.GetColor(WaterColorUtil.GREY_CODE), f[0].Units[2].GetColor());
        f.Run(WholePour);
        Assert.Equal(2, f.Water.datalist[0].maskCount);
        Assert.Equal(WaterColorUtil.GetColor(7), f[0].Units[2].GetColor());
        Assert.Equal(WaterColorUtil.GetColor(WaterColorUtil.GREY_CODE), f[0].Units[1].GetColor());
        Assert.Equal("| ?1100 cap 0", BottlePicture.Of(f[0])[^13..]);
        var (now, rebuilt) = BottlePicture.NowAndRebuilt(f[0]);
        Assert.Equal(rebuilt, now);
    }

    [Theory]
    [InlineData("1|2", 5.6f, 1.38f)]          // wide gaps: the widening stops at 0.38 of the glass
    [InlineData("1|2|3|4|5", 3.4f, 1.0733f)]  // a tight row: widened by the whole gap (8.8 UI units)
    public void TheClickAreaIsTheGlassWidenedIntoTheGapAndFifteenPercentTaller(string tubes, float rowWidth, float widthInGlasses)
    {
        using var f = new BottleFixture();
        f.Board.PlayWidth = rowWidth;
        f.Show(tubes);
        float s = PlayScale.UIRootScale;
        var rect = f[0].ClickRect();
        Assert.Equal(widthInGlasses * f.Skin.BorderSize.X * s, rect.Width, 3);
        Assert.Equal(1.15f * f.Skin.BorderSize.Y * s, rect.Height, 4);
        var centre = f[0].BottomCenter() + new System.Numerics.Vector2(0f, f.Skin.BorderSize.Y * s / 2f);
        Assert.Equal(centre.X, rect.X + rect.Width / 2f, 4);
    }

    [Fact]
    public void InTapModeTheTapBottlesTargetsFlashTheirTopRunUntilTheTapPours()
    {
        using var f = new BottleFixture().Show("2 1|5 2 2|3");
        f.Board.AttachTap(f[0]);
        f.Board.TapState = true;
        f.Click(2);                       // not a tap bottle: not selected in tap mode
        f.Run(0.2f);
        Assert.Null(f.Board.CurCtrTuber);
        f.Click(0);
        f.Run(0.2f);
        var target = f[1];
        Assert.Equal(new[] { 2 }, target.FlashTopCorSet);
        Assert.Equal(new[] { 1 }, target.TempHideCSet);
        Assert.Empty(f[2].FlashTopCorSet); // its top does not take the tap's colour
        f.Click(1);
        f.Run(3f);
        Assert.Empty(target.FlashTopCorSet);
        Assert.Empty(target.TempHideCSet);
        Assert.Equal("5 2 2 2", BottleFixture.Colours(f.Water.datalist[1]));
        Assert.Equal("1", BottleFixture.Colours(f.Water.datalist[0]));
        Assert.False(f.Board.TapState);
        var (now, rebuilt) = BottlePicture.NowAndRebuilt(target);
        Assert.Equal(rebuilt, now);
    }
}
