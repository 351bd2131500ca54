/*
 * Ties each screen to the method that builds its template, so that the screen can later be made on
 * demand. RegisterAll passes the builders on as delegates and calls none of them itself. Main.Boot
 * runs it once the UI root stands and before it adds the Main component, whose Start may already
 * show PageLoading.
 */
using Pour.Game.Foundation.UI;
using Pour.Game.Meta;
using Pour.Game.Meta.Challenge;
using Pour.Game.Meta.Loading;
using Pour.Game.Meta.Notify;
using Pour.Game.Meta.Rate;
using Pour.Game.Meta.Settings;
using Pour.Game.Meta.Theme;
using Pour.Game.Meta.Pictures;
using Pour.Game.Play.Beta;
using Pour.Game.Play.Page;
using Pour.Game.Services.Promotion;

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
        // Registered under a path constant of its own class, where the generic form names only the
        // type; the light puzzle screens below do the same.
        ScreenTemplates.Add(PopNotif.RES_PATH, PopNotif.BuildTemplate);
        ScreenTemplates.Add(PopNotifQuit.RES_PATH, PopNotifQuit.BuildTemplate);
        ScreenTemplates.Add<PopFirstWin>(PopFirstWin.BuildTemplate);
        ScreenTemplates.Add<PopRestart>(PopRestart.BuildTemplate);
        ScreenTemplates.Add<PopAbout>(PopAbout.BuildTemplate);
        ScreenTemplates.Add<PopQuit>(PopQuit.BuildTemplate);
        ScreenTemplates.Add<PopLanguage>(PopLanguage.BuildTemplate);
        FlagSprites.Register();
        ScreenTemplates.Add<PopFeedback>(PopFeedback.BuildTemplate);
        ScreenTemplates.Add<PopUserRight>(PopUserRight.BuildTemplate);
        ScreenTemplates.Add<PageTheme>(PageTheme.BuildTemplate);
        ScreenTemplates.Add<PageChallenge>(PageChallenge.BuildTemplate);
        ScreenTemplates.Add<PopChallengeRecommend>(PopChallengeRecommend.BuildTemplate);
        ScreenTemplates.Add<PopChallengePause>(PopChallengePause.BuildTemplate);
        ScreenTemplates.Add(PageLightPuzzle.RES_PATH, PageLightPuzzle.BuildTemplate);
        ScreenTemplates.Add(PopSingleLightPuzzleGain.RES_PATH, PopSingleLightPuzzleGain.BuildTemplate);
        ScreenTemplates.Add(PopLightPuzzleReward.RES_PATH, PopLightPuzzleReward.BuildTemplate);
        ScreenTemplates.Add(PopSingleLightPuzzleShow.RES_PATH, PopSingleLightPuzzleShow.BuildTemplate);
        BetaModeTemplates.Register();
        // Goes straight to the engine's resources under its path, not through ScreenTemplates.
        // Boot fills the promotion canvas after this method returns, so the template is already
        // registered by then.
        Pour.Engine.Core.Resources.RegisterTemplate(PromotionConst.PREFAB_PATH, PromotionTemplates.BuildRoot);
    }
}
