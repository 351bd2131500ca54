namespace Pour.Game.Play.Flow;

/// <summary>Whether the shown game is still being played or has been solved.</summary>
public enum GameState
{
    Playing = 0,
    Win = 1,
}
