using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Ads;
using Pour.Puzzle;
using Pour.Game.Services.Analytics;

namespace Pour.Game.Play.Flow;

/// <summary>
/// The rules of the play page that need no screen: the shown game and its state, pours and tap
/// pours with their record and save, the boosters, undo, restart, the win step and the play timer.
/// The page and its bottle views ask these, the only place a move is made, and only animate and
/// show what they decided. After every pour, tap pour and
/// undo the game save and the undo history are rewritten together, so both describe one position.
/// From the win until the next game is shown, nothing may change or save the won game.
/// </summary>
public sealed class PlaySession : MgrSingleton<PlaySession>
{
    public const int MAX_ADDITIONAL_BOTTLE = WaterGame.MAX_ADDITIONAL_BOTTLE;
    public const int MAX_BOTTLE_COUNT = 16;
    public const int REWARD_TAP_COUNT = 2;
    public const int REWARD_UNDO_COUNT = 5;
    public const string VAD_AddTap = AdPlacement.VAD_AddTap;
    public const string VAD_AddUndo = AdPlacement.VAD_AddUndo;
    public const string VAD_AddTube = AdPlacement.VAD_AddTube;
    public const string IAD_Retart = AdPlacement.IAD_Retart;
    /// <summary>Installations first run at this version or later get the restart interstitial.</summary>
    public const string RESTART_AD_MIN_VERSION = "1.0.28";
    public const string KEY_INIT_VERSION = "KEY_INIT_VERSION";
    public const string TAP_UNAVAILABLE_TEXT = "The tap currently unavailable";
    public const string EXTRA_TUBE_LIMIT_TEXT = "You can only add up to 1 extra bottle";

    private readonly List<int> tapCandidates = new();
    private Action<WaterGame>? winData;
    private Action<WaterGame>? winUI;
    private Action<WaterGame>? restart;
    private GameState state;
    private bool winUIShown;
    private float countTime;

    public WaterGame? CurGame { get; private set; }

    /// <summary>The play state of the shown game; <see cref="GameState.Playing"/> before any game.</summary>
    public static GameState gameState => IsCreated ? Instance.state : GameState.Playing;

    /// <summary>True only for the game this session has seen solved, until another game is shown.</summary>
    public static bool IsWon(WaterGame game) => IsCreated && Instance.state == GameState.Win && ReferenceEquals(Instance.CurGame, game);

    /// <summary>Tap mode: only the tubes in <see cref="TapCandidates"/> can give a bottom run.</summary>
    public bool TapState { get; private set; }

    public IReadOnlyList<int> TapCandidates => tapCandidates;

    /// <summary>The rewarded video, through the ad gate; a test may put its own in.</summary>
    public IRewardedVideo RewardedVideo { get; set; } = new AdRewardedVideo();

    /// <summary>The version this installation was first run as; read from the store the analytics keep.</summary>
    public Func<string> InitVersion { get; set; } = static () => PrefsUtil.GetString(KEY_INIT_VERSION, Application.Version);

    /// <summary>Raised with the game at the solving move, before any animation. Handlers run in subscription order.</summary>
    public static event Action<WaterGame>? OnGameWinData { add => Instance.winData += value; remove => Instance.winData -= value; }

    /// <summary>Raised when the win screen begins, after the last pour has settled.</summary>
    public static event Action<WaterGame>? OnGameWinUI { add => Instance.winUI += value; remove => Instance.winUI -= value; }

    /// <summary>Raised with the game as it was, just before a restart resets it.</summary>
    public static event Action<WaterGame>? OnGameRestart { add => Instance.restart += value; remove => Instance.restart -= value; }

    /// <summary>A watched video granted undos or taps: the page refreshes the button.</summary>
    public event Action? OnUndosGranted;
    public event Action? OnTapsGranted;

    /// <summary>A watched video added the extra tube: the page shows the game again to lay out the new tube.</summary>
    public event Action<WaterGame>? OnExtraTubeAdded;

