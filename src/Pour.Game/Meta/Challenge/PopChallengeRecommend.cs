using Pour.Engine.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Play.Flow;
using Pour.Game.Services.Analytics;

namespace Pour.Game.Meta.Challenge;

/// <summary>The offer after a main-level win that opened a new challenge level: play it now, or skip to the next main level.</summary>
public sealed partial class PopChallengeRecommend : BasePop
{
    public const string SHOW_EVENT = "PO_WI_CHLE";
    public const string PLAY_EVENT = "CL_CHLE_PL";
    public const string SKIP_EVENT = "CL_CHLE_SK";

    protected override void InitPanel()
    {
        base.InitPanel();
        Bind("Root/challengeBtn", () =>
        {
            AnalyticsUtil.LogUIEvent(PLAY_EVENT);
            Close(MgrGameFlow.Instance.StartRecommendedChallenge);
        });
        Bind("Root/skipBtn", () =>
        {
            AnalyticsUtil.LogUIEvent(SKIP_EVENT);
            Close(MgrGameFlow.Instance.StartCurrentLevel);
        });
    }

    private void Bind(string path, Action action)
    {
        var button = panel!.Find(path);
        if (button == null) Log.Error("PopChallengeRecommend: no " + path);
        else MgrInputForClick.Get(button).onClick = _ => action();
    }

    protected override void OnShowBegin()
    {
        base.OnShowBegin();
        AnalyticsUtil.LogUIEvent(SHOW_EVENT);
    }

    /// <summary>The next game starts once the popup is gone.</summary>
    public void Close(Action then)
    {
        if (uiState != UIState.Showing) return;
        MgrUI.Instance.Hide<PopChallengeRecommend>(null, then);
    }
}
