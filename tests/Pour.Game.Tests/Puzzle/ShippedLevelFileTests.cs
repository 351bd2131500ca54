/*
 * Checks the level files in StreamingAssets against the code that reads and plans them. The first
 * test walks every batch of the three sources in both groups, parses each line and compares its
 * colour count with InfoLevelParam. The second builds sampled levels as the game does, solves them
 * under the play rules and replays the solution with PlayMoves. A change to the line format, the
 * addresses or the level plan therefore has to go with matching files.
 */
using Pour.Engine.Storage;
using Pour.Puzzle;

namespace Pour.Game.Tests.Puzzle;

public class ShippedLevelFileTests
{
    public static TheoryData<LevelSource, int> Lists => new()
    {
        { LevelSource.MainLevel, 0 }, { LevelSource.MainLevel, 1 },
        { LevelSource.ChallengeNormal, 0 }, { LevelSource.ChallengeNormal, 1 },
        { LevelSource.ChallengeHard, 0 }, { LevelSource.ChallengeHard, 1 },
    };

    [Theory, MemberData(nameof(Lists))]
    public void EveryFileHasOneHundredLinesOfThePlannedLevels(LevelSource source, int group)
    {
        // These are first levels of the last batches: 19901 + 99 = 20000 main levels and 901 + 99
        // = 1000 challenge levels.
        int last = source == LevelSource.MainLevel ? 19901 : 901;
        for (int batch = 1; batch <= last; batch += LevelAddress.BATCH_SIZE)
        {
            var address = LevelAddress.For(source, group, batch);
            string path = address.PathIn(AppPaths.StreamingAssets);
            Assert.True(File.Exists(path), path);
            var lines = File.ReadAllText(path).Split('\n');
            // Split keeps empty pieces, so a newline after the last line would count as one line
            // too many and fail here.
            Assert.Equal(LevelAddress.BATCH_SIZE, lines.Length);
            for (int i = 0; i < lines.Length; i++)
            {
                Assert.True(LevelLine.TryParse(lines[i], out var line, out string error), $"{path}:{i + 1}: {error}");
                var plan = InfoLevelParam.For(source, batch + i);
                // A seed line states its colour count; an explicit board has to be counted from
                // its units.
                int colours = line.IsSeed ? line.ColorCount : line.Tubes.SelectMany(t => t).Distinct().Count();
                if (source == LevelSource.MainLevel && batch + i <= LevelLineMaker.TUTORIAL_LEVELS)
                {
                    // The guided lessons keep their hand-made boards, whatever the plan's colour count.
                    Assert.False(line.IsSeed, $"{path}:{i + 1}: a lesson is an explicit board");
                    continue;
                }
                Assert.True(colours == plan.colorCount, $"{path}:{i + 1}: {colours} colours, planned {plan.colorCount}");
            }
        }
    }

    /// <summary>
    /// The samples include levels inside a batch, such as 57, and the last ones, 20000 and 1000.
    /// </summary>
    [Theory]
    [InlineData(LevelSource.MainLevel, 0, 1)]
    [InlineData(LevelSource.MainLevel, 1, 7)]
    [InlineData(LevelSource.MainLevel, 0, 57)]
    [InlineData(LevelSource.MainLevel, 1, 20000)]
    [InlineData(LevelSource.ChallengeHard, 1, 12)]
    [InlineData(LevelSource.ChallengeNormal, 0, 1000)]
    public void SampledShippedLevelsAreSolvableInPlay(LevelSource source, int group, int level)
    {
        var address = LevelAddress.For(source, group, level);
        Assert.True(LevelGameBuilder.TryBuild(File.ReadAllText(address.PathIn(AppPaths.StreamingAssets)), address, level, out var game, out string error), error);
        var solver = new TubeSolver(SolverRules.Play);
        // Solving leaves the tubes unchanged, which is why the same datalist can be replayed from
        // its starting position below.
        Assert.Equal(SolverOutcome.Solved, solver.Solve(game!.datalist));
        // The solution, played pour by pour on the model, wins the game.
        foreach (var (from, to) in solver.Solution) Assert.NotNull(PlayMoves.Pour(game.datalist[from], game.datalist[to]));
        Assert.True(game.IsAllSorted());
    }
}