    /// <summary>
    /// The game flow hands the page a game to play (new or resumed): whatever was won before, this one
    /// plays, even when it is the same object (the developer's generated board reuses the shown game).
    /// </summary>
    public void TakeNewGame(WaterGame game)
    {
        CurGame = game;
        state = GameState.Playing;
        winUIShown = false;
        QuitTap();
    }

    /// <summary>
    /// The page has laid out this game (new, resumed, restarted, with a new tube, or again for a new
    /// window shape or skin): it plays, and it is on disk. A won game laid out again stays won and is
    /// not written: the win lock holds until the game flow hands over the next game. The timer's
    /// fraction of a second carries on into the next game.
    /// </summary>
    public void ShowGame(WaterGame game)
    {
        if (IsWon(game)) return;
        CurGame = game;
        state = GameState.Playing;
        winUIShown = false;
        QuitTap();
        MgrGameSave.Instance.Save();
    }

    public bool CanPlay => CurGame != null && state == GameState.Playing;

    public bool CheckAdditionalBottle() => CurGame != null && CurGame.additionalBottle != MAX_ADDITIONAL_BOTTLE;

    /// <summary>
    /// A normal pour of the source's top run, as a bottle click asks for it: the tubes change, the
    /// first pour of a game is reported, the move is recorded and saved, and a solving move wins at
    /// once. Refused (nothing changes) in tap mode, for a game that cannot be played or when the
    /// pour rule says no.
    /// </summary>
    public MoveOutcome Pour(int from, int to)
    {
        var game = CurGame;
        if (!CanPlay || TapState || !TryTubes(game!, from, to, out var source, out var target)) return MoveOutcome.Refused;
        var outcome = MoveOutcome.ApplyPour(source, target);
        if (!outcome.Done) return outcome;
        CountPour();
        if (game!.analyseInfo.moveWaterStep == 1) AnalyticsUtil.LogLevelEvent(EventNames.ENTER_NEW_GAME, game.source, EventLevel(game));
        return FinishMove(outcome);
    }

    /// <summary>
    /// Tap mode's pour of the source's bottom run: tap mode ends, one tap is spent and counted, then
    /// the move is recorded and saved like a pour. Refused (nothing spent) outside tap mode, with no
    /// taps left or when the tap rule says no.
    /// </summary>
    public MoveOutcome TapPour(int from, int to)
    {
        var game = CurGame;
        var taps = MgrTapCount.Instance.TapCount;
        if (!CanPlay || !TapState || taps.CurData <= 0 || !TryTubes(game!, from, to, out var source, out var target)) return MoveOutcome.Refused;
        if (from == to || !target.CanTapInFrom(source)) return MoveOutcome.Refused;
        QuitTap();
        taps.Add(-1);
        CountTapUse();
        var outcome = MoveOutcome.ApplyTap(source, target);
        CountPour();
        return FinishMove(outcome);
    }

    /// <summary>The record and the save of a move just made, then the win test, before any animation.</summary>
    private MoveOutcome FinishMove(MoveOutcome outcome)
    {
        MgrGameRecord.Instance.Push(outcome.Move!);
        MgrGameSave.Instance.Save();
        if (CurGame == null || !CurGame.IsAllSorted()) return outcome;
        OnWinData();
        return outcome.AsWon();
    }

    private void CountPour()
    {
        if (CurGame != null) CurGame.analyseInfo.moveWaterStep++;
    }

    private void CountTapUse()
    {
        if (CurGame == null) return;
        var info = CurGame.analyseInfo;
        info.tapCount++;
        if (info.firstTapStep == 0) info.firstTapStep = info.moveWaterStep;
    }

