namespace Pour.Puzzle;

/// <summary>How a level shows its tubes; stored as its integer value.</summary>
public enum LevelType
{
    Normal = 0,
    /// <summary>The lower units of the filled tubes are hidden until uncovered.</summary>
    QustionMark = 1,
}
