namespace Pour.Puzzle;

public enum SolverOutcome
{
    Solved = 0,
    /// <summary>Every reachable position was searched without a solution.</summary>
    Unsolvable = 1,
    /// <summary>The node budget ran out first; nothing is proven.</summary>
    GaveUp = 2,
}
