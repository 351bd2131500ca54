/*
 * Drives the look and the taps of one cell. The row calls InitUI first to find the cell's parts by
 * name, then sets the level and state each time it binds the cell; ApplyState turns a state into
 * visible parts. A tap reports the cell to the page through the row and starts the level, and
 * PlayPassed later shows the win. Subclasses supply only the text that says what opens the cell.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Tweening;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Play.Flow;
using Pour.Puzzle;

namespace Pour.Game.Meta.Challenge;

/// <summary>
/// One level cell of a challenge list: locked (what to finish first), open (a play button) or
/// passed (a tick). A tap on an open or passed cell starts its level; a locked one does nothing.
/// </summary>
public abstract class CtrChallengeLevel : Behaviour
{
    public const string COMPLETE_KEY = "Complete";
    public const float TICK_POP_SECONDS = 0.35f;

    public Sprite? passKuangBlueOverride;
    public Sprite? playBlueOverride;

    protected CtrChallengeLevelRow? row;
    private SceneObject? bgTrans;
    private BehavClickBtnAni? press;
    private Image? frame;
    private SceneObject? lockState;
    protected Text? reachTxt;
    private Text? levelTxt;
    private SceneObject? unlockBG;
    private SceneObject? playBtnBG;
    private Image? playImage;
    private SceneObject? unlock;
    private SceneObject? gou;

    public int Level { get; set; }
    public ChallengeLevelState State { get; private set; }

    public LevelSource Source => row?.source ?? LevelSource.ChallengeNormal;
    public bool PlayButtonShown => playBtnBG?.ActiveSelf ?? false;
    /// <summary>
    /// Locking hides unlockBG and leaves the tick's own flag as it was, so the parents' state has
    /// to count here.
    /// </summary>
    public bool TickShown => gou?.ActiveInHierarchy ?? false;
    public string ReachTextShown => lockState?.ActiveSelf == true ? reachTxt?.Value ?? "" : "";

    /// <summary>
    /// Must run before any state is applied. The names are a contract with the template: a part
    /// that is not found stays null, and the state code skips it.
    /// </summary>
    public void InitUI(CtrChallengeLevelRow owner)
    {
        row = owner;
        bgTrans = Owner.Find("bg");
        press = bgTrans?.GetComponent<BehavClickBtnAni>();
        frame = bgTrans?.GetComponent<Image>();
        lockState = bgTrans?.Find("lockState");
        reachTxt = bgTrans?.Find("ReachText")?.GetComponent<Text>();
        levelTxt = bgTrans?.Find("LevelTxt")?.GetComponent<Text>();
        unlockBG = bgTrans?.Find("unlockBg");
        playBtnBG = unlockBG?.Find("btn");
        playImage = playBtnBG?.GetComponent<Image>();
        unlock = unlockBG?.Find("unlock");
        gou = unlockBG?.Find("gou");
        // The background and the play button each get a relay, so a tap on either one starts the
        // level.
        if (bgTrans != null) MgrInputForClick.Get(bgTrans).onClick = _ => OnClick();
        if (playBtnBG != null) MgrInputForClick.Get(playBtnBG).onClick = _ => OnClick();
    }

    /// <summary>
    /// Calls ApplyState rather than ChangeState, so the parts are painted even when the state
    /// equals the one State already holds.
    /// </summary>
    public void Init(int level, ChallengeLevelState state)
    {
        Level = level;
        RefreshLevelText();
        RefreshReachText();
        ApplyState(state);
    }

    public void ChangeState(ChallengeLevelState state)
    {
        if (state != State) ApplyState(state);
    }

    public void Show(bool on)
    {
        if (Owner.ActiveSelf != on) Owner.SetActive(on);
    }

    public void RefreshLevelText() => levelTxt.Localize(Level.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>What the player must finish to open this cell.</summary>
    public abstract void RefreshReachText();

    /// <summary>
    /// Repaints without comparing with the old state. A reused cell needs that, since its parts may
    /// still show another level.
    /// </summary>
    public void ApplyState(ChallengeLevelState state)
    {
        SetActive(playBtnBG, state == ChallengeLevelState.UnlockAndNoPass);
        switch (state)
        {
            case ChallengeLevelState.Lock:
                // A locked cell ignores taps, so its press animation is off as well.
                if (press != null) press.Enabled = false;
                SetActive(levelTxt?.Owner, false);
                SetActive(lockState, true);
                SetActive(reachTxt?.Owner, true);
                SetActive(unlockBG, false);
                break;
            case ChallengeLevelState.UnlockAndNoPass:
                ShowOpen(passed: false);
                if (frame != null) frame.OverrideSprite = passKuangBlueOverride;
                if (playImage != null) playImage.OverrideSprite = playBlueOverride;
                break;
            // Any state other than locked or open is drawn as passed, with the open look's sprite
            // overrides cleared.
            default:
                ShowOpen(passed: true);
                if (frame != null) frame.OverrideSprite = null;
                if (playImage != null) playImage.OverrideSprite = null;
                break;
        }
        State = state;
    }

    /// <summary>
    /// Undoes everything the locked look sets, then shows either the tick or the unlock mark, never
    /// both.
    /// </summary>
    private void ShowOpen(bool passed)
    {
        if (press != null) press.Enabled = true;
        SetActive(levelTxt?.Owner, true);
        SetActive(lockState, false);
        SetActive(reachTxt?.Owner, false);
        SetActive(unlockBG, true);
        SetActive(gou, passed);
        SetActive(unlock, !passed);
    }

    /// <summary>The level just won: the tick pops in.</summary>
    public void PlayPassed()
    {
        SetActive(playBtnBG, false);
        ApplyState(ChallengeLevelState.Pass);
        if (gou == null) return;
        // An earlier pop must end before the scale is reset, or two tweens would drive the same
        // scale. Kill finds it because SetTarget below registers the tween under this transform.
        TweenEngine.Kill(gou.Transform);
        gou.Transform.LocalScale = new Vector2(0.2f, 0.2f);
        // OutBack overshoots full size before settling at 1, which makes the pop.
        gou.Transform.ScaleTo(1f, TICK_POP_SECONDS).SetEase(Ease.OutBack).SetTarget(gou.Transform);
    }

    public void OnClick()
    {
        // Tests the state the cell shows, while the lines below read the saved progress again.
        if (State == ChallengeLevelState.Lock) return;
        var state = MgrChallengeProgress.Instance.GetState(Source, Level);
        // Hands the page this cell only for a level not yet passed; replaying a passed one hands
        // over null. This happens before the level starts.
        row?.SetPlayingLevel(state == ChallengeLevelState.Pass ? null : this);
        MgrGameFlow.Instance.StartChallengeFromSelect(Source, Level);
    }

    /// <summary>
    /// Touches the object only on a real change, and accepts a part the template lacks.
    /// </summary>
    private static void SetActive(SceneObject? obj, bool on)
    {
        if (obj != null && obj.ActiveSelf != on) obj.SetActive(on);
    }
}
