using Pour.Puzzle;

namespace Pour.Game.Tests.Puzzle;

public class LevelAddressTests
{
    [Theory]
    [InlineData(LevelSource.MainLevel, 0, 1, 1, 1, "Configs/Local/games/Level0/1")]
    [InlineData(LevelSource.MainLevel, 0, 100, 1, 100, "Configs/Local/games/Level0/1")]
    [InlineData(LevelSource.MainLevel, 0, 101, 101, 1, "Configs/Local/games/Level0/101")]
    [InlineData(LevelSource.MainLevel, 0, 200, 101, 100, "Configs/Local/games/Level0/101")]
    [InlineData(LevelSource.MainLevel, 1, 20000, 19901, 100, "Configs/Local/games/Level1/19901")]
    [InlineData(LevelSource.MainLevel, 0, 20001, 19001, 1, "Configs/Local/games/Level0/19001")]
    [InlineData(LevelSource.MainLevel, 0, 25000, 18901, 100, "Configs/Local/games/Level0/18901")]
    [InlineData(LevelSource.ChallengeNormal, 1, 1001, 901, 1, "Configs/Local/games/Challenge1/Normal/901")]
    [InlineData(LevelSource.ChallengeHard, 0, 12, 1, 12, "Configs/Local/games/Challenge0/Hard/1")]
    [InlineData(LevelSource.ChallengeHard, 0, 1000, 901, 100, "Configs/Local/games/Challenge0/Hard/901")]
    public void LevelNumberMapsToFileAndLine(LevelSource source, int group, int level, int batch, int line, string path)
    {
        var address = LevelAddress.For(source, group, level);
        Assert.Equal((batch, line, path), (address.BatchStart, address.Line, address.RelativePath));
    }

    /// <summary>
    /// The rows past 20000 agree with 19000 plus the remainder by 1000. 20001 gives 19001, but
    /// 21000 has remainder 0 and gives 19000, which is the last line of batch 18901 rather than
    /// part of batch 19001.
    /// </summary>
    [Theory]
    [InlineData(20000, 20000)]
    [InlineData(20001, 19001)]
    [InlineData(21000, 19000)]
    [InlineData(25000, 19000)]
    public void MainLevelsPastTheLastFileWrap(int level, int wrapped) => Assert.Equal(wrapped, LevelAddress.WrapMain(level));
}
