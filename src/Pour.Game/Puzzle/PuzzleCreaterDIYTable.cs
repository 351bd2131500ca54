namespace Pour.Game.Puzzle;

/// <summary>The hand-made levels by number: listed tubes bottom first, then how many empty tubes and hidden units.</summary>
internal static class PuzzleCreaterDIYTable
{
    internal sealed record Row(int EmptyTubes, int HiddenUnits, int[][] Tubes);

    public static readonly IReadOnlyDictionary<int, Row> Levels = new Dictionary<int, Row>
    {
        [1] = new(0, 0, new[] { new[] { 0 }, new[] { 0, 0, 0 } }),
        [2] = new(1, 0, new[] { new[] { 0, 0, 1, 0 }, new[] { 1, 1, 1, 0 } }),
        [3] = new(2, 0, new[] { new[] { 0, 0, 2, 1 }, new[] { 2, 1, 1, 0 }, new[] { 1, 0, 2, 2 } }),
        [7] = new(2, 3, new[] { new[] { 3, 2, 4, 3 }, new[] { 1, 3, 4, 3 }, new[] { 0, 1, 4, 1 }, new[] { 0, 2, 1, 4 }, new[] { 2, 2, 0, 0 } }),
        //GENERATED
    };
}
