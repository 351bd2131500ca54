/*
 * Opens the language popup the way a player does, from the button in the settings panel, and
 * checks its entries, its layout and what a tap does to the rest of the game. OpenPopup brings the
 * popup up, and Item and Ticks read its entry list. A tap need not take effect within the click,
 * so the tests run frames until MgrLanguage reports the new code before they read texts. The
 * languages on offer come from the static ConfLanguageInit.systemLanguageList, which the last
 * tests alter before they open the popup.
 */
using Pour.Engine.Core;
using Pour.Engine.Storage;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta.Settings;

namespace Pour.Game.Tests.Meta.Settings;

/// <summary>The language popup from the settings panel: one entry per language in its own script, one tick, and a switch of the whole game.</summary>
public sealed class LanguagePopupTests : IDisposable
{
    private readonly SettingsFixture game = new();

    public void Dispose() => game.Dispose();

    private PopLanguage OpenPopup()
    {
        game.OpenPanel();
        game.ClickPanel("Top/languageBtn/on");
        game.WaitShown<PopLanguage>();
        return game.Pop<PopLanguage>()!;
    }

    /// <summary>
    /// Single throws when the language has no entry or more than one, so each lookup also checks
    /// that the entry is unique.
    /// </summary>
    private CtrLanguageItem Item(PopLanguage popup, SystemLanguageId language) => popup.ctrLanguageItemList.Single(i => i.lang == language);

    /// <summary>
    /// Counts the active tick images rather than trusting CurCtrLanguageItem, so a tick left behind
    /// on the old entry shows up as 2.
    /// </summary>
    private static int Ticks(PopLanguage popup) => popup.ctrLanguageItemList.Count(i => i.gouImg!.ActiveSelf);

    [Fact]
    public void EveryOfferedLanguageIsListedInItsOwnScriptWithOneTickOnTheCurrent()
    {
        var popup = OpenPopup();
        Assert.Equal(16, popup.ctrLanguageItemList.Count);
        // Compares the sequences, so the entries must also stand in the order of the configured
        // list.
        Assert.Equal(ConfLanguageInit.systemLanguageList, popup.ctrLanguageItemList.Select(i => i.lang));
        Assert.Equal(1, Ticks(popup));
        Assert.Same(Item(popup, SystemLanguageId.English), popup.CurCtrLanguageItem);
        Assert.Equal("العربية", Item(popup, SystemLanguageId.Arabic).langTxt!.Value);
        Assert.Equal("ภาษาไทย", Item(popup, SystemLanguageId.Thai).langTxt!.Value);
        Assert.Equal("日本語", Item(popup, SystemLanguageId.Japanese).langTxt!.Value);
        // A missing sprite gives a null name, which fails the comparison instead of throwing.
        Assert.All(popup.ctrLanguageItemList, i => Assert.True(i.icon!.Enabled && i.icon.Sprite?.Name == "flag-" + MgrLanguage.EnglishName(i.lang)));
    }

    [Fact]
    public void TheListIsAsTallAsItsRowsOfTwo()
    {
        var popup = OpenPopup();
        var content = (RectTransform)popup.panel!.Find("bg/Scroll View/Viewport/Content")!.Transform;
        var grid = content.Owner.GetComponent<GridLayoutGroup>()!;
        // Integer division rounded up: with two columns, 16 entries give (16 + 1) / 2 = 8 rows,
        // and a 17th entry would open a ninth.
        int rows = (popup.ctrLanguageItemList.Count + PopLanguage.COLUMNS - 1) / PopLanguage.COLUMNS;
        // Spacing lies only between rows, so 8 rows have 7 gaps.
        float expected = grid.Padding.Vertical + rows * grid.CellSize.Y + (rows - 1) * grid.Spacing.Y;
        Assert.Equal(expected, content.SizeDelta.Y, 2);
        // The last entry lies inside the content, so scrolling reaches it.
        var last = (RectTransform)popup.ctrLanguageItemList[^1].Owner.Transform;
        // Y grows upwards, so an entry further down has a more negative position. Its negated
        // centre plus half its height is its bottom edge, measured from the top of the content;
        // half a unit is left for rounding.
        Assert.True(-last.AnchoredPosition.Y + last.SizeDelta.Y / 2f <= content.SizeDelta.Y + 0.5f);
    }

