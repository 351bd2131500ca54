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

    /// <summary>The stored game with its tallies rebuilt; null when absent or unreadable (logged "LoadGame ...").</summary>
    public WaterGame? Load() => Has ? GameSaveText.Read(PrefsUtil.GetString(GAME_SAVEDATA_KEY)) : null;

    public void Delete() => PrefsUtil.DeleteKey(GAME_SAVEDATA_KEY);
}
