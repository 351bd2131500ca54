using Pour.Engine.Core;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// The current language: chosen at start from the saved code or the device's language, changed
/// by the player. A language file that cannot be read falls back to English; the code is saved
/// only once its own file has loaded, so a broken file is tried again at the next start instead
/// of being remembered. When two loads overlap, the newest request wins.
/// </summary>
public sealed class LanguageModel
{
    public const string NEW_USER_KEY = "NEW_USER_KEY";

    private int request; // bumped by every start or switch; answers to older ones are dropped

    /// <summary>The code whose texts are (or are about to be) shown.</summary>
    public string CurLanguage { get; private set; } = "";

    public static string LanguagesFolder => Application.StreamingAssetsPath + LanguageConst.LANGUAGE_CONFIG_ROOT_PATH;

    /// <summary>Reads the list of languages, picks one and reads its texts; <paramref name="complete"/> runs once texts are in (or none could be read).</summary>
    public void Init(Action? complete)
    {
        int mine = ++request;
        MgrResLoad.Instance.LoadText(Application.StreamingAssetsPath + LanguageConst.LANGUAGE_ROOT_CONFIG_PATH,
            text =>
            {
                if (mine != request) return;
                if (!ConfLanguageInit.Parse(text)) ConfLanguageInit.UseEnglishOnly();
                Start(complete);
            },
            () =>
            {
                if (mine != request) return;
                Log.Warn("LanguageModel: lan_init.json cannot be read; offering English only");
                ConfLanguageInit.UseEnglishOnly();
                Start(complete);
            });
    }

    private void Start(Action? complete)
    {
        CurLanguage = PickLanguage();
        Load(CurLanguage, null, complete, runCompleteOnFailure: true);
    }

    /// <summary>Shows another language; <paramref name="complete"/> runs once its texts (or English ones) are in.</summary>
    public void Switch(string code, Action? complete)
    {
        string previous = CurLanguage;
        CurLanguage = code;
        Load(code, previous, complete, runCompleteOnFailure: false);
    }

    /// <summary>The saved code when it is offered; else the device's language on the very first start; else English.</summary>
    public string PickLanguage()
    {
        if (PrefsUtil.HasKey(LanguageConst.LANGUAGE_KEY))
        {
            string saved = PrefsUtil.GetString(LanguageConst.LANGUAGE_KEY);
            if (ConfLanguageInit.IsKnown(saved)) return saved;
            DebugUtil.LogError("Save wrong language:" + saved);
            return LanguageConst.DEFAULT_LANGUAGE;
        }
        bool firstStart = !PrefsUtil.HasKey(NEW_USER_KEY);
        PrefsUtil.SetInt(NEW_USER_KEY, 1);
        return firstStart ? ConfLanguageInit.SystemCode : LanguageConst.DEFAULT_LANGUAGE;
    }

    public void SaveLanguage()
    {
        PrefsUtil.SetString(LanguageConst.LANGUAGE_KEY, CurLanguage);
        PrefsUtil.Save();
    }

    private void Load(string code, string? previous, Action? complete, bool runCompleteOnFailure)
    {
        int mine = ++request;
        ReadTable(code, loaded =>
        {
            if (mine != request) return;
            if (loaded)
            {
                SaveLanguage();
                complete?.Invoke();
                return;
            }
            if (code != LanguageConst.DEFAULT_LANGUAGE)
            {
                Log.Warn($"LanguageModel: the texts of \"{code}\" cannot be read; showing English");
                CurLanguage = LanguageConst.DEFAULT_LANGUAGE;
                ReadTable(CurLanguage, englishLoaded =>
                {
                    if (mine != request) return;
                    if (englishLoaded || runCompleteOnFailure) complete?.Invoke();
                    else Restore(previous);
                });
                return;
            }
            Log.Error("LanguageModel: the English texts cannot be read; texts show their keys");
            if (runCompleteOnFailure) complete?.Invoke();
            else Restore(previous);
        });
    }

    /// <summary>No table could be read: the texts on screen are still the previous language's.</summary>
    private void Restore(string? previous)
    {
        if (!string.IsNullOrEmpty(previous)) CurLanguage = previous;
    }

    private static void ReadTable(string code, Action<bool> done)
    {
        // The code may come from the preference store: it must name a file of the languages folder.
        string? path = ConfLanguageInit.IsKnown(code) || code == LanguageConst.DEFAULT_LANGUAGE
            ? MgrFile.PathInside(LanguagesFolder, code + ".json")
            : null;
        if (path == null)
        {
            Log.Warn($"LanguageModel: \"{code}\" names no language file");
            done(false);
            return;
        }
        MgrResLoad.Instance.LoadText(path, text => done(ConfLanguage.Load(text, code + ".json")), () => done(false));
    }
}
