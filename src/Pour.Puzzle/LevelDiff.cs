namespace Pour.Puzzle;

/// <summary>Difficulty class of a level; the value is also the row of the metric table.</summary>
public enum LevelDiff
{
    Newbie = 0,
    Easy = 1,
    Meidum = 2,
    Hard = 3,
}
