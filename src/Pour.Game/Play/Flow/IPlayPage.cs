using Pour.Puzzle;

namespace Pour.Game.Play.Flow;

/// <summary>
/// What the game flow needs of the play page: take a game and show it. The page lays the game out
/// and then calls <see cref="PlaySession.ShowGame"/>, which marks it playing and saves it.
/// </summary>
public interface IPlayPage
{
    void StartGame(WaterGame game);
}
