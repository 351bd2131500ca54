using Pour.Puzzle;
using static Pour.Game.Tests.Puzzle.PuzzleFixtures;

namespace Pour.Game.Tests.Puzzle;

public class SolverTests
{
    public static TheoryData<string[], SolverRules, SolverOutcome> Positions => new()
    {
        { new[] { "0_0_0_0", "", "1_1_1_1" }, SolverRules.Strict, SolverOutcome.Solved },
        { new[] { "0_1_0_1", "1_0_1_0", "" }, SolverRules.Strict, SolverOutcome.Solved },
        { new[] { "0_1_0_1", "1_0_1_0", "" }, SolverRules.Play, SolverOutcome.Solved },
        { new[] { "0_1_0_1", "1_0_1_0" }, SolverRules.Play, SolverOutcome.Unsolvable },
        { new[] { "2_5_3_5", "2_2_1_4", "2_1_4_1", "1_4_5_3", "0_3_0_3", "4_0_5_0", "" }, SolverRules.Play, SolverOutcome.Unsolvable },
        // Strict pours need the whole run to fit; the player may split it.
        { new[] { "1_0_0", "2_1_0", "0_2_2_2", "1_1_2" }, SolverRules.Strict, SolverOutcome.Unsolvable },
    };

    [Theory, MemberData(nameof(Positions))]
    public void SolverDecidesAndLeavesTheTubesAlone(string[] tubes, SolverRules rules, SolverOutcome expected)
    {
        var list = Tubes(tubes);
        var before = list.Select(Colours).ToArray();
        var solver = new TubeSolver(rules);
        Assert.Equal(expected, solver.Solve(list));
        Assert.Equal(before, list.Select(Colours));
    }

    [Fact]
    public void AlreadySolvedNeedsNoMove()
    {
        var solver = new TubeSolver();
        Assert.Equal(SolverOutcome.Solved, solver.Solve(Tubes("2_2_2_2", "")));
        Assert.Equal(0, solver.SolutionLength);
    }

    [Fact]
    public void UnsolvablePositionEndsWellWithinTheBudget()
    {
        // Twelve colours and two empty tubes with no way out: without a memory of visited
        // positions the search pours back and forth for ever.
        var solver = new TubeSolver(SolverRules.Play, 1_000_000);
        var tubes = LevelFactory.BuildSeedTubes(459, 12, 2, 0);
        Assert.Equal(SolverOutcome.Unsolvable, solver.Solve(tubes));
        Assert.True(solver.Nodes < 1_000_000);
    }

    [Fact]
    public void PlayRulesRespectHiddenUnits()
    {
        // Fully visible this sorts; with the 1s hidden under a 0 the first pour still uncovers them.
        var tubes = Tubes("1_1_1_0", "0_0_0_1", "");
        Assert.True(TubeSolver.IsSolvableInPlay(tubes));
        tubes[0].maskCount = 3;
        tubes[1].maskCount = 3;
        Assert.True(TubeSolver.IsSolvableInPlay(tubes));
    }

    [Fact]
    public void ExhaustedBudgetIsNotAProof()
    {
        var solver = new TubeSolver(SolverRules.Play, 5);
        var tubes = LevelFactory.BuildSeedTubes(99, 8, 2, 0);
        Assert.Equal(SolverOutcome.GaveUp, solver.Solve(tubes));
    }
}
