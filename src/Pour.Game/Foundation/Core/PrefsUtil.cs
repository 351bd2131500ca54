using Pour.Engine.Storage;

namespace Pour.Game.Foundation.Core;

/// <summary>The game's way into the preference store; every call goes straight through.</summary>
public static class PrefsUtil
{
    public static bool HasKey(string key) => Prefs.HasKey(key);
    public static int GetInt(string key, int defaultValue = 0) => Prefs.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0) => Prefs.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Prefs.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Prefs.SetInt(key, value);
    public static void SetFloat(string key, float value) => Prefs.SetFloat(key, value);
    public static void SetString(string key, string value) => Prefs.SetString(key, value);

    public static void DeleteKey(string key)
    {
        if (Prefs.HasKey(key)) Prefs.DeleteKey(key);
    }

    /// <summary>Flushes the store now; saved values never call it, the store flushes on its own.</summary>
    public static void Save() => Prefs.Save();
}
