using Pour.Game.App.Placeholders;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta.Notify;
using Pour.Game.Meta.Rate;
using Pour.Game.Play.Beta;
using Pour.Game.Play.Page;

namespace Pour.Game.App;

/// <summary>
/// Every screen of the game, registered at start-up with its template builder. Each new screen adds
/// one line here; its builder sits beside it in Name.Template.cs.
/// </summary>
public static class GameScreens
{
    public static void RegisterAll()
    {
        ScreenTemplates.Add<PageLoading>(PageLoading.BuildTemplate);
        ScreenTemplates.Add<PageCorePlay>(PageCorePlay.BuildTemplate);
        ScreenTemplates.Add<PopWinNext>(PopWinNext.BuildTemplate);
        ScreenTemplates.Add<PopRate>(PopRate.BuildTemplate);
        ScreenTemplates.Add<PopThankYou>(PopThankYou.BuildTemplate);
        ScreenTemplates.Add(PopNotif.RES_PATH, PopNotif.BuildTemplate);
        ScreenTemplates.Add(PopNotifQuit.RES_PATH, PopNotifQuit.BuildTemplate);
        BetaModeTemplates.Register();
    }
}
