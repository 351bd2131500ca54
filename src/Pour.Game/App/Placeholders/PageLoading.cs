using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Services.Analytics;

namespace Pour.Game.App.Placeholders;

/// <summary>
/// Stand-in for the first-launch page with the consent panel. Its Start button works as the real one
/// will: it records consent, starts the services and ads and begins the start-up queue it was opened with.
/// </summary>
public sealed partial class PageLoading : BasePage
{
    public const string PATH_START = "BtnStart";

    public bool Started { get; private set; }

    protected override void InitPanel()
    {
        var start = panel!.Find(PATH_START);
        if (start == null)
        {
            DebugUtil.LogError("PageLoading: the template has no \"" + PATH_START + "\"");
            return;
        }
        MgrInputForClick.Get(start).onClick = _ => OnClickStart();
    }

    protected override void OnShowBegin()
    {
        base.OnShowBegin();
        Placeholder.Note("PageLoading shown, waiting for Start");
    }

    /// <summary>The Start button. Pressing it twice does nothing more.</summary>
    public void OnClickStart()
    {
        if (Started) return;
        Started = true;
        MgrPrivacy.Instance.Agree();
        MgrMsg.Raise(MgrMsg.GameStart, nameof(MgrMsg.GameStart));
        Main.InitAds();
        MgrUserRegister.Register(false);
        ShowLoading();
    }

    public void ShowLoading()
    {
        if (param is InitQueue queue) queue.Begin();
        else Pour.Engine.Core.Log.Error("PageLoading: opened without the start-up queue");
        AnalyticsUtil.LogPlainEvent(EventNames.GAME_START);
        AnalyticsDispatcher.TrackToken(EventNames.NEW_USER_TOKEN);
    }
}
