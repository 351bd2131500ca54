using Pour.Puzzle;

namespace Pour.Game.Play.Flow;

/// <summary>
/// What the game flow needs of the play page: take a game and show it. The page hands the game to
/// the session (<see cref="PlaySession.TakeNewGame"/>), lays it out and then calls
/// <see cref="PlaySession.ShowGame"/>, which marks it playing and saves it; a won game laid out again (a new window shape, a new skin) stays won and unsaved.
/// </summary>
public interface IPlayPage
{
    void StartGame(WaterGame game);
}
