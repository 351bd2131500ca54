using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta.Challenge;
using Pour.Game.Meta.Notify;
using Pour.Game.Meta.Rate;
using Pour.Game.Play.Flow;
using Pour.Game.Play.Page;
using Pour.Game.Services.Ads;
using Pour.Game.Services.Analytics;
using Pour.Game.Services.Config;
using Pour.Game.Services.Notify;
using Pour.Game.Services.Review;
using Pour.Puzzle;

namespace Pour.Game.Meta;

/// <summary>
/// The level-complete popup: a word of praise, the stars this game earned and Next (or Continue for
/// a challenge picked on the challenge page). It stays loaded and is shown again for every win.
/// After it has appeared come the win interstitial and at most one follow-up (a rating, else the
/// notification prompt).
/// </summary>
public sealed partial class PopWinNext : BasePop
{
    public const string IAD_GAME_WIN = "IAD_IGW";
    public const string SOUND_WIN = "win";
    public const string IDLE_CLIP = "PopIdle";
    public const string NOTIF_PARAM = "win";
    /// <summary>Real seconds between a win interstitial and the follow-up.</summary>
    public const float FOLLOW_UP_DELAY = 1f;
    public const int MRECT_GAP = 20;

    private SceneObject? nextBtn;
    private Text? welldoneText;
    private readonly SceneObject?[] starsArr = new SceneObject?[3];
    private SceneObject? InAppPromotionsRoot, InAppPromotionsRootParent;
    private RectTransform? behavInAppPromotionsParent;
    private readonly List<SceneObject> behavInAppPromotions = new();
    private WaterGame? curGame;
    /// <summary>The input block of the show animation is held; a show overtaken by a hide gives it back there.</summary>
    private bool showBlockHeld;

    public override float HIDE_TIME_DEFAULT => 0f;

    public WaterGame? Game => curGame;
    public SceneObject? NextButton => nextBtn;
    /// <summary>Which of the three star pictures shows: 1, 2 or 3 stars; 0 before a show.</summary>
    public int StarsShown
    {
        get
        {
            for (int i = 0; i < starsArr.Length; i++) if (starsArr[i]?.ActiveSelf == true) return i + 1;
            return 0;
        }
    }

    public string TitleShown => welldoneText?.Value ?? "";

    protected override bool DestroyOnHide() => false;

    protected override void InitPanel()
    {
        base.InitPanel();
        var root = panel!;
        nextBtn = root.Find(NEXT_BTN);
        welldoneText = root.Find(TITLE_PATH)?.GetComponent<Text>();
        for (int i = 0; i < starsArr.Length; i++) starsArr[i] = root.Find(STARS_PATH + (i + 1));
        InAppPromotionsRootParent = root.Find(PROMOTION_PARENT);
        InAppPromotionsRoot = InAppPromotionsRootParent?.Find(PROMOTION_ROOT);
        behavInAppPromotionsParent = InAppPromotionsRoot?.Find(PROMOTION_GRID)?.Transform as RectTransform;
        AvoidMrec();
    }

    /// <summary>Lifts the button clear of a medium-rectangle ad at the bottom of the screen.</summary>
    public void AvoidMrec()
    {
        if (nextBtn?.Transform is not RectTransform rect) return;
        float bottom = rect.Position.Y + ScreenAdaptUtil.ScreenHeight * 0.5f - rect.Rect.Height * ScreenAdaptUtil.UIRootScale * rect.Pivot.Y;
        float overlap = ScreenAdaptUtil.AdMrecHeight - bottom;
        if (overlap > 0) rect.Position += new Vector2(0, overlap + MRECT_GAP);
    }

    protected override void OnShowBegin()
    {
        base.OnShowBegin();
        curGame = param as WaterGame;
        welldoneText.Localize(PraiseWords.GetRandom(curGame));
        bool fromSelect = curGame?.entrance == GameEntrance.FromChallengeSelect;
        if (nextBtn != null)
        {
            MgrInputForClick.Get(nextBtn).onClick = fromSelect ? OnContinueClick : OnNextClick;
            nextBtn.Find("Text")?.GetComponent<Text>().Localize(fromSelect ? CONTINUE_KEY : NEXT_KEY);
        }
        ShowStars(StarIndex(curGame?.analyseInfo.restartCount ?? 0));
        TakeShowBlock();
        MgrAudio.Instance.PlaySound(SOUND_WIN);
    }

    /// <summary>The star picture for a game restarted this often: three stars (entry 2) for none, two for one, else one.</summary>
    public static int StarIndex(int restartCount) => restartCount switch { 0 => 2, 1 => 1, _ => 0 };

