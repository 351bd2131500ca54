namespace Pour.Game.Foundation.Core;

/// <summary>Names and places of the language data.</summary>
public static class LanguageConst
{
    public const string DEFAULT_LANGUAGE = "en";
    public const string LANGUAGE_KEY = "LANGUAGE_KEY";
    public const string LANGUAGE_CONFIG_ROOT_PATH = "/Configs/Local/Languages/";
    public const string LANGUAGE_ROOT_CONFIG_PATH = "/Configs/Local/Languages/lan_init.json";
    public const int TEXT_BEST_FIT_MIN_SIZE = 14;

    /// <summary>Texts of a template in these fonts (compared upper-cased) are translated; numbers and icons use others.</summary>
    public static readonly List<string> USING_FONTS_NAME_ARRAY = new() { "HUNIA122", "ROBOTO-MEDIUM", "ROBOTO-BOLD" };
}
