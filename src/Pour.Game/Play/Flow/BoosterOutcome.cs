namespace Pour.Game.Play.Flow;

/// <summary>What a booster, undo or restart request did, so the page knows what to show.</summary>
public enum BoosterOutcome
{
    /// <summary>No game, or the game is won and waiting for its win screen: nothing changed.</summary>
    Refused = 0,
    /// <summary>The booster acted on the board (tap mode began, a move was undone, the game restarted).</summary>
    Done = 1,
    /// <summary>None left: a rewarded video was offered; a watched one grants through the session's events.</summary>
    VideoOffered = 2,
    /// <summary>Nothing to act on: no tube can be tapped, or the undo history is empty.</summary>
    Unavailable = 3,
    /// <summary>The one extra tube is already there.</summary>
    AtLimit = 4,
    /// <summary>The board is already at the largest tube count; no message.</summary>
    Full = 5,
}