    private void ShowStars(int index)
    {
        for (int i = 0; i < starsArr.Length; i++) starsArr[i]?.SetActive(false);
        starsArr[index]?.SetActive(true);
    }

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        ReleaseShowBlock();
        bool shown = MgrAd.Instance.ShowInterstitial(IAD_GAME_WIN, true);
        if (shown) QuietFireworks();
        if (IsAlive(popAni) && popAni!.HasClip(IDLE_CLIP)) popAni.Play(IDLE_CLIP);
        if (shown) MgrDelay.Instance.DelayRealtime(FOLLOW_UP_DELAY, ShowFollowUp, block: true);
        else ShowFollowUp();
    }

    protected override void OnHideBegin()
    {
        ReleaseShowBlock();
        if (IsAlive(popAni) && popAni!.IsPlayingClip(IDLE_CLIP)) popAni.Stop();
        base.OnHideBegin();
    }

    protected override void OnDestroying()
    {
        ReleaseShowBlock();
        base.OnDestroying();
    }

    private void TakeShowBlock()
    {
        if (showBlockHeld) return;
        showBlockHeld = true;
        MgrInput.BlockInput(true);
    }

    private void ReleaseShowBlock()
    {
        if (!showBlockHeld) return;
        showBlockHeld = false;
        MgrInput.BlockInput(false);
    }

    /// <summary>At most one follow-up per showing: a rating when one is due, else the notification prompt when due.</summary>
    public void ShowFollowUp()
    {
        try
        {
            bool rated = TryGetRateType(out var type);
            var followUp = PickFollowUp(type, !rated && IsNotifPromptDue());
            if (followUp != WinFollowUp.None) QuietFireworks();
            switch (followUp)
            {
                case WinFollowUp.Rate: ShowRate(type, null); break;
                case WinFollowUp.NotifPrompt: MgrUI.Instance.ShowOver<PopNotif>(NOTIF_PARAM); break;
            }
        }
        catch (Exception e) { Log.Exception(e, "PopWinNext.ShowFollowUp"); }
    }

    /// <summary>
    /// The fireworks draw over every popup, so they stop when something covers the win: an ad, or a
    /// question asked over it.
    /// </summary>
    private static void QuietFireworks() => MgrUI.Instance.GetHostObject().GetComponent<PageCorePlay>()?.StopCompleteEffect();

    /// <summary>A rating that is due wins over the notification prompt.</summary>
    public static WinFollowUp PickFollowUp(RateShowType rate, bool notifDue) =>
        rate is RateShowType.InAppAndJump or RateShowType.OnlyInApp or RateShowType.OnlyJump ? WinFollowUp.Rate
        : notifDue ? WinFollowUp.NotifPrompt : WinFollowUp.None;

    public bool TryGetRateType(out RateShowType type)
    {
        type = MgrRateUs.Instance.GetRateShowType();
        return PickFollowUp(type, false) == WinFollowUp.Rate;
    }

    public void ShowRate(RateShowType type, Action? end)
    {
        switch (type)
        {
            case RateShowType.OnlyJump:
            case RateShowType.InAppAndJump:
                ShowRatePopup(type, end);
                break;
            case RateShowType.OnlyInApp:
                MgrInput.BlockInput(true);
                bool answered = false;
                void Answer()
                {
                    if (answered) return;
                    answered = true;
                    MgrInput.BlockInput(false);
                    end?.Invoke();
                }
                try { InAppReviewAndroid.Instance.InAppReview(Answer, Answer); }
                catch
                {
                    Answer();
                    throw;
                }
                break;
            default:
                end?.Invoke();
                break;
        }
    }

    public void ShowRatePopup(RateShowType type, Action? end)
    {
        MgrUI.Instance.ShowOver<PopRate>(type);
        if (end != null) MgrUI.Instance.RegisterHideEndAction<PopRate>(end);
    }

    /// <summary>
    /// The notification prompt after a win, by the win count with this win counted: at the listed
    /// counts up to 100, then every interval wins. Pieces of the list that are no number are skipped.
    /// </summary>
    public bool IsNotifPromptDue()
    {
        var config = MgrGameConfig.Instance;
        if (!CtrNotification.IsAndroid13OrNewer || !CtrNotification.IsPermissionMissing || !config.IsNotifPopGameWinOn()) return false;
        return IsNotifPromptDue(MgrLevelProgress.Instance.WinCount, config.GetNotifPopGameWinConfig(),
            config.GetNotifPopGameWinInterval(), config.GetNotifPopGameWinInterval2());
    }

    public static bool IsNotifPromptDue(int wins, string? list, int interval, int interval2)
    {
        if (wins <= 100)
        {
            foreach (string piece in (list ?? "").Split('_'))
            {
                if (!int.TryParse(piece, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int at))
                {
                    if (piece.Length > 0) Log.Warn($"win prompt schedule: \"{Log.Escape(piece)}\" is not a number; skipped");
                    continue;
                }
                if (at == wins) return true;
            }
            return false;
        }
        int every = wins <= 500 ? interval : interval2;
        return every != 0 && wins % every == 0;
    }

    /// <summary>Next: the challenge offer when a main win has just unlocked a challenge, else the current main level.</summary>
    public void OnNextClick(SceneObject? clicked = null)
    {
        // Only the showing popup leads on: a second press while it hides would start a level twice.
        if (uiState != UIState.Showing) return;
        AnalyticsUtil.LogUIEvent(EventNames.CLICK_WIN_NEXT);
        if (curGame?.source == LevelSource.MainLevel && MgrChallengeProgress.Instance.IsRecommendDue)
        {
            MgrUI.Instance.Hide<PopWinNext>(null, () => MgrUI.Instance.Show<PopChallengeRecommend>());
            return;
        }
        MgrGameFlow.Instance.StartCurrentLevel();
        MgrUI.Instance.Hide<PopWinNext>();
    }

    /// <summary>Continue: back to the challenge page, at the game just won.</summary>
    public void OnContinueClick(SceneObject? clicked = null)
    {
        if (uiState != UIState.Showing) return;
        var game = curGame;
        MgrUI.Instance.Hide<PopWinNext>(null, () => MgrUI.Instance.Show<PageChallenge>(game));
    }

    /// <summary>Fills the cross-promotion strip; none hides it.</summary>
    public void SetPromotionIcons(IReadOnlyList<SceneObject>? views)
    {
        // The views' sprites belong to the promotion tool, which frees them with its own views.
        behavInAppPromotions.Clear();
        if (views == null || views.Count == 0)
        {
            InAppPromotionsRoot?.SetActive(false);
            return;
        }
        InAppPromotionsRoot?.SetActive(true);
        foreach (var view in views)
        {
            behavInAppPromotions.Add(view);
            if (behavInAppPromotionsParent != null) view.SetParent(behavInAppPromotionsParent.Owner);
        }
    }
}
