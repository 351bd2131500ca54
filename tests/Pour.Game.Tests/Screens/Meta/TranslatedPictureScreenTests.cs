/*
 * Opens the picture collection at its second round in one language, then checks that titles and
 * names are translated and fit their boxes. The language is switched after launch but before the
 * page opens. The texts on screen are checked first; then the same two Text objects are given
 * every other name and title of the table in turn, so one page stands in for all pictures.
 * AssertTranslated and AssertFits judge the text objects themselves, and the screenshots are there
 * to be looked at.
 */
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta.Pictures;
using Pour.Game.Tests.Content;
using Pour.Game.Tests.Meta;
using Pour.Tests.Support;
using static Pour.Tests.Support.ScreenShot;

namespace Pour.Game.Tests.Screens.Meta;

/// <summary>
/// The second round of the collection in languages whose words run long or use other scripts: the
/// group titles and the opened picture's name are translated and stay inside their boxes.
/// </summary>
[NeedsDisplay]
public class TranslatedPictureScreenTests
{
    /// <summary>
    /// Each case writes its own screenshots, told apart by the code in the file name.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguageId.Arabic, "ar")]
    [InlineData(SystemLanguageId.Thai, "th")]
    [InlineData(SystemLanguageId.Japanese, "ja")]
    public void TheSecondRoundsTitlesAndNamesAreTranslatedAndFit(SystemLanguageId language, string code)
    {
        VirtualDisplay.Run(() =>
        {
            using var screens = new PictureScreens();
            // Rounds are saved counting from zero, so 1 is the second round.
            PrefsUtil.SetInt(MgrLightPuzzle.LIGHTPUZZLE_ROUND_SAVE_KEY, 1);
            PictureScreens.StoreRoundDone();
            screens.Launch();
            MgrUI.Instance.ChangeLanguage(language);
            screens.Seconds(0.2f);
            screens.Click(screens.Play.Page.panel!.Find("Top/puzzleBtn"));
            var page = screens.Screen<PageLightPuzzle>();
            // Showing alone is not enough: the first picture's sprite must have arrived too, or
            // the screenshot could catch empty frames.
            Assert.True(screens.RunUntil(() => page.uiState == UIState.Showing && page.Rows[0].Pictures[0].picSprite != null));
            screens.Seconds(0.3f);
            Take(screens.Play.Game.Host, $"pictures-round-two-{code}.png");

            // Rows that are not active are left out, as they show nothing on this page.
            foreach (var row in page.Rows.Where(r => r.Owner.ActiveInHierarchy))
            {
                AssertTranslated(row.groupTitleTxt!);
                AssertFits(row.groupTitleTxt!);
            }

            var picture = page.Rows.First(r => r.Owner.ActiveInHierarchy).Pictures[4];
            picture.OnClick();
            // Kept as a delegate and called again on each poll, because the popup does not exist
            // until the click has opened it.
            var show = screens.Screen<PopSingleLightPuzzleShow>;
            Assert.True(screens.RunUntil(() => show()?.uiState == UIState.Showing));
            screens.Seconds(0.3f);
            Take(screens.Play.Game.Host, $"pictures-round-two-show-{code}.png");
            var name = show().titleTxt!;
            // Guards the choice of picture: the fifth one is meant to have a joined, longer name,
            // and the test should fail if the table changes so that it no longer does.
            Assert.Contains(" and ", picture.info!.name);
            AssertTranslated(name);
            AssertFits(name);

            // Every other name and title of the table fits the same boxes in this language.
            var groupTitle = page.Rows[0].groupTitleTxt!;
            foreach (var key in LanguageKeysInUseTests.PictureTableKeys("name"))
            {
                name.Localize(key);
                AssertFits(name);
            }
            // Longest by the number of characters in the current language, not in the key; it is
            // shown last so the screenshot holds the hardest case.
            string longest = LanguageKeysInUseTests.PictureTableKeys("name").MaxBy(k => MgrLanguage.GetText(k).Length)!;
            name.Localize(longest);
            screens.Seconds(0.1f);
            Take(screens.Play.Game.Host, $"pictures-longest-name-{code}.png");
            foreach (var key in LanguageKeysInUseTests.PictureTableKeys("title"))
            {
                groupTitle.Localize(key);
                AssertFits(groupTitle);
            }
        });
    }

    private static void AssertTranslated(Text text)
    {
        // A text equal to its own key counts as untranslated, even when the lookup returns that
        // same key.
        string key = MgrLanguage.GetTextInfo(text)!.key;
        Assert.NotEqual(key, text.Value);
        Assert.Equal(MgrLanguage.GetText(key), text.Value);
    }

    /// <summary>A best-fit text fits when it did not have to go down to its smallest size; another, at its own size.</summary>
    private static void AssertFits(Text text)
    {
        // Without best fit, one dimension within a unit of the box is enough, so a long text may
        // wrap. In a 200x50 box a text that prefers 260x50 passes by its height, while 260x52
        // fails on both.
        var box = text.RectTransform.Rect;
        if (text.BestFit)
            Assert.True(text.RenderedFontSize > text.MinSize,
                $"'{text.Value}' shrinks to the smallest size {text.MinSize} in {box.Width}x{box.Height}");
        else
            Assert.True(text.PreferredWidth <= box.Width + 1 || text.PreferredHeight <= box.Height + 1,
                $"'{text.Value}' needs {text.PreferredWidth}x{text.PreferredHeight} in {box.Width}x{box.Height}");
    }
}
