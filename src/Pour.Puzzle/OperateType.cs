namespace Pour.Puzzle;

/// <summary>Kind of a recorded move.</summary>
public enum OperateType
{
    /// <summary>A pour of the top run.</summary>
    Normal = 0,
    /// <summary>A tap-booster pour of the bottom run.</summary>
    Tap = 1,
}
