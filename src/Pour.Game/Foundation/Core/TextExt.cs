/*
 * Extension methods that pass a text, its key and its arguments to MgrLanguage, or change only its
 * alpha. They accept a null text, and the localising ones return the text they were given so calls
 * can be chained.
 */
namespace Pour.Game.Foundation.Core;

/// <summary>Setting UI texts from code in the current language; each text is remembered for the next switch.</summary>
public static class TextExt
{
    private static readonly string[] untranslatedFonts = { "ziti", "ziti1" };

    public static ILocalizableText? LocalizeWith(this ILocalizableText? text, string? key, bool bestFit, params object?[]? args)
    {
        // A text without a font name, or with one from untranslatedFonts, is returned untouched.
        if (text == null || string.IsNullOrEmpty(text.FontName)) return text;
        foreach (var font in untranslatedFonts)
            if (text.FontName == font) return text;
        // Without a key, the text's present content serves as the key.
        if (string.IsNullOrEmpty(key)) key = text.Text;
        MgrLanguage.SetText(text, key ?? "", bestFit, true, args);
        return text;
    }

    public static ILocalizableText? Localize(this ILocalizableText? text, string? key, params object?[]? args) =>
        LocalizeWith(text, key, true, args);

    public static ILocalizableText? LocalizeNoFit(this ILocalizableText? text, string? key, params object?[]? args) =>
        LocalizeWith(text, key, false, args);

    public static void SetAlpha(this ILocalizableText? text, float alpha)
    {
        if (text == null) return;
        text.Color = text.Color.WithAlpha(Math.Clamp(alpha, 0f, 1f));
    }

    /// <summary>
    /// Only the alpha changes, so the object stays active.
    /// </summary>
    public static void SetVisible(this ILocalizableText? text, bool on) => SetAlpha(text, on ? 1f : 0f);
}
