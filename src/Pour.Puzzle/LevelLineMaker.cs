using System.Text;
using WaterSortArith;

namespace Pour.Puzzle;

/// <summary>
/// Chooses the line of one level for the shipped level files. Every line has the colour count and
/// type its number's parameters plan, two empty tubes, passes the top-run check, and is proven
/// solvable with the player's pours (hidden units included). Seeds are drawn from a generator seeded
/// by the level's place, so a build always writes the same files. Among the first accepted seeds the
/// one nearest a target number of colour runs is kept; the target climbs through each difficulty
/// row as the level number rises, so levels of one class get harder step by step.
/// </summary>
public sealed class LevelLineMaker
{
    public const int EMPTY_TUBES = 2;
    /// <summary>Seeds tried for one that meets the difficulty row before the row is let go.</summary>
    public const int MAX_FILTER_ATTEMPTS = 60000;
    /// <summary>Seeds tried in all before the level gives up (never reached by the shipped files).</summary>
    public const int MAX_ATTEMPTS = 80000;
    public const int CANDIDATES = 3;
    /// <summary>Level number at which the run target reaches the top of its row.</summary>
    public const int RAMP_LEVELS = 3000;
    public const int SOLVER_NODES = 300_000;

    private readonly TubeSolver solver = new(SolverRules.Play, SOLVER_NODES);

    /// <summary>Seeds drawn by the last call (all candidates, accepted or not).</summary>
    public int Attempts { get; private set; }
    public int SolverNodes { get; private set; }

    /// <summary>Main levels 1 and 2 teach the game with the guide hand and marks.</summary>
    public const int TUTORIAL_LEVELS = 2;
    /// <summary>Whether the last line meets its difficulty row (false when the row had to be let go).</summary>
    public bool MetRow { get; private set; }

