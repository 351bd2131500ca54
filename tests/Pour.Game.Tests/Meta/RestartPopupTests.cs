/*
 * Plays the restart popup through the real play page: a level-5 board is restarted by its button,
 * a button in the popup is clicked and the rewarded video pays. The granted counts are checked
 * apart from the numbers shown on the page, because a grant is booked at once while the label
 * waits for a flying icon. Restart is the common first step. Tests that decide themselves when a
 * video pays or is ready hand it a HeldRewardedVideo. Several tests end by checking that MgrInput
 * no longer blocks, since a leftover block would leave the page dead to clicks.
 */
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta;
using Pour.Game.Play.Flow;
using Pour.Game.Play.Page;
using Pour.Game.Tests.Play;
using Pour.Game.Tests.Puzzle;
using Pour.Platform.Ads;
using Pour.Puzzle;

namespace Pour.Game.Tests.Meta;

public sealed class RestartPopupTests : IDisposable
{
    private const string Pop = "CanvasPop/PopRestart/";
    private readonly PlayPageFixture play = new();

    public void Dispose() => play.Dispose();

    private PageCorePlay Page => play.Page;
    /// <summary>
    /// Null before the first showing and again once the popup has gone, so waiting for null is how
    /// the tests below wait for it to close.
    /// </summary>
    private PopRestart? Popup => MgrUI.Instance.GetHostObject().GetComponent<PopRestart>();

    /// <summary>A level-5 game restarted by its button on an installation first run before 1.0.28: the popup opens.</summary>
    private PopRestart Restart(IRewardedVideo? video = null)
    {
        play.Launch(5);
        // The video is swapped in after the launch, which sets up the page, and before the popup
        // can open and read whether one is ready.
        if (video != null) play.UseVideo(video);
        var game = PuzzleFixtures.NewGame("1_2_1_2", "2_1_2_1", "", "");
        game.level = 5;
        play.Play(game);
        play.Game.Step();
        play.ClickButton("Bottom/RestartBtn");
        // While Popup is still null the comparison is simply false, so this waits for the popup's
        // creation as well as for the end of its opening animation.
        Assert.True(play.Game.Host.RunUntil(() => Popup?.uiState == UIState.Showing, 2f), "the restart popup never opened");
        return Popup!;
    }

    /// <summary>
    /// Reads the label on the page, not the model, so the two can be compared while they differ;
    /// empty while the page has no board.
    /// </summary>
    private string UndoShown => Page.Board == null ? "" : play.PanelChild("Bottom/UndoBtn/Image/Text")!.GetComponent<Pour.Engine.UI.Text>()!.Value;
    private string TapShown => play.PanelChild("Bottom/TapBtn/Image/Text")!.GetComponent<Pour.Engine.UI.Text>()!.Value;

    [Fact]
    public void TheUndoVideoGrantsSevenAtOnceAndTheButtonShowsThemWhenTheIconLands()
    {
        var popup = Restart();
        play.ClickUI(Pop + "bg/addUndoBtn");
        // Model and saved board already hold the default plus seven, while the label still shows
        // the default.
        Assert.Equal(WaterGame.DEFAULT_UNDO_COUNT + PopRestart.REWARD_UNDO_COUNT, play.Cur.undoCount);
        Assert.Equal(play.Cur.undoCount, PlayPageFixture.SavedBoard()!.undoCount);
        Assert.Equal(WaterGame.DEFAULT_UNDO_COUNT.ToString(), UndoShown);
        Assert.True(popup.ChestOpen);
        Assert.True(MgrInput.block, "input waits from the payout until the popup has gone");

        var icon = PopRestart.FlyingIcon!;
        // Samples both sides of the delay: with 0.6 s, the icon is still hidden at 0.55 s and
        // shown at 0.65 s.
        play.Run(PopRestart.ICON_DELAY - 0.05f);
        Assert.False(icon.Owner.ActiveSelf);
        play.Run(0.1f);
        Assert.True(icon.Owner.ActiveSelf, "the icon shows 0.6 s after the chest opens");
        // ICON_DELAY + 0.05 s has already run, so this brings the total to OPEN_WAIT + CLOSE_DELAY
        // + 0.05 s, just past the moment the popup starts to close.
        play.Run(PopRestart.OPEN_WAIT + PopRestart.CLOSE_DELAY - PopRestart.ICON_DELAY);
        Assert.Equal(1.5f, icon.Owner.Transform.LocalScale.X, 2);
        Assert.True(play.Game.Host.RunUntil(() => !SceneObject.IsAlive(icon.Owner), 2f), "the icon is gone after its flight");
        Assert.Null(Popup);
        Assert.Equal((WaterGame.DEFAULT_UNDO_COUNT + PopRestart.REWARD_UNDO_COUNT).ToString(), UndoShown);
        Assert.Equal(0, MgrInput.blockTimer);
    }

