namespace Pour.Puzzle;

/// <summary>Which pours the solver may make.</summary>
public enum SolverRules
{
    /// <summary>The whole top run, only when it fits; no one-colour tube into an empty one.</summary>
    Strict = 0,
    /// <summary>The player's pours: as much of the visible top run as fits, uncovering hidden units.</summary>
    Play = 1,
}
