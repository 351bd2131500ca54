using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.App;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Services.Analytics;
using Pour.Game.Services.Focus;

namespace Pour.Game.Meta.Loading;

/// <summary>
/// The first-launch page: the consent panel with the privacy policy link and Start. Start records
/// the agreement, starts the services and ads, registers the player, and shows the loading panel
/// while the start-up queue it was opened with runs. Later launches never show it.
/// </summary>
public sealed partial class PageLoading : BasePage
{
    private SceneObject? panelPrivacyPolicy;
    private SceneObject? panelNoPrivacyPolicy;
    private SceneObject? warningTxt;

    public bool Started { get; private set; }

    /// <summary>The consent panel is on screen (Start not pressed yet).</summary>
    public bool ConsentShown => panelPrivacyPolicy != null && panelPrivacyPolicy.ActiveSelf;

    protected override void InitPanel()
    {
        panelPrivacyPolicy = panel!.Find(PATH_PRIVACY);
        panelNoPrivacyPolicy = panel.Find(PATH_NO_PRIVACY);
        warningTxt = panelPrivacyPolicy?.Find("warning");
        if (panelPrivacyPolicy == null || panelNoPrivacyPolicy == null)
            DebugUtil.LogError("PageLoading: the template lacks \"" + PATH_PRIVACY + "\" or \"" + PATH_NO_PRIVACY + "\"");
        FitBackground(panel.Find("bg")?.GetComponent<Image>());
        ShowPrivacyPanel();
    }

    public void ShowPrivacyPanel()
    {
        panelNoPrivacyPolicy?.SetActive(false);
        panelPrivacyPolicy?.SetActive(true);
        if (panelPrivacyPolicy?.Find("privacyBtn") is { } link) MgrInputForClick.Get(link).onClick = _ => OpenPrivacyPolicy();
        if (panelPrivacyPolicy?.Find("startBtn") is { } start) MgrInputForClick.Get(start).onClick = _ => OnStart();
    }

    /// <summary>The policy in the browser; the return from it is no hot start.</summary>
    public void OpenPrivacyPolicy()
    {
        MgrAppFocus.BackFromLink = true;
        if (!Application.OpenUrl(ServerLinks.PrivacyLink)) MgrAppFocus.FlowEnded(ExpectedReturn.Link);
    }

    /// <summary>Start, once: agreement, services, ads, registration, the loading panel, the new player's token.</summary>
    public void OnStart()
    {
        if (Started) return;
        Started = true;
        MgrPrivacy.Instance.Agree();
        MgrMsg.Raise(MgrMsg.GameStart, nameof(MgrMsg.GameStart));
        Main.InitAds();
        MgrUserRegister.Register(false);
        ShowLoading();
        AnalyticsDispatcher.TrackToken(EventNames.NEW_USER_TOKEN);
    }

    public void ShowLoading()
    {
        panelNoPrivacyPolicy?.SetActive(true);
        panelPrivacyPolicy?.SetActive(false);
        if (param is InitQueue queue) queue.Begin();
        else Log.Error("PageLoading: opened without the start-up queue");
        AnalyticsUtil.LogPlainEvent(EventNames.GAME_START);
    }
}
