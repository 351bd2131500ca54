/*
 * Tests how MgrLanguage picks, loads, saves and switches the language, and how texts on screen
 * follow it. Each test case gets temporary copies of the language list and of the English, German
 * and French files, which it may delete or overwrite. Saved preferences and changed files must be
 * in place before Start, which sets the device language, initialises the manager and steps the
 * frames it needs to load. Switches made later also need frames before their callbacks run.
 */
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Tests.Foundation;

namespace Pour.Game.Tests.Data;

public sealed class LanguageTests : IDisposable
{
    private const string Folder = "Configs/Local/Languages/";
    private readonly GameTestHost game = new();
    private readonly TempAssets assets = new();
    /// <summary>
    /// Kept so that Dispose can put it back: the source is static, and Start replaces it.
    /// </summary>
    private readonly Func<string> systemLanguage = Application.SystemLanguageSource;

    public LanguageTests()
    {
        foreach (var code in new[] { "lan_init", "en", "de", "fr" }) assets.CopyShipped(Folder + code + ".json");
    }

    public void Dispose()
    {
        Application.SystemLanguageSource = systemLanguage;
        assets.Dispose();
        game.Dispose();
    }

    private MgrLanguage Start(string system = "en")
    {
        Application.SystemLanguageSource = () => system;
        var language = MgrLanguage.Instance;
        language.Init();
        game.Frames(4);
        return language;
    }

    /// <summary>Files of lan_init.json that are not copied (pt, zh-Hans, ...) show English: the fallback path.</summary>
    [Theory]
    [InlineData("de", null, false, "de", "Weiter")]
    [InlineData("fr-CA", null, false, "fr", "Suivant")]
    [InlineData("xx", null, false, "en", "Next")]
    [InlineData("pt-BR", null, false, "en", "Next")]
    [InlineData("de", null, true, "en", "Next")]
    [InlineData("fr", "de", true, "de", "Weiter")]
    [InlineData("de", "../../ConfList", true, "en", "Next")]
    public void TheLanguageComesFromTheSavedCodeOrTheDeviceOnTheFirstStart(
        string system, string? saved, bool newUserKnown, string expected, string next)
    {
        // Both preferences are written before Start, as they decide the choice. A saved code wins
        // over the device: "fr" with "de" saved gives German. The device language counts only
        // while the new-user key is unset, so "de" with the key set and nothing saved gives
        // English.
        if (saved != null) PrefsUtil.SetString(LanguageConst.LANGUAGE_KEY, saved);
        if (newUserKnown) PrefsUtil.SetInt(LanguageModel.NEW_USER_KEY, 1);

        var language = Start(system);

        Assert.True(language.inited);
        Assert.Equal(expected, language.CurLanguageCode);
        Assert.Equal(next, MgrLanguage.GetText("Next"));
        Assert.Equal(1, PrefsUtil.GetInt(LanguageModel.NEW_USER_KEY));
        // A saved value that is not a listed language code is logged and replaced by English, so
        // it does not select a file.
        if (saved == "../../ConfList") Assert.True(game.Logged("Save wrong language:../../ConfList"));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("{\"resources\": ")]
    [InlineData("[1, 2]")]
    public void AnUnreadableLanguageFileFallsBackToEnglishAndIsNotSaved(string fileText)
    {
        // The three cases are a file that is not there, JSON that is cut off, and valid JSON that
        // is an array where an object is expected.
        if (fileText == "missing") File.Delete(assets.Streaming(Folder + "fr.json"));
        else assets.Write(Folder + "fr.json", fileText);

        var language = Start("fr");

        Assert.True(language.inited);
        Assert.Equal("en", language.CurLanguageCode);
        Assert.Equal("Next", MgrLanguage.GetText("Next"));
        Assert.True(game.Logged("the texts of \"fr\" cannot be read; showing English"));
        // The fallback is not stored, so English does not become the player's saved choice because
        // of one bad file.
        Assert.False(PrefsUtil.HasKey(LanguageConst.LANGUAGE_KEY));
    }

    [Fact]
    public void WithNoReadableFilesStartUpStillFinishesAndTextsShowTheirKeys()
    {
        File.Delete(assets.Streaming(Folder + "lan_init.json"));
        File.Delete(assets.Streaming(Folder + "en.json"));

        var language = Start("de");

        Assert.True(language.inited);
        // The German file is still there, but without the language list the device's "de" is not
        // taken up.
        Assert.Equal("en", language.CurLanguageCode);
        // With no texts loaded the key itself is the result, and with no argument given its
        // placeholder stays as it is.
        Assert.Equal("Level {0}", MgrLanguage.GetText("Level {0}"));
        Assert.True(game.Logged("lan_init.json cannot be read"));
        Assert.True(game.Logged("the English texts cannot be read"));
    }

