/*
 * Turns the locale code reported by the engine into a SystemLanguageId through one
 * case-insensitive table. Current reads the code afresh on each call and hands it to FromCode,
 * which looks up the whole code first and then the part before its first dash. Blank codes,
 * unlisted languages and a failed read come out as Unknown.
 */
using Pour.Engine.Core;

namespace Pour.Game.Foundation.Core;

/// <summary>The device's language (an ISO code from the locale) as a <see cref="SystemLanguageId"/>.</summary>
public static class SystemLanguageUtil
{
    /// <summary>
    /// Several codes may share one value, as "iw" and "he" do, or "nb", "nn" and "no". Keys are
    /// written with dashes because FromCode turns underscores into dashes before the lookup.
    /// "zh-Hant" needs its own entry, or it would be cut to "zh" and come out as simplified.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguageId> byCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguageId.Afrikaans, ["ar"] = SystemLanguageId.Arabic, ["eu"] = SystemLanguageId.Basque,
        ["be"] = SystemLanguageId.Belarusian, ["bg"] = SystemLanguageId.Bulgarian, ["ca"] = SystemLanguageId.Catalan,
        ["zh"] = SystemLanguageId.ChineseSimplified, ["zh-Hans"] = SystemLanguageId.ChineseSimplified,
        ["zh-Hant"] = SystemLanguageId.ChineseTraditional, ["cs"] = SystemLanguageId.Czech,
        ["da"] = SystemLanguageId.Danish, ["nl"] = SystemLanguageId.Dutch, ["en"] = SystemLanguageId.English,
        ["et"] = SystemLanguageId.Estonian, ["fo"] = SystemLanguageId.Faroese, ["fi"] = SystemLanguageId.Finnish,
        ["fr"] = SystemLanguageId.French, ["de"] = SystemLanguageId.German, ["el"] = SystemLanguageId.Greek,
        ["he"] = SystemLanguageId.Hebrew, ["iw"] = SystemLanguageId.Hebrew, ["hu"] = SystemLanguageId.Hungarian,
        ["is"] = SystemLanguageId.Icelandic, ["id"] = SystemLanguageId.Indonesian, ["in"] = SystemLanguageId.Indonesian,
        ["it"] = SystemLanguageId.Italian, ["ja"] = SystemLanguageId.Japanese, ["ko"] = SystemLanguageId.Korean,
        ["lv"] = SystemLanguageId.Latvian, ["lt"] = SystemLanguageId.Lithuanian, ["nb"] = SystemLanguageId.Norwegian,
        ["nn"] = SystemLanguageId.Norwegian, ["no"] = SystemLanguageId.Norwegian, ["pl"] = SystemLanguageId.Polish,
        ["pt"] = SystemLanguageId.Portuguese, ["ro"] = SystemLanguageId.Romanian, ["ru"] = SystemLanguageId.Russian,
        ["sr"] = SystemLanguageId.SerboCroatian, ["hr"] = SystemLanguageId.SerboCroatian, ["sh"] = SystemLanguageId.SerboCroatian,
        ["sk"] = SystemLanguageId.Slovak, ["sl"] = SystemLanguageId.Slovenian, ["es"] = SystemLanguageId.Spanish,
        ["sv"] = SystemLanguageId.Swedish, ["th"] = SystemLanguageId.Thai, ["tr"] = SystemLanguageId.Turkish,
        ["uk"] = SystemLanguageId.Ukrainian, ["vi"] = SystemLanguageId.Vietnamese,
    };

    /// <summary>The device's language now; anything unrecognised is <see cref="SystemLanguageId.Unknown"/>.</summary>
    public static SystemLanguageId Current
    {
        get
        {
            string code;
            // A null code becomes empty, which FromCode answers with Unknown.
            try { code = Application.SystemLanguage ?? ""; }
            catch (Exception e)
            {
                Log.Exception(e, "SystemLanguageUtil: reading the system language");
                return SystemLanguageId.Unknown;
            }
            return FromCode(code);
        }
    }

    /// <summary>"fr", "pt-BR", "zh-Hans" and the like; the region part is ignored except for Chinese scripts.</summary>
    public static SystemLanguageId FromCode(string? code)
    {
        if (string.IsNullOrWhiteSpace(code)) return SystemLanguageId.Unknown;
        // Makes "zh_Hant" match the key "zh-Hant".
        string trimmed = code.Trim().Replace('_', '-');
        // The whole code goes first, so a script listed in the table wins over its bare language.
        if (byCode.TryGetValue(trimmed, out var exact)) return exact;
        int dash = trimmed.IndexOf('-');
        // "pt-BR" has no entry, so its dash at index 2 leaves "pt", which gives Portuguese.
        // Without a dash (-1), or with one in front (0), there is no language part to try.
        return dash > 0 && byCode.TryGetValue(trimmed[..dash], out var language) ? language : SystemLanguageId.Unknown;
    }
}