    /// <summary>The line text of a level, or null when no seed was accepted.</summary>
    public string? MakeLine(LevelSource source, int group, int level)
    {
        Attempts = 0;
        SolverNodes = 0;
        MetRow = true;
        var param = InfoLevelParam.For(source, level);
        int hidden = param.type == LevelType.QustionMark ? LevelGameBuilder.QUESTION_HIDDEN_UNITS : 0;
        string header = $"{level}_{param.colorCount + EMPTY_TUBES}_{param.colorCount}|";

        if (source == LevelSource.MainLevel && level <= TUTORIAL_LEVELS && TryTutorial(level, out string tutorialLine)) return tutorialLine;
        if (source == LevelSource.MainLevel && TryHandMade(level, param, hidden, out string explicitLine)) return header + explicitLine;

        var range = ConfColorCountDiff.Get(param.colorCount, param.diff);
        var seeds = new SeededRandom(PlaceSeed(source, group, level));
        float target = range == null ? 0 : RunTarget(range, level);
        int bestSeed = 0;
        float bestDistance = float.MaxValue;
        int accepted = 0;
        while (accepted < CANDIDATES && Attempts < MAX_ATTEMPTS)
        {
            // Past the filter bound, a seed that met the row already beats any that does not.
            if (range != null && Attempts >= MAX_FILTER_ATTEMPTS && accepted > 0) break;
            int seed = seeds.Next();
            Attempts++;
            bool filtering = range != null && Attempts <= MAX_FILTER_ATTEMPTS;
            if (!Acceptable(seed, param.colorCount, hidden, filtering ? range : null, out int runs)) continue;
            accepted++;
            if (!filtering)
            {
                bestSeed = seed;
                MetRow = false;
                break;
            }
            float distance = Math.Abs(runs - target);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                bestSeed = seed;
            }
        }
        if (range == null) MetRow = false;
        return accepted == 0 ? null : header + "True|" + bestSeed;
    }

    /// <summary>A seed passes the top-run check, the row's ranges (when given) and the solver.</summary>
    public bool Acceptable(int seed, int colours, int hidden, InfoMetricRange? range, out int runs)
    {
        var puzzle = LevelFactory.CreatePuzzle(new SeededRandom(seed), LevelFactory.CAPACITY_DEFAULT, colours, EMPTY_TUBES);
        var metrics = DealtMetrics.Measure(puzzle.puzzle, puzzle.tube_Capacity);
        runs = metrics.Horizontal;
        if (metrics.MaxTopRun > PuzzleTopRunCheck.MAX_TOP_RUN) return false;
        if (range != null && !metrics.Accept(range)) return false;
        var tubes = new List<TubeContaier>(puzzle.TubeCount);
        LevelFactory.FillTubes(puzzle, hidden, tubes);
        LevelFactory.AddEmptyTubes(puzzle, tubes);
        var outcome = solver.Solve(tubes);
        SolverNodes += solver.Nodes;
        return outcome == SolverOutcome.Solved && Replays(tubes, solver.Solution);
    }

    /// <summary>The solver's pours, made again with the player's moves on the model, sort the tubes.</summary>
    public static bool Replays(IReadOnlyList<TubeContaier> tubes, IReadOnlyList<(int source, int target)> solution)
    {
        var live = new List<TubeContaier>(tubes.Count);
        foreach (var tube in tubes) live.Add(tube.Clone());
        foreach (var (source, target) in solution)
        {
            if (PlayMoves.Pour(live[source], live[target]) == null) return false;
        }
        return WaterGame.IsSolved(live);
    }

    /// <summary>
    /// The first main levels are the play page's guided lessons, written for their hand-made boards
    /// (two glasses and one pour, then the same-colour rule), whatever colour count the level rule plans.
    /// </summary>
    private bool TryTutorial(int level, out string line)
    {
        line = "";
        if (!PuzzleCreaterDIYTable.Levels.TryGetValue(level, out var row)) return false;
        var tubes = PuzzleCreaterDIY.CreateLevel(row.EmptyTubes, row.HiddenUnits, row.Tubes);
        var colours = new HashSet<int>();
        foreach (var t in row.Tubes) foreach (int c in t) colours.Add(c);
        if (solver.Solve(tubes) != SolverOutcome.Solved || !Replays(tubes, solver.Solution)) return false;
        line = $"{level}_{tubes.Count}_{colours.Count}|False|" + ExplicitPayload(tubes);
        return true;
    }

    /// <summary>The hand-made level of this number, when it has the planned colours and type and is solvable.</summary>
    private bool TryHandMade(int level, InfoLevelParam param, int hidden, out string line)
    {
        line = "";
        if (!PuzzleCreaterDIYTable.Levels.TryGetValue(level, out var row) || row.HiddenUnits != hidden || row.Tubes.Length != param.colorCount) return false;
        var tubes = PuzzleCreaterDIY.CreateLevel(EMPTY_TUBES, hidden, row.Tubes);
        var colours = new HashSet<int>();
        foreach (var t in row.Tubes) foreach (int c in t) colours.Add(c);
        if (colours.Count != param.colorCount || solver.Solve(tubes) != SolverOutcome.Solved || !Replays(tubes, solver.Solution)) return false;
        line = "False|" + ExplicitPayload(tubes);
        return true;
    }

    /// <summary>Tubes joined by ",", units bottom first joined by "_"; an empty tube is an empty entry.</summary>
    public static string ExplicitPayload(IReadOnlyList<TubeContaier> tubes)
    {
        var text = new StringBuilder();
        for (int i = 0; i < tubes.Count; i++)
        {
            if (i > 0) text.Append(',');
            text.Append(string.Join("_", tubes[i].colorList));
        }
        return text.ToString();
    }

    private static float RunTarget(InfoMetricRange range, int level)
    {
        float progress = Math.Min(1f, (level - 1) / (float)RAMP_LEVELS);
        return range.horizontalMin + progress * (range.horizontalMax - range.horizontalMin);
    }

    private static int PlaceSeed(LevelSource source, int group, int level) =>
        unchecked(level * 7919 + (int)source * 1_000_003 + group * 50_331_653 + 12345);
}
