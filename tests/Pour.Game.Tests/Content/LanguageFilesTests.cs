/*
 * Checks the shipped language files for mistakes that would show up as missing or broken texts.
 * LanguageFile reads the list of languages and the "key|text" entries, and Codes turns that list
 * into one theory case per language. English is the reference: the other files are compared with
 * its keys and its numbered placeholders.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Pour.Game.Tests.Content;

public partial class LanguageFilesTests
{
    /// <summary>
    /// Must stay in ascending order, because it is compared position by position with the sorted
    /// values from the file.
    /// </summary>
    private static readonly int[] SupportedLanguageValues = [1, 10, 14, 15, 18, 20, 21, 22, 23, 28, 29, 30, 34, 36, 39, 40];

    /// <summary>
    /// Matches plain placeholders such as {0} or {12}, but not ones with a format, such as {0:N2}.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    public static TheoryData<string> Codes()
    {
        var data = new TheoryData<string>();
        foreach (var (_, code) in LanguageFile.ReadInit()) data.Add(code);
        return data;
    }

    [Fact]
    public void LanguageListOffersTheSixteenLanguagesOnceEachWithTheirFiles()
    {
        var init = LanguageFile.ReadInit();

        // Sorting makes the order in the file irrelevant, while a missing, extra or repeated value
        // still fails.
        Assert.Equal(SupportedLanguageValues, init.Select(e => e.Value).Order());
        Assert.Equal(init.Count, init.Select(e => e.Code).Distinct().Count());
        Assert.Contains(init, e => e is { Value: 10, Code: "en" });
        foreach (var (_, code) in init)
            Assert.True(File.Exists(Path.Combine(LanguageFile.Folder, code + ".json")), $"no file for {code}");
    }

    [Fact]
    public void EnglishTextsAreTheirKeys()
    {
        // Template texts are shown as authored while English is current, so English must read the same as its keys.
        var (_, texts) = LanguageFile.ReadTexts("en");
        // Only the text is trimmed, so spaces around it are tolerated but spaces around a key are
        // not.
        Assert.All(texts, pair => Assert.Equal(pair.Key, pair.Value.Trim()));
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void EveryEntryIsOneKeyAndOneNonEmptyText(string code)
    {
        var (raw, texts) = LanguageFile.ReadTexts(code);

        // "key|text" splits into two parts; a further bar would give three, and ReadTexts would
        // drop the rest of the text.
        Assert.All(raw, entry => Assert.Equal(2, entry.Split('|').Length));
        // ReadTexts keeps the first entry of a repeated key, so equal counts prove that no key
        // occurs twice.
        Assert.Equal(raw.Count, texts.Count);
        Assert.All(texts, pair =>
        {
            Assert.False(string.IsNullOrWhiteSpace(pair.Key), $"{code}: empty key");
            Assert.False(string.IsNullOrWhiteSpace(pair.Value), $"{code}: empty text for '{pair.Key}'");
        });
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void TranslationCoversEveryEnglishKeyAndNothingElse(string code)
    {
        var english = LanguageFile.ReadTexts("en").Texts.Keys.ToHashSet();
        var keys = LanguageFile.ReadTexts(code).Texts.Keys.ToHashSet();

        // Both directions are needed: the first finds untranslated keys, the second finds keys
        // that English no longer has.
        Assert.Empty(english.Except(keys));
        Assert.Empty(keys.Except(english));
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void TranslationKeepsTheFormatPlaceholdersAndStillFormats(string code)
    {
        var english = LanguageFile.ReadTexts("en").Texts;
        var texts = LanguageFile.ReadTexts(code).Texts;

        foreach (var (key, englishText) in english)
        {
            // A missing key is already reported by the coverage test, so it is passed over here.
            if (!texts.TryGetValue(key, out var text)) continue;
            // Sets ignore order and repeats, so a translation may turn "{0} of {1}" into "{1}:
            // {0}".
            var expected = Placeholder().Matches(englishText).Select(m => m.Value).ToHashSet();
            var actual = Placeholder().Matches(text).Select(m => m.Value).ToHashSet();
            Assert.True(expected.SetEquals(actual), $"{code}: '{key}' has {string.Join(",", actual)}");
            if (expected.Count > 0)
            {
                // There is one argument per distinct placeholder, so numbering must run from 0
                // without gaps. A text with {0} and {2} gets two arguments, and string.Format
                // throws.
                var args = Enumerable.Range(0, expected.Count).Select(i => (object)("a" + i)).ToArray();
                var formatted = string.Format(CultureInfo.InvariantCulture, text, args);
                Assert.DoesNotContain("{", formatted);
            }
        }
    }
}
