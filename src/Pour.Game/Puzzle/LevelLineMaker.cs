using System.Text;
using WaterSortArith;

namespace Pour.Game.Puzzle;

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
    public const int MAX_FILTER_ATTEMPTS = 4000;
    /// <summary>Seeds tried in all before the level gives up (never reached by the shipped files).</summary>
    public const int MAX_ATTEMPTS = 20000;
    public const int CANDIDATES = 3;
    /// <summary>Level number at which the run target reaches the top of its row.</summary>
    public const int RAMP_LEVELS = 3000;
    public const int SOLVER_NODES = 300_000;

    private readonly TubeSolver solver = new(SolverRules.Play, SOLVER_NODES);

    /// <summary>Seeds drawn by the last call (all candidates, accepted or not).</summary>
    public int Attempts { get; private set; }
    public int SolverNodes { get; private set; }

    /// <summary>The line text of a level, or null when no seed was accepted.</summary>
    public string? MakeLine(LevelSource source, int group, int level)
    {
        Attempts = 0;
        SolverNodes = 0;
        var param = InfoLevelParam.For(source, level);
        int hidden = param.type == LevelType.QustionMark ? LevelGameBuilder.QUESTION_HIDDEN_UNITS : 0;
        string header = $"{level}_{param.colorCount + EMPTY_TUBES}_{param.colorCount}|";

        if (source == LevelSource.MainLevel && TryHandMade(level, param, hidden, out string explicitLine)) return header + explicitLine;

        var range = ConfColorCountDiff.Get(param.colorCount, param.diff);
        var seeds = new SeededRandom(PlaceSeed(source, group, level));
        float target = range == null ? 0 : RunTarget(range, level);
        int bestSeed = 0;
        float bestDistance = float.MaxValue;
        int accepted = 0;
        while (accepted < CANDIDATES && Attempts < MAX_ATTEMPTS)
        {
            int seed = seeds.Next();
            Attempts++;
            bool filtering = range != null && Attempts <= MAX_FILTER_ATTEMPTS;
            if (!Acceptable(seed, param.colorCount, hidden, filtering ? range : null, out int runs)) continue;
            accepted++;
            float distance = Math.Abs(runs - target);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                bestSeed = seed;
            }
            if (!filtering && accepted > 0) break;
        }
        return accepted == 0 ? null : header + "True|" + bestSeed;
    }

    /// <summary>A seed passes the top-run check, the row's ranges (when given) and the solver.</summary>
    public bool Acceptable(int seed, int colours, int hidden, InfoMetricRange? range, out int runs)
    {
        var tubes = LevelFactory.BuildSeedTubes(seed, colours, EMPTY_TUBES, hidden);
        var filled = tubes.GetRange(0, colours);
        runs = PuzzleMetrics.Horizontal(filled);
        if (!PuzzleTopRunCheck.Check(filled)) return false;
        if (range != null && !FilteredPuzzleGenerator.MatchesFilter(filled, range)) return false;
        var outcome = solver.Solve(tubes);
        SolverNodes += solver.Nodes;
        return outcome == SolverOutcome.Solved;
    }

    /// <summary>The hand-made level of this number, when it has the planned colours and type and is solvable.</summary>
    private bool TryHandMade(int level, InfoLevelParam param, int hidden, out string line)
    {
        line = "";
        if (!PuzzleCreaterDIYTable.Levels.TryGetValue(level, out var row) || row.HiddenUnits != hidden || row.Tubes.Length != param.colorCount) return false;
        var tubes = PuzzleCreaterDIY.CreateLevel(EMPTY_TUBES, hidden, row.Tubes);
        var colours = new HashSet<int>();
        foreach (var t in row.Tubes) foreach (int c in t) colours.Add(c);
        if (colours.Count != param.colorCount || solver.Solve(tubes) != SolverOutcome.Solved) return false;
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
