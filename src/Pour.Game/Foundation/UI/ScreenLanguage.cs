using Pour.Engine.Core;

namespace Pour.Game.Foundation.UI;

/// <summary>
/// How screens reach localisation: the current language code, the translator a panel or row gets,
/// and the language switch. Localisation installs itself here at start-up; until it does, screens
/// stay in English and keep their authored texts.
/// </summary>
public static class ScreenLanguage
{
    public const string DEFAULT_CODE = "en";

    /// <summary>The code of the language the game shows now.</summary>
    public static Func<string> CurrentCode { get; set; } = static () => DEFAULT_CODE;

    /// <summary>Gets or adds the translator on an object; null when localisation is not installed.</summary>
    public static Func<SceneObject, ILanguageTexts?> TextsOf { get; set; } = static _ => null;

    /// <summary>Switches to a language and runs the action once texts may be refreshed; nothing when it is current.</summary>
    public static Action<object, Action>? Switch { get; set; }

    public static string Code()
    {
        try { return CurrentCode() ?? DEFAULT_CODE; }
        catch (Exception e)
        {
            Log.Exception(e, "current language code");
            return DEFAULT_CODE;
        }
    }

    public static void ResetForTests()
    {
        CurrentCode = static () => DEFAULT_CODE;
        TextsOf = static _ => null;
        Switch = null;
    }
}
