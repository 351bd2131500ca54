using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the consent forms of the maker's Android plugin.</summary>
public static class MgrUMP
{
    /// <summary>The plugin's privacy-options form.</summary>
    public static void ShowUMPDialog() => AndroidPluginBridge.ShowUMPDialog();
}
