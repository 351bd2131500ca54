using Pour.Game.Foundation.Core;
using Pour.Puzzle;

namespace Pour.Game.Play.Flow;

/// <summary>
/// The player's place in the main line: current level, wins and restarts, over the preference store.
/// It hears every win and restart of the play session; subscribing in <see cref="Init"/> puts its win
/// handler after the undo history and before every later data manager.
/// </summary>
public sealed class MgrLevelProgress : MgrSingleton<MgrLevelProgress>
{
    private readonly LevelProgress progress = new(PrefsUtil.GetInt, PrefsUtil.SetInt);
    private bool loaded;

    public int CurrentLevel => Loaded.CurrentLevel;
    public int WinCount => Loaded.WinCount;
    public int RestartCount => Loaded.RestartCount;

    /// <summary>The new win count, on real wins only.</summary>
    public event Action<int>? OnWinCountChanged
    {
        add => progress.OnWinCountChanged += value;
        remove => progress.OnWinCountChanged -= value;
    }

    /// <summary>The new win count, on real wins and on developer additions.</summary>
    public event Action<int>? OnWinCountChangedCheat
    {
        add => progress.OnWinCountChangedCheat += value;
        remove => progress.OnWinCountChangedCheat -= value;
    }

    /// <summary>Read before start-up has run (a test, an early reader): load now rather than show defaults.</summary>
    private LevelProgress Loaded
    {
        get
        {
            if (!loaded) Load();
            return progress;
        }
    }

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Load();
        PlaySession.OnGameWinData -= HandleWin;
        PlaySession.OnGameRestart -= HandleRestart;
        PlaySession.OnGameWinData += HandleWin;
        PlaySession.OnGameRestart += HandleRestart;
        inited = true;
    }

    public void Load()
    {
        progress.Load();
        loaded = true;
    }

    public void HandleWin(WaterGame game) => Loaded.HandleWin(game);

    public void HandleRestart(WaterGame game) => Loaded.HandleRestart(game);

    /// <summary>The developer jump: not saved until the next real win.</summary>
    public void SetCurrentLevel(int level) => Loaded.SetCurrentLevel(level);

    /// <summary>Developer addition: not saved, raises only the cheat event.</summary>
    public void AddWinCount(int n) => Loaded.AddWinCount(n);

    public void SaveCurrentLevel() => progress.SaveCurrentLevel();
    public void SaveWinCount() => progress.SaveWinCount();
    public void SaveRestartCount() => progress.SaveRestartCount();
}