    /// <summary>The tap button: tap mode with its candidates, a video when none are owned, or Unavailable (show <see cref="TAP_UNAVAILABLE_TEXT"/>).</summary>
    public BoosterOutcome BeginTap()
    {
        var game = CurGame;
        if (!CanPlay) return BoosterOutcome.Refused;
        if (MgrTapCount.Instance.TapCount.CurData <= 0)
        {
            // Taps belong to the player, not to the game: a watched video pays them whatever is shown by then.
            OfferVideo(VAD_AddTap, null, () =>
            {
                AddTap(REWARD_TAP_COUNT);
                OnTapsGranted?.Invoke();
            });
            return BoosterOutcome.VideoOffered;
        }
        tapCandidates.Clear();
        tapCandidates.AddRange(game!.TappableTubes());
        TapState = tapCandidates.Count > 0;
        return TapState ? BoosterOutcome.Done : BoosterOutcome.Unavailable;
    }

    public void QuitTap()
    {
        TapState = false;
        tapCandidates.Clear();
    }

    /// <summary>The extra-tube button: one extra empty tube per game, paid by a video. AtLimit shows <see cref="EXTRA_TUBE_LIMIT_TEXT"/>.</summary>
    public BoosterOutcome AddExtraTube()
    {
        var game = CurGame;
        if (!CanPlay) return BoosterOutcome.Refused;
        if (game!.additionalBottle >= MAX_ADDITIONAL_BOTTLE) return BoosterOutcome.AtLimit;
        if (game.datalist.Count >= MAX_BOTTLE_COUNT) return BoosterOutcome.Full;
        OfferVideo(VAD_AddTube, game, () =>
        {
            game.IncAdditionalBottle();
            game.AppendEmptyTube();
            var info = game.analyseInfo;
            if (info.firstTubeStep == 0) info.firstTubeStep = info.moveWaterStep;
            MgrGameSave.Instance.Save();
            OnExtraTubeAdded?.Invoke(game);
        });
        return BoosterOutcome.VideoOffered;
    }

    /// <summary>
    /// The undo button: reverts the newest move in the model (the views then only redraw: the
    /// target loses its top units, a tap move's source gets them back at the bottom, a pour's on top).
    /// With no undos left a video is offered; an empty history does nothing and costs nothing.
    /// </summary>
    public BoosterOutcome Undo(out Operate? undone)
    {
        undone = null;
        var game = CurGame;
        if (!CanPlay) return BoosterOutcome.Refused;
        if (game!.undoCount <= 0)
        {
            OfferVideo(VAD_AddUndo, game, () =>
            {
                AddUndo(REWARD_UNDO_COUNT);
                OnUndosGranted?.Invoke();
            });
            return BoosterOutcome.VideoOffered;
        }
        var move = MgrGameRecord.Instance.Pop();
        if (move == null) return BoosterOutcome.Unavailable;
        if (!PlayMoves.Undo(game, move, out string error))
        {
            // A history that no longer fits the board is worth nothing: drop it rather than guess.
            Log.Error("undo: " + error + "; the undo history is dropped");
            MgrGameRecord.Instance.Clear();
            return BoosterOutcome.Unavailable;
        }
        var info = game.analyseInfo;
        info.undoStep++;
        if (info.firstUndoStep == 0) info.firstUndoStep = info.moveWaterStep;
        MgrGameSave.Instance.Save();
        undone = move;
        return BoosterOutcome.Done;
    }

    /// <summary>
    /// The restart button: back to the start with the extra tube kept. The page shows the game again
    /// (<see cref="ShowGame"/>) and then acts on <paramref name="followUp"/>.
    /// </summary>
    public BoosterOutcome Restart(out RestartFollowUp followUp)
    {
        followUp = RestartFollowUp.Nothing;
        var game = CurGame;
        if (!CanPlay) return BoosterOutcome.Refused;
        QuitTap();
        HandlerUtil.Invoke(restart, game!, "PlaySession.OnGameRestart");
        AnalyticsUtil.LogGameEvent(EventNames.GAME_DATASET_RESTART, game!);
        game!.Restart();
        MgrGameSave.Instance.Save();
        if (CheckRestartAdVersion()) followUp = RestartFollowUp.Interstitial;
        else if (RewardedVideo.IsReady) followUp = RestartFollowUp.RestartPopup;
        return BoosterOutcome.Done;
    }

