/*
 * Notes the request to save the install time and stores nothing.
 */
namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for level attribution.</summary>
public static class MgrLevelAnalytics
{
    public static void SaveInstallTime() => Placeholder.Note("MgrLevelAnalytics.SaveInstallTime");
}
