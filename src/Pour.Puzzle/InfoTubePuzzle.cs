namespace Pour.Puzzle;

/// <summary>A generated puzzle before it is dealt into tubes: every unit of every filled tube in dealing order.</summary>
public sealed class InfoTubePuzzle
{
    public int tube_Capacity;
    public List<int> puzzle = new();
    public int emptyTubeCount;

    public int FilledTubeCount => tube_Capacity <= 0 ? 0 : puzzle.Count / tube_Capacity;
    public int TubeCount => FilledTubeCount + Math.Max(0, emptyTubeCount);
}
