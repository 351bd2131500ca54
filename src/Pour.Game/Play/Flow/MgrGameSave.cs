using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Puzzle;

namespace Pour.Game.Play.Flow;

/// <summary>
/// The game in progress as JSON under "GAME_SAVEDATA_KEY", so closing the app resumes it exactly.
/// Needs no initialisation. A game that has been won is never written again: between the win and
/// the next game nothing may bring it back from disk.
/// </summary>
public sealed class MgrGameSave : MgrSingleton<MgrGameSave>
{
    public const string GAME_SAVEDATA_KEY = GameSaveText.GAME_SAVEDATA_KEY;

    public bool Has => PrefsUtil.HasKey(GAME_SAVEDATA_KEY);

    /// <summary>Writes the flow's current game; nothing without one, or when that game is already won.</summary>
    public void Save()
    {
        var game = MgrGameFlow.Instance.CurGame;
        if (game == null || PlaySession.IsWon(game)) return;
        PrefsUtil.SetString(GAME_SAVEDATA_KEY, GameSaveText.Write(game));
    }

    /// <summary>
    /// The stored game with its tallies rebuilt; null when absent, unreadable or out of step with the
    /// player's progress (logged "LoadGame ..."). The key stays: the next game shown overwrites it.
    /// </summary>
    public WaterGame? Load()
    {
        if (!Has) return null;
        var game = GameSaveText.Read(PrefsUtil.GetString(GAME_SAVEDATA_KEY));
        if (game == null) return null;
        string misfit = ProgressMisfit(game);
        if (misfit.Length == 0) return game;
        Log.Error("LoadGame " + misfit);
        return null;
    }

    /// <summary>
    /// Why a save cannot be the game the player is at, or "". A main level must be the current one (an
    /// older one would replay a won level, its lesson too); a challenge level must be one the player
    /// has unlocked.
    /// </summary>
    public static string ProgressMisfit(WaterGame game)
    {
        if (game.source == LevelSource.MainLevel)
        {
            int current = MgrLevelProgress.Instance.CurrentLevel;
            if (game.level != current) return $"main level {game.level} is not the current level {current}";
            if (game.entrance != GameEntrance.FromMainLevel) return $"main level {game.level} entered as {game.entrance}";
            return "";
        }
        if (!MgrChallengeProgress.IsInList(game.level)) return $"{game.source} level {game.level} is outside the list";
        if (MgrChallengeProgress.Instance.GetState(game.source, game.level) == ChallengeLevelState.Lock)
            return $"{game.source} level {game.level} is locked";
        return "";
    }

    public void Delete() => PrefsUtil.DeleteKey(GAME_SAVEDATA_KEY);
}
