/*
 * Maps a language id to a pair of names in one static table; English and Native each read one half
 * and give an empty string for an id without an entry.
 */
namespace Pour.Game.Foundation.Core;

/// <summary>How each offered language is named in English and in itself.</summary>
public static class LanguageDisplayNames
{
    /// <summary>
    /// One entry serves both lookups, so a new language needs both names. With this indexer form a
    /// repeated id replaces the earlier entry silently instead of throwing.
    /// </summary>
    private static readonly Dictionary<SystemLanguageId, (string english, string native)> names = new()
    {
        [SystemLanguageId.Arabic] = ("Arabic", "العربية"),
        [SystemLanguageId.English] = ("English", "English"),
        [SystemLanguageId.French] = ("French", "Français"),
        [SystemLanguageId.German] = ("German", "Deutsch"),
        [SystemLanguageId.Hungarian] = ("Hungarian", "Magyar"),
        [SystemLanguageId.Indonesian] = ("Indonesian", "Bahasa Indonesia"),
        [SystemLanguageId.Italian] = ("Italian", "Italiano"),
        [SystemLanguageId.Japanese] = ("Japanese", "日本語"),
        [SystemLanguageId.Korean] = ("Korean", "한국어"),
        [SystemLanguageId.Portuguese] = ("Portuguese", "Português"),
        [SystemLanguageId.Romanian] = ("Romanian", "Română"),
        // The first letter is a Latin capital P, as the language list has always shown it.
        [SystemLanguageId.Russian] = ("Russian", "Pусский"),
        [SystemLanguageId.Spanish] = ("Spanish", "Español"),
        [SystemLanguageId.Thai] = ("Thai", "ภาษาไทย"),
        [SystemLanguageId.Vietnamese] = ("Vietnamese", "Tiếng Việt"),
        [SystemLanguageId.ChineseSimplified] = ("ChineseSimplified", "中文（简体）"),
    };

    /// <summary>
    /// On a miss n is the default pair, whose names are null, so the test returns "" in its place.
    /// </summary>
    public static string English(SystemLanguageId language) => names.TryGetValue(language, out var n) ? n.english : "";

    /// <summary>
    /// Reads the other half of the same entry: German gives "Deutsch" here and "German" from
    /// English.
    /// </summary>
    public static string Native(SystemLanguageId language) => names.TryGetValue(language, out var n) ? n.native : "";
}
