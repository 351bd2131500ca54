using Pour.Engine.Core;
using Pour.Platform.AndroidPlugin;

namespace Pour.Game.App.Placeholders;

/// <summary>The calls into the maker's Android plugin; only vibration is wired so far.</summary>
public static class AndroidPluginBridge
{
    private static IAndroidPlugin plugin = new DesktopAndroidPlugin();

    /// <summary>The plugin in use; the bootstrap installs it once, tests substitute a fake.</summary>
    public static IAndroidPlugin Plugin
    {
        get => plugin;
        set => plugin = value;
    }

    /// <summary>Vibration in milliseconds at an amplitude; a failing plugin is logged, never fatal.</summary>
    public static void SetVibrator(int durationMs, int amplitude)
    {
        try { plugin.SetVibrator(durationMs, amplitude); }
        catch (Exception e) { Log.Exception(e, "AndroidPluginBridge.SetVibrator"); }
    }
}
