/*
 * Boots the whole game once for each language, switches to that language, and checks the privacy
 * line and then the ad-break title against the translation table. The page's start step is called
 * by hand, and the language can be changed only after the game and its language manager report
 * that they are ready. Screenshots carry the language code in their names, so the runs do not
 * overwrite one another.
 */
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta.Loading;
using Pour.Game.Services.Ads;
using Pour.Game.Tests.Foundation;
using Pour.Tests.Support;

namespace Pour.Game.Tests.Screens.UI;

/// <summary>The start page's privacy line and the ad-break cutscene in a few scripts, drawn to look at.</summary>
[NeedsDisplay]
public class TranslatedStartScreenTests
{
    [Theory]
    [InlineData(SystemLanguageId.Arabic, "ar")]
    [InlineData(SystemLanguageId.Thai, "th")]
    [InlineData(SystemLanguageId.Japanese, "ja")]
    public void ThePrivacyLineAndTheAdBreakAreTranslated(SystemLanguageId language, string code)
    {
        VirtualDisplay.Run(() =>
        {
            using var game = new GameTestHost();
            game.Boot();
            Assert.True(game.Host.RunUntil(() => game.Host.Find("UIRoot/CanvasPage/PageLoading") != null));
            // Calls the page's start step directly, then the next line runs frames until start-up
            // is complete.
            MgrUI.Instance.GetHostObject().GetComponent<PageLoading>()!.OnStart();
            Assert.True(game.Host.RunUntil(() => Pour.Game.App.Main.Inited && MgrLanguage.Instance.inited));
            // The page is shown again after start-up, so that the privacy panel is opened on a
            // page that is on screen.
            MgrUI.Instance.Show<PageLoading>(null);
            MgrUI.Instance.GetHostObject().GetComponent<PageLoading>()!.ShowPrivacyPanel();
            MgrUI.Instance.ChangeLanguage(language);
            game.Frames(5);
            var line = game.Host.Find("UIRoot/CanvasPage/PageLoading/privacy/warning")!.GetComponentInChildren<Text>()!;
            Assert.Equal(MgrLanguage.GetText(PageLoading.WARNING_TEXT), line.Value);
            // The lookup key is itself the untranslated text, so a missing translation could
            // satisfy the equality above. This line rules that out.
            Assert.NotEqual(PageLoading.WARNING_TEXT, line.Value);
            Assert.True(game.Host.Screenshot(Path.Combine(VirtualDisplay.ScreensDir, $"start-privacy-{code}.png")));

            Assert.True(MgrAdCutscene.Instance.Show(null, AdCutsceneType.Default));
            game.Frames(12);
            // PATH names the cutscene's root, and the Replace extends it to the title inside the
            // Default card, the type shown above.
            var title = game.Host.Find("UIRoot/" + MgrAdCutscene.PATH.Replace("/adloading", "/adloading/Default/card/title"))!.GetComponentInChildren<Text>()!;
            Assert.Equal(MgrLanguage.GetText("Ad break"), title.Value);
            Assert.NotEqual("Ad break", title.Value);
            Assert.True(game.Host.Screenshot(Path.Combine(VirtualDisplay.ScreensDir, $"ad-break-{code}.png")));
            game.Host.Quit();
        });
    }
}
