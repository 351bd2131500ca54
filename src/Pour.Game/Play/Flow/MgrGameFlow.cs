using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Services.Ads;
using Pour.Puzzle;
using WaterSortArith;

namespace Pour.Game.Play.Flow;

/// <summary>
/// Owns the current game and is the only way a game reaches the play page. Every new game passes
/// through <see cref="StartGame"/>: the new-game event first (the previous game's undo history
/// clears before the new one is laid out and saved), then the page, then the banner. A resumed
/// game raises no event and keeps its undo history.
/// </summary>
public sealed class MgrGameFlow : MgrSingleton<MgrGameFlow>
{
    private Action<WaterGame>? newGameStart;
    private static bool warnedNoPlayPage;

    /// <summary>Makes the play page current and returns it; the game installs it at boot.</summary>
    public static Func<IPlayPage?>? ShowPlayPage { get; set; }

    /// <summary>Empty until the first game is entered; replaced by each game entered.</summary>
    public WaterGame? CurGame { get; private set; }

    /// <summary>Raised with each new game before it is entered; never for a resumed one.</summary>
    public static event Action<WaterGame>? OnNewGameStart
    {
        add => Instance.newGameStart += value;
        remove => Instance.newGameStart -= value;
    }

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        inited = true;
    }

    public void StartGame(WaterGame game)
    {
        HandlerUtil.Invoke(newGameStart, game, "MgrGameFlow.OnNewGameStart");
        EnterGame(game);
        MgrAd.Instance.SetBanner(true, false);
    }

    /// <summary>Hands the game to the play page, opening the page first when another one is current.</summary>
    public void EnterGame(WaterGame game)
    {
        CurGame = game;
        if (MgrUI.Instance.CurPage is IPlayPage current)
        {
            current.StartGame(game);
            return;
        }
        if (OpenPlayPage() is { } shown) shown.StartGame(game);
        // Without a play page the session still takes the game, so it is saved and played.
        else
        {
            PlaySession.Instance.TakeNewGame(game);
            PlaySession.Instance.ShowGame(game);
        }
    }

    /// <summary>The saved game as it was (no event, history kept when it fits), else the current main level.</summary>
    public void ContinueGame()
    {
        var saved = MgrGameSave.Instance.Load();
        if (saved == null)
        {
            StartCurrentLevel();
            return;
        }
        Log.Info($"game flow: resuming level {saved.level} ({saved.source})");
        MgrGameRecord.Instance.KeepIfFits(saved);
        EnterGame(saved);
    }

    public void StartCurrentLevel() => BuildMainLevel(MgrLevelProgress.Instance.CurrentLevel, StartGame);

    public void BuildMainLevel(int level, Action<WaterGame> callback) => LevelFactory.LoadLevel(level, callback);

    public void StartChallenge(LevelSource source, GameEntrance entrance, int level)
    {
        LevelFactory.LoadChallenge(source, level, game =>
        {
            game.entrance = entrance;
            StartGame(game);
        });
    }

    public void StartChallengeFromSelect(LevelSource source, int level) =>
        StartChallenge(source, GameEntrance.FromChallengeSelect, level);

    public void StartRecommendedChallenge() =>
        StartChallenge(LevelSource.ChallengeNormal, GameEntrance.FromMainLevel, MgrChallengeProgress.Instance.UnlockedCount);

    /// <summary>From a side screen: after a win the next main level (the won game's save is gone), else the page as it was.</summary>
    public void BackToPlay()
    {
        if (PlaySession.gameState == GameState.Win || CurGame == null)
        {
            ContinueGame();
            return;
        }
        OpenPlayPage();
    }

    private static IPlayPage? OpenPlayPage()
    {
        if (ShowPlayPage != null) return ShowPlayPage();
        if (!warnedNoPlayPage) Log.Error("MgrGameFlow: no play page installed; games are played without one");
        warnedNoPlayPage = true;
        return null;
    }

    /// <summary>Developer jump: the level becomes current unsaved; the next real win saves the one after it.</summary>
    public void JumpToLevel(int level)
    {
        BuildMainLevel(level, game =>
        {
            MgrLevelProgress.Instance.SetCurrentLevel(game.level);
            StartGame(game);
        });
    }

    /// <summary>Seeds tried by <see cref="StartFilteredGame"/> before it gives up on a range.</summary>
    public int FilterAttempts { get; set; } = FilteredPuzzleGenerator.DEFAULT_MAX_ATTEMPTS;

    /// <summary>True while a filtered game is being generated; a second request is refused meanwhile.</summary>
    public bool IsGenerating { get; private set; }

    /// <summary>
    /// Developer command: new starting tubes for the current game, keeping its level, source, counters
    /// and extra tubes. The seeds are tried on a worker thread, so a range that takes many attempts
    /// (or none passes) never holds up a frame; the result is applied on the main thread and
    /// <paramref name="done"/> hears whether a game started.
    /// </summary>
    public void StartFilteredGame(int colours, InfoMetricRange range, Action<bool>? done = null)
    {
        if (CurGame == null || IsGenerating)
        {
            Log.Warn(CurGame == null ? "MgrGameFlow.StartFilteredGame: no current game" : "MgrGameFlow.StartFilteredGame: a game is already being generated");
            HandlerUtil.Invoke(done, false, "MgrGameFlow.StartFilteredGame");
            return;
        }
        IsGenerating = true;
        int attempts = FilterAttempts;
        int firstSeed = Random.Shared.Next();
        Task.Run(() =>
        {
            List<TubeContaier>? tubes = null;
            int seed = -1;
            string? error = null;
            try
            {
                if (FilteredPuzzleGenerator.TryGenerateFiltered(new SeededRandom(firstSeed), colours, 2, 0, range, attempts, out seed, out _, out var found))
                    tubes = found;
            }
            catch (Exception e) { error = e.ToString(); }
            MainThread.Post(() => DeliverFiltered(colours, attempts, tubes, seed, error, done));
        });
    }

    private void DeliverFiltered(int colours, int attempts, List<TubeContaier>? tubes, int seed, string? error, Action<bool>? done)
    {
        IsGenerating = false;
        var game = CurGame;
        bool started = tubes != null && game != null;
        if (error != null) Log.Error("MgrGameFlow.StartFilteredGame: the generator failed: " + error);
        else if (tubes == null) Log.Error($"MgrGameFlow.StartFilteredGame: no puzzle of {colours} colours met the range in {attempts} attempts");
        else if (game == null) Log.Warn("MgrGameFlow.StartFilteredGame: the game was gone when the tubes arrived");
        if (started)
        {
            game!.datalist_origianl = tubes!;
            game.randomSeed = seed;
            game.Reset();
            StartGame(game);
        }
        HandlerUtil.Invoke(done, started, "MgrGameFlow.StartFilteredGame");
    }
}
