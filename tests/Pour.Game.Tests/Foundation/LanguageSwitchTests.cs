/*
 * Checks that changing the language rewrites text already on screen, using the start button of the
 * loading page as the sample. Both tests boot the game, call the page's OnStart directly in place
 * of a click, wait until start-up and the language manager are done, and show the page again with
 * its privacy panel. The second one runs on a virtual display and saves a picture of the Arabic
 * page with a toast over it.
 */
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Tests.Support;

namespace Pour.Game.Tests.Foundation;

public class LanguageSwitchTests
{
    [Theory]
    [InlineData(SystemLanguageId.French, "Commencer")]
    [InlineData(SystemLanguageId.English, "Start")]
    public void SwitchingTheLanguageRewritesTheOpenPage(SystemLanguageId language, string expected)
    {
        using var game = new GameTestHost();
        game.Boot();
        // The page is built over several frames, so GetComponent on the next line would find
        // nothing if it ran straight after Boot.
        Assert.True(game.Host.RunUntil(() => game.Host.Find("UIRoot/CanvasPage/PageLoading") != null));
        MgrUI.Instance.GetHostObject().GetComponent<Pour.Game.Meta.Loading.PageLoading>()!.OnStart();
        Assert.True(game.Host.RunUntil(() => Pour.Game.App.Main.Inited && MgrLanguage.Instance.inited));
        // Languages load with the data managers, after Start: show the page again to have a text to switch.
        MgrUI.Instance.Show<Pour.Game.Meta.Loading.PageLoading>(null);
        MgrUI.Instance.GetHostObject().GetComponent<Pour.Game.Meta.Loading.PageLoading>()!.ShowPrivacyPanel();
        game.Frames(3);
        var label = game.Host.Find("UIRoot/CanvasPage/PageLoading/privacy/startBtn")!.GetComponentInChildren<Text>()!;
        // Fixes the starting text, so that the French row proves a change and not just a final
        // state.
        Assert.Equal("Start", label.Value);

        MgrUI.Instance.ChangeLanguage(language);
        // The label object is fetched once, before the switch, so the new text must arrive in the
        // existing component.
        game.Frames(5);
        Assert.Equal(expected, label.Value);
        Assert.Equal(expected == "Start" ? "en" : "fr", MgrLanguage.Instance.CurLanguageCode);
    }

    [Fact, NeedsDisplay]
    public void TheLoadingPageInArabicWithAToastLooksRight()
    {
        VirtualDisplay.Run(() =>
        {
            using var game = new GameTestHost();
            game.Boot();
            Assert.True(game.Host.RunUntil(() => game.Host.Find("UIRoot/CanvasPage/PageLoading") != null));
            MgrUI.Instance.GetHostObject().GetComponent<Pour.Game.Meta.Loading.PageLoading>()!.OnStart();
            Assert.True(game.Host.RunUntil(() => Pour.Game.App.Main.Inited && MgrLanguage.Instance.inited));
            MgrUI.Instance.Show<Pour.Game.Meta.Loading.PageLoading>(null);
        MgrUI.Instance.GetHostObject().GetComponent<Pour.Game.Meta.Loading.PageLoading>()!.ShowPrivacyPanel();
            MgrUI.Instance.ChangeLanguage(SystemLanguageId.Arabic);
            game.Frames(5);
            var label = game.Host.Find("UIRoot/CanvasPage/PageLoading/privacy/startBtn")!.GetComponentInChildren<Text>()!;
            Assert.Equal(MgrLanguage.GetText("Start"), label.Value);
            // GetText could hand back its own key for a missing translation, and the comparison
            // above would still pass; this line rules that out.
            Assert.NotEqual("Start", label.Value);
            MgrToast.Instance.Show("Start");
            // Gives the toast time to appear before the picture is taken.
            game.Frames(20);
            string path = Path.Combine(VirtualDisplay.ScreensDir, "page-loading-arabic-toast.png");
            Assert.True(game.Host.Screenshot(path));
            game.Host.Quit();
        });
    }
}