    [Theory]
    [InlineData(SystemLanguageId.Japanese, "ja", "サウンド")]
    [InlineData(SystemLanguageId.Arabic, "ar", "الصوت")]
    [InlineData(SystemLanguageId.Thai, "th", "เสียง")]
    public void TappingALanguageMovesTheTickAndRetextsEveryOpenScreenAtOnce(SystemLanguageId language, string code, string sound)
    {
        var popup = OpenPopup();
        game.ClickObject(Item(popup, language).Owner);
        // The result of the wait is not checked here; after a timeout the next assertion fails and
        // shows the code that was really set.
        game.Play.Game.Host.RunUntil(() => MgrLanguage.Instance.CurLanguageCode == code, 3f);

        Assert.Equal(code, MgrLanguage.Instance.CurLanguageCode);
        Assert.Equal(1, Ticks(popup));
        Assert.Same(Item(popup, language), popup.CurCtrLanguageItem);
        // The settings panel behind, the page's caption and the popup itself speak the new language.
        Assert.Equal(sound, game.TextAt(SettingsFixture.PANEL + "Top/soundBtn/Text")!.Value);
        Assert.Equal(MgrLanguage.GetText("Language"), popup.panel!.Find("bg/ribbon/Title")!.GetComponent<Text>()!.Value);
        // Guards the line above: if the key had no translation, title and lookup could both read
        // "Language" and still agree.
        Assert.NotEqual("Language", MgrLanguage.GetText("Language"));
        Assert.Equal(MgrLanguage.GetText("Level {0}", 5), game.TextAt(Pour.Game.Tests.Play.PlayPageFixture.PANEL + "CenterForText/LevelTxt")!.Value);
        // Read from the preference store, since the choice has to survive until the next start.
        Assert.Equal(code, Prefs.GetString(LanguageConst.LANGUAGE_KEY));
    }

    [Fact]
    public void TappingTheTickedLanguageChangesNothingAndOkKeepsTheNewOne()
    {
        var popup = OpenPopup();
        var english = Item(popup, SystemLanguageId.English);
        // English is the current language here, so this taps the entry that already has the tick.
        game.ClickObject(english.Owner);
        Assert.Equal("en", MgrLanguage.Instance.CurLanguageCode);
        Assert.Same(english, popup.CurCtrLanguageItem);

        game.ClickObject(Item(popup, SystemLanguageId.Japanese).Owner);
        game.Play.Game.Host.RunUntil(() => MgrLanguage.Instance.CurLanguageCode == "ja", 3f);
        game.ClickPop<PopLanguage>("bg/okBtn");
        game.WaitGone<PopLanguage>();
        Assert.Equal("ja", MgrLanguage.Instance.CurLanguageCode);
        // Ok closes only the popup; the settings panel underneath stays open.
        Assert.True(game.Panel.IsShown);
    }

    [Fact]
    public void TheChosenLanguageIsTheLanguageOfTheNextStart()
    {
        var popup = OpenPopup();
        game.ClickObject(Item(popup, SystemLanguageId.Thai).Owner);
        game.Play.Game.Host.RunUntil(() => MgrLanguage.Instance.CurLanguageCode == "th", 3f);

        // Kill and a new launch drop what was held in memory, so Thai can only come back from the
        // stored choice.
        game.Play.Game.Kill();
        game.Play.Launch(5);
        Assert.Equal("th", MgrLanguage.Instance.CurLanguageCode);
        game.OpenPanel();
        Assert.Equal("เสียง", game.TextAt(SettingsFixture.PANEL + "Top/soundBtn/Text")!.Value);
        Assert.Equal(MgrLanguage.GetText("Settings"), game.TextAt(SettingsFixture.PANEL + "Top/ribbon/Title")!.Value);
    }

    [Theory]
    [InlineData("empty", 1)]
    [InlineData("without English", 16)]
    public void AnEmptyListOrOneWithoutTheCurrentLanguageShowsEnglishTicked(string list, int entries)
    {
        // From an empty list the popup still makes one entry, English. With English removed, 15
        // languages remain and English is added back, which gives 16.
        if (list == "empty") ConfLanguageInit.systemLanguageList.Clear();
        else ConfLanguageInit.systemLanguageList.Remove(SystemLanguageId.English);
        var popup = OpenPopup();

        Assert.Equal(SystemLanguageId.English, popup.CurCtrLanguageItem!.lang);
        Assert.Equal(1, Ticks(popup));
        Assert.Equal(entries, popup.ctrLanguageItemList.Count);
        // Falling back to English must also leave a message in the log.
        Assert.True(game.Play.Game.Logged("PopLanguage:"));
    }

    [Fact]
    public void ALanguageListedTwiceHasOneEntry()
    {
        // The list now has 17 items with Japanese in it twice; the popup must skip the repeat and
        // stay at 16 entries.
        ConfLanguageInit.systemLanguageList.Add(SystemLanguageId.Japanese);
        var popup = OpenPopup();
        Assert.Equal(16, popup.ctrLanguageItemList.Count);
        Assert.Single(popup.ctrLanguageItemList, i => i.lang == SystemLanguageId.Japanese);
    }
}
