using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>
/// Stand-in for the first-launch page with the consent panel. Its Start works as the real one will:
/// it records consent, starts the services and ads and begins the start-up queue it was opened with.
/// </summary>
public sealed class PageLoading : PlaceholderPage
{
    public bool Started { get; private set; }

    protected internal override void OnShown() => Placeholder.Note("PageLoading shown, waiting for Start (click or Enter)");

    // Until the real page has a Start button, a click anywhere or Enter stands in for it.
    protected override void Update()
    {
        if (!Started && (Pour.Engine.Input.Input.PointerReleased || Pour.Engine.Input.Input.IsKeyPressed(Pour.Engine.Input.Key.Enter)))
            OnClickStart();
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
        if (Param is InitQueue queue) queue.Begin();
        else Pour.Engine.Core.Log.Error("PageLoading: opened without the start-up queue");
        AnalyticsUtil.LogPlainEvent(EventNames.GAME_START);
    }
}
