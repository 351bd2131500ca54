using WaterSortArith;

namespace Pour.Puzzle;

/// <summary>
/// The one entry through which the game asks for levels, and the steps that turn a seed into tubes.
/// A seed line is <see cref="CreatePuzzle"/> with a new generator, then <see cref="FillTubes"/> and
/// <see cref="AddEmptyTubes"/> into one list.
/// </summary>
public static class LevelFactory
{
    public const int CAPACITY_DEFAULT = 4;

    /// <summary>The level files the game installed at boot; without them a request is logged and answers nothing.</summary>
    public static ILevelFiles? Files { get; set; }

    public static void LoadLevel(int level, Action<WaterGame> callback)
    {
        if (Files == null) { PuzzleLog.Error("level " + level + ": no level files installed"); return; }
        Files.LoadMain(level, callback);
    }

    public static void LoadChallenge(LevelSource source, int level, Action<WaterGame> callback)
    {
        if (Files == null) { PuzzleLog.Error("challenge level " + level + ": no level files installed"); return; }
        Files.LoadChallenge(source, level, callback);
    }

    /// <summary>Null when no seed met the range within the attempt bound (logged).</summary>
    public static List<TubeContaier>? GenerateFiltered(int colours, int emptyTubes, int hiddenUnits, InfoMetricRange range, out int seed) =>
        FilteredPuzzleGenerator.GenerateFiltered(colours, emptyTubes, hiddenUnits, range, out seed);

    public static List<TubeContaier> DiyLevel(int level) => PuzzleCreaterDIY.CreateLevelDIY(level);

    /// <summary>Each colour's units are inserted at drawn positions; the upper bound is exclusive, so a unit never lands at the end of a non-empty list.</summary>
    public static InfoTubePuzzle CreatePuzzle(SeededRandom generator, int capacity, int colours, int emptyTubes)
    {
        var result = new InfoTubePuzzle { tube_Capacity = capacity, emptyTubeCount = emptyTubes };
        var units = result.puzzle;
        for (int colour = 0; colour < colours; colour++)
        {
            for (int k = 0; k < capacity; k++)
            {
                int position = generator.Next(0, units.Count);
                units.Insert(position, colour);
            }
        }
        return result;
    }

    /// <summary>Deals the units in order, four to a tube, the first of each four at the bottom.</summary>
    public static void FillTubes(InfoTubePuzzle puzzle, int hiddenUnits, List<TubeContaier> tubes)
    {
        int filled = puzzle.FilledTubeCount;
        int first = tubes.Count;
        for (int t = 0; t < filled; t++)
        {
            var tube = new TubeContaier(t, puzzle.tube_Capacity) { maskCount = hiddenUnits };
            tubes.Add(tube);
        }
        for (int j = 0; j < filled * puzzle.tube_Capacity; j++)
        {
            tubes[first + j / puzzle.tube_Capacity].AddTop(puzzle.puzzle[j], 1);
        }
    }

    public static void AddEmptyTubes(InfoTubePuzzle puzzle, List<TubeContaier> tubes)
    {
        for (int t = puzzle.FilledTubeCount; t < puzzle.TubeCount; t++)
        {
            tubes.Add(new TubeContaier(t, puzzle.tube_Capacity));
        }
    }

    /// <summary>The starting tubes of a seed line.</summary>
    public static List<TubeContaier> BuildSeedTubes(int seed, int colours, int emptyTubes, int hiddenUnits)
    {
        var puzzle = CreatePuzzle(new SeededRandom(seed), CAPACITY_DEFAULT, colours, emptyTubes);
        var tubes = new List<TubeContaier>(puzzle.TubeCount);
        FillTubes(puzzle, hiddenUnits, tubes);
        AddEmptyTubes(puzzle, tubes);
        return tubes;
    }
}
