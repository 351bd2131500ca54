namespace Pour.Puzzle;

/// <summary>Which level list a game came from; decides which progress a win advances.</summary>
public enum LevelSource
{
    MainLevel = 0,
    ChallengeNormal = 1,
    ChallengeHard = 2,
}