    [Fact]
    public void TheTapVideoAddsThreeStoredTaps()
    {
        Restart();
        // Taps are a stored total rather than a count per board, so the grant is measured against
        // the value before the click.
        int before = MgrTapCount.Instance.TapCount.CurData;
        play.ClickUI(Pop + "bg/addTapBtn");
        Assert.Equal(before + PopRestart.REWARD_TAP_COUNT, MgrTapCount.Instance.TapCount.CurData);
        Assert.Equal(before + PopRestart.REWARD_TAP_COUNT, PrefsUtil.GetInt(MgrTapCount.TAP_COUNT_SAVE_KEY));
        Assert.True(play.Game.Host.RunUntil(() => Popup == null && !SceneObject.IsAlive(PopRestart.FlyingIcon?.Owner), 4f));
        Assert.Equal((before + PopRestart.REWARD_TAP_COUNT).ToString(), TapShown);
    }

    [Fact]
    public void ClosingGrantsNothing()
    {
        var popup = Restart();
        int undos = play.Cur.undoCount, taps = MgrTapCount.Instance.TapCount.CurData;
        play.ClickUI(Pop + "bg/closeBtn");
        Assert.True(play.Game.Host.RunUntil(() => Popup == null, 2f));
        Assert.Equal((undos, taps), (play.Cur.undoCount, MgrTapCount.Instance.TapCount.CurData));
        Assert.Equal(0, MgrInput.blockTimer);
    }

    [Fact]
    public void AVideoThatPaysAfterThePopupWentStillGrants()
    {
        var video = new HeldRewardedVideo();
        Restart(video);
        play.ClickUI(Pop + "bg/addUndoBtn");
        // The video is showing but has not paid, so the grant is still open when the popup is
        // hidden next.
        Assert.Single(video.Shown);
        MgrUI.Instance.Hide<PopRestart>();
        Assert.True(play.Game.Host.RunUntil(() => Popup == null, 2f));

        video.CloseAll(watched: true);
        Assert.Equal(WaterGame.DEFAULT_UNDO_COUNT + PopRestart.REWARD_UNDO_COUNT, play.Cur.undoCount);
        // With the popup gone there is no icon to wait for, so the label must be right straight
        // after the payout.
        Assert.Equal((WaterGame.DEFAULT_UNDO_COUNT + PopRestart.REWARD_UNDO_COUNT).ToString(), UndoShown);
        Assert.True(play.Game.Logged("Pop Destroyed After ADVideo"));
        // The gate holds input for a second after a video starts.
        play.Run(1.1f);
        Assert.Equal(0, MgrInput.blockTimer);
    }

    [Fact]
    public void QuittingDuringTheChestKeepsTheGrant()
    {
        Restart();
        play.ClickUI(Pop + "bg/addUndoBtn");
        // A single frame leaves the chest animation unfinished, so after the relaunch the count
        // can only come from the board saved at the payout.
        play.Game.Step();
        play.Game.Kill();
        play.Launch(1);
        Assert.Equal(WaterGame.DEFAULT_UNDO_COUNT + PopRestart.REWARD_UNDO_COUNT, play.Cur.undoCount);
    }

    [Fact]
    public void TheVideoButtonsTurnGreyWithoutAVideoAndBackWhenOneIsReady()
    {
        var video = new HeldRewardedVideo();
        Restart(video);
        var undo = play.Game.Host.Find("UIRoot/" + Pop + "bg/addUndoBtn")!.GetComponent<CtrRestartInspireBtn>()!;
        var tap = play.Game.Host.Find("UIRoot/" + Pop + "bg/addTapBtn")!.GetComponent<CtrRestartInspireBtn>()!;
        // Negating an "or" demands that both buttons are coloured; the "and" below demands that
        // both are grey. One step after each change of IsReady must be enough for them to follow
        // it.
        Assert.False(undo.Grey || tap.Grey);
        video.IsReady = false;
        play.Game.Step();
        Assert.True(undo.Grey && tap.Grey);
        video.IsReady = true;
        play.Game.Step();
        Assert.False(undo.Grey || tap.Grey);
    }
}
