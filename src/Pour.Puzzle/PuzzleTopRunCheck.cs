using WaterSortArith;

namespace Pour.Puzzle;

/// <summary>Quick acceptance test of a generated puzzle: no tube starts with more than two units of one colour on top.</summary>
public static class PuzzleTopRunCheck
{
    public const int MAX_TOP_RUN = 2;

    public static bool Check(IReadOnlyList<TubeContaier> tubes)
    {
        foreach (var tube in tubes) if (tube.TopColorCount > MAX_TOP_RUN) return false;
        return true;
    }
}
