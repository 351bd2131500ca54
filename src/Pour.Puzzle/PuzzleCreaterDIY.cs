using WaterSortArith;

namespace Pour.Puzzle;

/// <summary>Hand-made levels, and the step that turns listed tubes (bottom unit first) into tubes.</summary>
public static class PuzzleCreaterDIY
{
    /// <summary>
    /// Listed tube i gets its colours and, when it holds a unit, the hidden count, but never more
    /// than all but its top unit: a short tube still shows one unit. Empty tubes follow the listed ones.
    /// </summary>
    public static List<TubeContaier> CreateLevel(int emptyTubes, int hiddenUnits, int[][] tubes)
    {
        var result = new List<TubeContaier>(tubes.Length + emptyTubes);
        for (int i = 0; i < tubes.Length + emptyTubes; i++)
        {
            var tube = TubeContaier.Create(i, LevelFactory.CAPACITY_DEFAULT);
            if (i < tubes.Length)
            {
                tube.AddColors(tubes[i]);
                if (!tube.IsEmpty) tube.maskCount = Math.Clamp(hiddenUnits, 0, tube.TotalColorCount - 1);
            }
            result.Add(tube);
        }
        return result;
    }

    /// <summary>The level of a hand-made number; any other number logs "diy:" and the number and gives <see cref="FallbackLevel"/>.</summary>
    public static List<TubeContaier> CreateLevelDIY(int level)
    {
        if (PuzzleCreaterDIYTable.Levels.TryGetValue(level, out var row)) return CreateLevel(row.EmptyTubes, row.HiddenUnits, row.Tubes);
        PuzzleLog.Error("diy:" + level);
        return FallbackLevel();
    }

    /// <summary>Two crossed tubes and one empty one: always solvable, shown when nothing better can be loaded.</summary>
    public static List<TubeContaier> FallbackLevel() =>
        CreateLevel(1, 0, new[] { new[] { 0, 1, 0, 1 }, new[] { 1, 0, 1, 0 } });
}
