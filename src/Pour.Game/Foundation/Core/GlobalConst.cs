namespace Pour.Game.Foundation.Core;

/// <summary>Values shared by the toast and the preference store.</summary>
public static class GlobalConst
{
    public const string GLOBAL_PREFS_KEY = "GLOBAL_PREFS_KEY";

    /// <summary>Seconds the toast takes to fade in and out.</summary>
    public const float TOAST_SHOW_TIME = 0.2f;

    /// <summary>Seconds the toast stays fully shown.</summary>
    public const float TOAST_LASTING_TIME = 1.0f;
}
