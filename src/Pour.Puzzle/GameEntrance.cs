namespace Pour.Puzzle;

/// <summary>Where the player started a game from; decides the win popup's button.</summary>
public enum GameEntrance
{
    FromMainLevel = 0,
    FromChallengeSelect = 1,
}