    /// <summary>True when no position of the first-run version is below that of <see cref="RESTART_AD_MIN_VERSION"/>.</summary>
    public bool CheckRestartAdVersion() => VersionCompare.NoPartBelow(InitVersion(), RESTART_AD_MIN_VERSION);

    /// <summary>
    /// Undos granted (videos, the restart popup, the developer): saved at once; nothing for a won game.
    /// Held within 0 .. <see cref="WaterGame.MAX_UNDO_COUNT"/>, so the save still reads back.
    /// </summary>
    public void AddUndo(int n)
    {
        if (!CanPlay) return;
        CurGame!.undoCount = (int)Math.Clamp((long)CurGame.undoCount + n, 0, WaterGame.MAX_UNDO_COUNT);
        MgrGameSave.Instance.Save();
    }

    public void AddTap(int n) => MgrTapCount.Instance.TapCount.Add(n);

    /// <summary>
    /// The win step, at the solving move (or the developer's win command): the state turns to won, the handlers run (undo history,
    /// level progress, today's wins, rate scheduler, challenge progress, picture collection, in the
    /// order they subscribed), and right after them the save is deleted, in the same step.
    /// </summary>
    public void OnWinData()
    {
        var game = CurGame;
        if (!CanPlay) return;
        state = GameState.Win;
        QuitTap();
        AnalyticsUtil.LogGameEvent(EventNames.GAME_DATASET_WIN, game!);
        HandlerUtil.Invoke(winData, game!, "PlaySession.OnGameWinData");
        MgrGameSave.Instance.Delete();
        MgrMsg.Raise(MgrMsg.GameWin, nameof(MgrMsg.GameWin));
        if (game!.source == LevelSource.MainLevel) MgrLevelAnalytics.OnWin(game.level);
    }

    /// <summary>The win screen begins (once per won game); the page then starts the fireworks and queues the win popup.</summary>
    public bool ShowWinUI()
    {
        if (CurGame == null || state != GameState.Win || winUIShown) return false;
        winUIShown = true;
        HandlerUtil.Invoke(winUI, CurGame, "PlaySession.OnGameWinUI");
        return true;
    }

    /// <summary>
    /// The play timer, for frames on which the page is current with no popup open: whole seconds go
    /// to the game's statistics, at most one per frame.
    /// </summary>
    public void AddPlayTime(float deltaTime)
    {
        if (!CanPlay) return;
        countTime += deltaTime;
        if (countTime <= 1) return;
        CurGame!.analyseInfo.time++;
        countTime -= 1;
    }

    private static int EventLevel(WaterGame game) =>
        game.source == LevelSource.MainLevel ? MgrLevelProgress.Instance.CurrentLevel : MgrChallengeProgress.Instance.UnlockedCount;

    private static bool TryTubes(WaterGame game, int from, int to, out WaterSortArith.TubeContaier source, out WaterSortArith.TubeContaier target)
    {
        var tubes = game.datalist;
        bool valid = from >= 0 && from < tubes.Count && to >= 0 && to < tubes.Count;
        source = valid ? tubes[from] : null!;
        target = valid ? tubes[to] : null!;
        return valid;
    }

    /// <summary>
    /// The grant runs when the video pays, even when that comes after the video closed; one for a game
    /// only while that game is still being played.
    /// </summary>
    private void OfferVideo(string placement, WaterGame? game, Action grant)
    {
        try
        {
            RewardedVideo.Show(placement, () =>
            {
                if (game != null && (!ReferenceEquals(CurGame, game) || state != GameState.Playing))
                {
                    Log.Warn($"rewarded {placement}: the game changed before the video paid; nothing granted");
                    return;
                }
                grant();
            }, static () => { });
        }
        catch (Exception e) { Log.Exception(e, "rewarded video " + placement); }
    }
}