    [Fact]
    public void ASwitchSavesOnceLoadedRefreshesOnceAndTheSameLanguageDoesNothing()
    {
        var language = Start("en");
        var changes = new List<SystemLanguageId>();
        int completions = 0;
        language.OnLanguageChanged += changes.Add;

        // English is already current, so this call must run neither its completion nor the change
        // event.
        language.ChangeLanguage(SystemLanguageId.English, () => completions++);
        language.ChangeLanguage(SystemLanguageId.French, () => completions++);
        // The current code changes at once, while the preference and the event wait for the file
        // to load.
        Assert.Equal("fr", language.CurLanguageCode);
        Assert.Equal("en", PrefsUtil.GetString(LanguageConst.LANGUAGE_KEY)); // not before the file is in
        // A second switch before the first has loaded wins; the first never completes.
        language.ChangeLanguage(SystemLanguageId.German, () => completions += 10);
        game.Frames(3);

        // The first two calls would add 1 each and the German one adds 10, so exactly 10 means
        // that only the last switch completed.
        Assert.Equal(10, completions);
        Assert.Equal(new[] { SystemLanguageId.German }, changes);
        Assert.Equal("de", PrefsUtil.GetString(LanguageConst.LANGUAGE_KEY));
        Assert.Equal("Weiter", MgrLanguage.GetText("Next"));
        Assert.Equal(SystemLanguageId.German, language.CurSystemLanguage);
    }

    [Theory]
    [InlineData("Next", null, "Suivant")]
    [InlineData("Level {0}", 7, "Niveau 7")]
    [InlineData("No such key", null, "No such key")]
    [InlineData("No such key {0}", 3, "No such key 3")]
    [InlineData("Broken {1}", 3, "Broken {1}")]
    [InlineData("", null, "")]
    public void LookupsFallBackToTheKeyAndFormatWithIt(string key, object? arg, string expected)
    {
        Start("fr");
        // A missing key is still formatted: "No such key {0}" with 3 gives "No such key 3".
        // "Broken {1}" asks for a second argument that is not there, so it comes back unformatted
        // instead of throwing.
        Assert.Equal(expected, arg == null ? MgrLanguage.GetText(key) : MgrLanguage.GetText(key, arg));
    }

    [Fact]
    public void TemplateTextsAndCodeTextsFollowASwitch()
    {
        var language = Start("en");
        var root = new SceneObject("PopTest");
        var authored = FakeText.On(root, "Title", "Next");
        // "Digits" is not one of the translated fonts, so this text must stay "Next" although the
        // key has a French entry.
        var number = FakeText.On(root, "Count", "Next", font: "Digits");
        var hidden = FakeText.On(root, "Hidden", "Continue");
        // Inactive objects must be translated too, or a panel opened later would show the old
        // language.
        hidden.Owner.SetActive(false);
        var fromCode = FakeText.On(root, "Level", "");
        fromCode.BestFit = true;
        fromCode.BestFitMinSize = 20;
        fromCode.BestFitMaxSize = 30;
        // Registers the key with its argument, so the text can be built again after a switch:
        // "Level 12", then "Niveau 12".
        fromCode.Localize("Level {0}", 12);
        var apply = root.AddComponent<BehavApplyLanguage>();

        // Passed as the completion, so the texts are replaced only once the French file has been
        // loaded.
        language.ChangeLanguage(SystemLanguageId.French, apply.ReplaceTxtForTargetLanguage);
        game.Frames(3);

        Assert.Equal("Suivant", authored.Text);
        Assert.Equal("Next", number.Text);
        Assert.Equal("Continuer", hidden.Text);
        Assert.Equal("Niveau 12", fromCode.Text);
        Assert.Equal((20, 30), (fromCode.BestFitMinSize, fromCode.BestFitMaxSize)); // best fit was already on
        Assert.True(authored.BestFit);
        // Translation turned best fit on here; the upper limit equals the font size of 40 that
        // FakeText starts with, so a text can shrink but not grow.
        Assert.Equal((14, 40), (authored.BestFitMinSize, authored.BestFitMaxSize));

        // Template texts keep their authored keys: switching back shows English again.
        language.ChangeLanguage(SystemLanguageId.English, apply.ReplaceTxtForTargetLanguage);
        game.Frames(3);
        Assert.Equal("Next", authored.Text);
        Assert.Equal("Level 12", fromCode.Text);
    }

    /// <summary>
    /// Languages without a display name give empty strings, not null: the plain Chinese id has
    /// none, while the simplified one has both.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguageId.Russian, "Russian", "Pусский")]
    [InlineData(SystemLanguageId.ChineseSimplified, "ChineseSimplified", "中文（简体）")]
    [InlineData(SystemLanguageId.Arabic, "Arabic", "العربية")]
    [InlineData(SystemLanguageId.Chinese, "", "")]
    [InlineData(SystemLanguageId.Unknown, "", "")]
    public void DisplayNames(SystemLanguageId language, string english, string native)
    {
        Assert.Equal(english, MgrLanguage.EnglishName(language));
        Assert.Equal(native, MgrLanguage.NativeName(language));
        // Checked on its own because the Latin and the Cyrillic capital look the same on screen,
        // so a mix-up in the row above would be hard to see.
        if (language == SystemLanguageId.Russian) Assert.Equal('P', MgrLanguage.NativeName(language)[0]);
    }
}
