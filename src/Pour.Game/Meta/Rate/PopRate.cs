using Pour.Engine.Core;
using Pour.Engine.Tweening;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta.Settings;
using Pour.Game.Play.Flow;
using Pour.Game.Puzzle;
using Pour.Game.Services.Analytics;
using Pour.Game.Services.Focus;
using Pour.Game.Services.Review;

namespace Pour.Game.Meta.Rate;

/// <summary>
/// Asks for a rating with five stars. Five lead, by the type the rate scheduler chose, to the store's
/// in-app review (the store page when that fails) or straight to the store page; fewer lead to a short
/// thank-you. Input stays blocked between a press and what follows, so one press is all it takes.
/// </summary>
public sealed partial class PopRate : BasePop
{
    public const int starCountTotal = 5;
    public const string TextOldStr = "Do you like our game? We'd greatly appreciate if you can rate us!";
    public const string TextNewStr = "Could you please give us some reviews? Thank you!";
    public const float FIVE_STARS_WAIT = 0.5f;
    public const float FEW_STARS_WAIT = 1f;

    public SceneObject? closeBtn { get; private set; }
    public readonly List<RateStarBtnBase> starButtons = new();
    public SceneObject? Prf_Hand { get; private set; }
    public SceneObject? Hand { get; private set; }
    public Text? exPlainText { get; private set; }
    public int starCountSelected { get; private set; }
    public RateShowType showRateUsType { get; private set; }

    protected override void InitPanel()
    {
        base.InitPanel();
        var bg = panel!.Find("bg");
        closeBtn = bg?.Find("closeBtn");
        Prf_Hand = bg?.Find("Prf_Hand");
        Hand = Prf_Hand?.Find("Hand");
        exPlainText = bg?.Find("Text")?.GetComponent<Text>();
        starButtons.Clear();
        var stars = bg?.Find("stars");
        if (stars != null)
            for (int i = 0; i < stars.ChildCount; i++)
                if (stars.GetChild(i).GetComponent<RateStarBtnBase>() is { } star)
                {
                    starButtons.Add(star);
                    MgrInputForClick.Get(star.Owner).onClick = _ => OnStarClick(star);
                }
        if (closeBtn != null) MgrInputForClick.Get(closeBtn).onClick = _ => OnCloseClick();
        // The pointing hand is a hint for the very first rating popup of the installation only.
        if (MgrRateUs.Instance.IsFirstPopRate) MgrRateUs.Instance.ClearFirstPopRate();
        else Hand?.SetActive(false);
    }

    protected override void OnShowBegin()
    {
        base.OnShowBegin();
        AnalyticsUtil.LogUIEvent("PO_RA");
        starCountSelected = 0;
        showRateUsType = param is RateShowType type ? type : RateShowType.InAppAndJump;
        exPlainText.LocalizeNoFit(MgrRateUs.Instance.IsRateAskedBefore ? TextNewStr : TextOldStr);
        if (Hand != null && Hand.ActiveSelf)
            Hand.Transform.ScaleTo(0.85f, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(Hand);
    }

    public void OnCloseClick()
    {
        AnalyticsUtil.LogUIEvent("CL_RA_CL");
        Close();
    }

    public void OnStarClick(RateStarBtnBase star)
    {
        if (uiState != UIState.Showing || MgrInput.block) return;
        Prf_Hand?.SetActive(false);
        starCountSelected = 1 + starButtons.IndexOf(star);
        for (int i = 0; i < starButtons.Count; i++) starButtons[i].SetRated(i < starCountSelected);
        AnalyticsDispatcher.LogEvent("CL_RA_YE", ("group", LocalLevelLoader.groupIndex),
            ("level", MgrLevelProgress.Instance.CurrentLevel), ("star", starCountSelected));
        if (starCountSelected == starCountTotal)
        {
            MgrRateUs.Instance.OnLoveClick();
            // Only a type that leaves for the review or the store expects a return; the others open nothing.
            if (showRateUsType is RateShowType.OnlyJump or RateShowType.InAppAndJump) MgrAppFocus.BackFromRate = true;
            MgrDelay.Instance.DelaySeconds(FIVE_STARS_WAIT, OnFiveStars, block: true);
            return;
        }
        showRateUsType = RateShowType.None;
        MgrDelay.Instance.DelaySeconds(FEW_STARS_WAIT, ShowThankYou, block: true);
    }

    private void OnFiveStars()
    {
        switch (showRateUsType)
        {
            case RateShowType.OnlyJump: JumpToStore(); break;
            case RateShowType.InAppAndJump: StartInAppReview(); break;
            default: Close(); break;
        }
    }

    private void StartInAppReview()
    {
        MgrInput.BlockInput(true);
        InAppReviewAndroid.Instance.InAppReview(OnInAppReviewSuccess, OnInAppReviewFail);
    }

    private void OnInAppReviewSuccess()
    {
        MgrInput.BlockInput(false);
        AnalyticsUtil.LogEvent("R_M", ("method", 1));
        MgrRateUs.Instance.RecordReviewAwake();
        Close();
    }

    private void OnInAppReviewFail()
    {
        MgrInput.BlockInput(false);
        JumpToStore();
    }

    private void JumpToStore()
    {
        AnalyticsUtil.LogEvent("R_M", ("method", 2));
        Close();
        OpenStorePage();
    }

    /// <summary>A desktop has no store app to hand the game's page to, so the store's web page for this game opens in the browser (https only).</summary>
    public static void OpenStorePage() =>
        OutsideLink.Open(ServerLinks.StorePageLink(AppVersionInfo.Identifier), ExpectedReturn.Rate);

    private void ShowThankYou()
    {
        MgrUI.Instance.ShowOver<PopThankYou>();
        Close();
    }

    public void Close() => MgrUI.Instance.Hide<PopRate>();
}
