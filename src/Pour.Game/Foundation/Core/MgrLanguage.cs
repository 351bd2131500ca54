using System.Globalization;
using System.Runtime.CompilerServices;
using Pour.Engine.Core;
using Pour.Game.Foundation.UI;
using Pour.Engine.UI;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// Texts in the player's language: lookup by key (an English sentence, or a template's own text),
/// formatting, setting texts with best fit, the language switch and the languages' display names.
/// A missing translation shows its key.
/// </summary>
public sealed class MgrLanguage : MgrSingleton<MgrLanguage>
{
    public LanguageModel? model { get; private set; }

    /// <summary>Raised with the new language once its texts are in.</summary>
    public event Action<SystemLanguageId>? OnLanguageChanged;

    /// <summary>
    /// How each text was last set with remember on. Weak keys: a text that is destroyed and dropped
    /// leaves the table with it instead of being held for the whole run.
    /// </summary>
    public static ConditionalWeakTable<Text, LocTextInfo> dicTextKey { get; private set; } = new();

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        model = new LanguageModel();
        InstallScreenLanguage();
        model.Init(() =>
        {
            inited = true;
            // A screen shown while the saved language's texts were still loading took the keys;
            // now that they are in, the open screens take them.
            if (MgrUI.IsCreated) MgrUI.Instance.RefreshLanguage();
        });
    }

    /// <summary>Screens reach the language through this seam, so the UI layer needs no link back here.</summary>
    private void InstallScreenLanguage()
    {
        // Screens take a language only once its texts are in; until then they show the keys, in English.
        ScreenLanguage.CurrentCode = () => inited ? CurLanguageCode : ScreenLanguage.DEFAULT_CODE;
        ScreenLanguage.TextsOf = static o => o.GetOrAddComponent<BehavApplyLanguage>();
        ScreenLanguage.Switch = (language, done) =>
        {
            if (language is SystemLanguageId id) ChangeLanguage(id, done);
            else if (language is int value) ChangeLanguage((SystemLanguageId)value, done);
            else Log.Warn($"MgrLanguage: cannot switch to {language}");
        };
    }

    public string CurLanguageCode
    {
        get
        {
            if (model == null) return LanguageConst.DEFAULT_LANGUAGE;
            if (string.IsNullOrEmpty(model.CurLanguage))
            {
                DebugUtil.LogError("Error in GetCurLanguage");
                return LanguageConst.DEFAULT_LANGUAGE;
            }
            return model.CurLanguage;
        }
    }

    public SystemLanguageId CurSystemLanguage => ConfLanguageInit.LanguageOf(CurLanguageCode);

    /// <summary>The text of a key; with arguments it is the format (the key itself when it has no text).</summary>
    public static string GetText(string key, params object?[]? args)
    {
        string text = ConfLanguage.Lookup(key);
        if (args == null || args.Length == 0) return text;
        string format = string.IsNullOrEmpty(text) ? key ?? "" : text;
        try { return string.Format(CultureInfo.InvariantCulture, format, args); }
        catch (FormatException)
        {
            // A translation with a stray brace or a placeholder the caller does not fill.
            Log.Warn($"MgrLanguage: the text of \"{key}\" is not a usable format: \"{format}\"");
            return format;
        }
    }

    /// <summary>Sets a text in the current language and, with remember on, notes how, for the next switch.</summary>
    public static string SetText(Text? text, string key, bool bestFit, bool remember, params object?[]? args)
    {
        if (text == null) return "";
        args ??= Array.Empty<object?>();
        string value = GetText(key, args);
        text.Value = value;
        if (text.BestFit != bestFit)
        {
            text.BestFit = bestFit;
            if (bestFit)
            {
                text.MaxSize = text.FontSize;
                text.MinSize = LanguageConst.TEXT_BEST_FIT_MIN_SIZE;
            }
        }
        if (remember) dicTextKey.AddOrUpdate(text, new LocTextInfo(key, bestFit, args));
        return value;
    }

    public static LocTextInfo? GetTextInfo(Text? text) =>
        text != null && dicTextKey.TryGetValue(text, out var info) ? info : null;

    /// <summary>Only the UI manager calls this; it refreshes the open screens in <paramref name="complete"/>.</summary>
    public void ChangeLanguage(SystemLanguageId language, Action? complete)
    {
        if (model == null || !inited)
        {
            // Before the list of languages and the first texts are in there is nothing to switch from.
            Log.Warn($"MgrLanguage: {language} was chosen before the language data had loaded; ignored");
            return;
        }
        string code = ConfLanguageInit.CodeOf(language);
        if (code == model.CurLanguage) return;
        model.Switch(code, () =>
        {
            try { OnLanguageChanged?.Invoke(language); }
            catch (Exception e) { Log.Exception(e, "MgrLanguage.OnLanguageChanged"); }
            complete?.Invoke();
        });
    }

    public static string NativeName(SystemLanguageId language) => LanguageDisplayNames.Native(language);

    public static string EnglishName(SystemLanguageId language) => LanguageDisplayNames.English(language);

    public static string CapitalizeFirst(string? text)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        if (text.Length == 1) return text.ToUpperInvariant();
        return char.ToUpperInvariant(text[0]) + text[1..];
    }

    /// <summary>Forgets the language tables and remembered texts, for a fresh run in tests.</summary>
    public static void ResetStatics()
    {
        dicTextKey = new ConditionalWeakTable<Text, LocTextInfo>();
        ConfLanguageInit.Reset();
        ConfLanguage.Reset();
    }
}
