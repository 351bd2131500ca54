using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Play.Flow;
using Pour.Game.Play.Page;
using Pour.Game.Services.Analytics;
using Pour.Game.Tests.Foundation;
using Pour.Game.Tests.Puzzle;
using Pour.Game.Tests.UI;
using Pour.Puzzle;

namespace Pour.Game.Tests.Flow;

/// <summary>
/// A running headless game past start-up (consent already given), with helpers to put a small board
/// on the play page, to make moves by the very call a bottle click makes (the page asking the
/// session for a pour between two of its views, with no pointer and no animation), and to read
/// back what reached the preference store.
/// </summary>
internal sealed class PlayFixture : IDisposable
{
    public GameTestHost Game { get; } = new();

    /// <summary>New games announced since the last launch.</summary>
    public List<WaterGame> NewGames { get; } = new();

    public PlayFixture() => PrefsUtil.SetInt(MgrPrivacy.Key_Privacy, 1);

    public PlaySession Session => PlaySession.Instance;

    public WaterGame Cur => MgrGameFlow.Instance.CurGame!;

    public PageCorePlay Page => MgrUI.Instance.GetHostObject().GetComponent<PageCorePlay>()!;

    /// <summary>What a click on view <paramref name="to"/> does with view <paramref name="from"/> raised, outside tap mode.</summary>
    public MoveOutcome Pour(int from, int to) => Page.Pour(Page.Bottles[from], Page.Bottles[to]);

    /// <summary>The same in tap mode.</summary>
    public MoveOutcome TapPour(int from, int to) => Page.TapPour(Page.Bottles[from], Page.Bottles[to]);

    /// <summary>The developer's win command on the page.</summary>
    public void WinNow() => Page.WinNow();

    /// <summary>Boots and steps until start-up has completed and the first game is shown.</summary>
    public void Launch()
    {
        NewGames.Clear();
        MgrGameFlow.OnNewGameStart += NewGames.Add;
        Game.Boot();
        Assert.True(Game.StepUntilStarted());
        Game.Step();
    }

    public void Relaunch(bool kill)
    {
        if (kill) Game.Kill();
        else Game.Relaunch();
        Launch();
    }

    /// <summary>
    /// A new game of the given tubes ("1_2" bottom first, "" empty) through the flow's one entry, as
    /// the player's current main level (so a relaunch resumes it).
    /// </summary>
    public WaterGame Play(params string[] tubes)
    {
        var game = PuzzleFixtures.NewGame(tubes);
        MgrLevelProgress.Instance.SetCurrentLevel(game.level);
        MgrLevelProgress.Instance.SaveCurrentLevel();
        MgrGameFlow.Instance.StartGame(game);
        return game;
    }

    public static string Board(WaterGame game) => string.Join(" ", game.datalist.Select(t => "[" + PuzzleFixtures.Colours(t) + "]"));

    public static string Board(params string[] tubes) => string.Join(" ", tubes.Select(t => "[" + t + "]"));

    public static WaterGame? SavedGame =>
        PrefsUtil.HasKey(MgrGameSave.GAME_SAVEDATA_KEY) ? GameSaveText.Read(PrefsUtil.GetString(MgrGameSave.GAME_SAVEDATA_KEY)) : null;

    public static string RecordText => PrefsUtil.GetString(MgrGameRecord.GAME_RECORD_SAVE_KEY, "<absent>");

    /// <summary>The stored game is the model's position, and the stored history undoes cleanly on it.</summary>
    public void AssertStoreMatchesModel()
    {
        var saved = SavedGame;
        Assert.NotNull(saved);
        Assert.Equal(Board(Cur), Board(saved!));
        Assert.Equal(Cur.undoCount, saved!.undoCount);
        var moves = GameRecordText.Read(RecordText, saved);
        Assert.Equal(MgrGameRecord.Instance.Count, moves.Count);
    }

    /// <summary>Opens a popup over the page and lets its opening run.</summary>
    public T Open<T>(object? param) where T : BasePop, new()
    {
        var pop = MgrUI.Instance.ShowOver<T>(param);
        Game.Frames(40);
        return pop;
    }

    /// <summary>A click at the middle of a button as it stands on screen.</summary>
    public void Click(SceneObject? button) => Game.Host.Click(ScreenPoint.CentreOf(button!));

    public static bool Exists<T>() where T : BaseUI => MgrUI.Instance.GetHostObject().GetComponent<T>() != null;

    public static bool Shown<T>() where T : BaseUI => MgrUI.Instance.GetHostObject().GetComponent<T>() is { } ui && ui.uiState == UIState.Showing;

    public void Dispose() => Game.Dispose();
}
