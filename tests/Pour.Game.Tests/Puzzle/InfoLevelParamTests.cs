/*
 * Pins the rules that turn a level number into a board type, a difficulty and a colour count. Main
 * levels are filled into an object the caller supplies, while For creates the parameters from a
 * source and a level. The rows are samples of the rules, chosen partly at neighbouring numbers
 * where the outcome changes.
 */
using Pour.Puzzle;

namespace Pour.Game.Tests.Puzzle;

public class InfoLevelParamTests
{
    /// <summary>
    /// In these rows the multiples of 7 are QustionMark levels at Newbie difficulty, and the others
    /// are Normal. For the multiples the colour count climbs in steps: 5 at 7 and 14, 6 at 21 and
    /// 35, 7 at 42 and 63, and 8 from 70 on. Levels 118, 119 and 120 show that only the middle one,
    /// 7 times 17, switches type.
    /// </summary>
    [Theory]
    [InlineData(1, LevelType.Normal, LevelDiff.Newbie, 5)]
    [InlineData(7, LevelType.QustionMark, LevelDiff.Newbie, 5)]
    [InlineData(9, LevelType.Normal, LevelDiff.Newbie, 7)]
    [InlineData(14, LevelType.QustionMark, LevelDiff.Newbie, 5)]
    [InlineData(16, LevelType.Normal, LevelDiff.Easy, 7)]
    [InlineData(17, LevelType.Normal, LevelDiff.Meidum, 6)]
    [InlineData(18, LevelType.Normal, LevelDiff.Newbie, 8)]
    [InlineData(21, LevelType.QustionMark, LevelDiff.Newbie, 6)]
    [InlineData(35, LevelType.QustionMark, LevelDiff.Newbie, 6)]
    [InlineData(42, LevelType.QustionMark, LevelDiff.Newbie, 7)]
    [InlineData(63, LevelType.QustionMark, LevelDiff.Newbie, 7)]
    [InlineData(70, LevelType.QustionMark, LevelDiff.Newbie, 8)]
    [InlineData(118, LevelType.Normal, LevelDiff.Meidum, 9)]
    [InlineData(119, LevelType.QustionMark, LevelDiff.Newbie, 8)]
    [InlineData(120, LevelType.Normal, LevelDiff.Newbie, 10)]
    [InlineData(125, LevelType.Normal, LevelDiff.Meidum, 7)]
    [InlineData(19999, LevelType.QustionMark, LevelDiff.Newbie, 8)]
    public void MainLevelRule(int level, LevelType type, LevelDiff diff, int colours)
    {
        var p = new InfoLevelParam();
        InfoLevelParam.FillMainLevel(level, p);
        Assert.Equal((type, diff, colours), (p.type, p.diff, p.colorCount));
    }

    /// <summary>
    /// Here the source decides the difficulty, Easy for ChallengeNormal and Meidum for
    /// ChallengeHard, while the level number raises the colour count.
    /// </summary>
    [Theory]
    [InlineData(1, LevelSource.ChallengeNormal, LevelDiff.Easy, 6)]
    [InlineData(3, LevelSource.ChallengeHard, LevelDiff.Meidum, 7)]
    [InlineData(5, LevelSource.ChallengeNormal, LevelDiff.Easy, 8)]
    [InlineData(12, LevelSource.ChallengeHard, LevelDiff.Meidum, 9)]
    [InlineData(24, LevelSource.ChallengeNormal, LevelDiff.Easy, 10)]
    [InlineData(25, LevelSource.ChallengeHard, LevelDiff.Meidum, 12)]
    public void ChallengeRule(int level, LevelSource source, LevelDiff diff, int colours)
    {
        var p = InfoLevelParam.For(source, level);
        Assert.Equal((LevelType.Normal, diff, colours), (p.type, p.diff, p.colorCount));
    }
}
