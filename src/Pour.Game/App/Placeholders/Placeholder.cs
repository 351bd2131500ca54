using Pour.Engine.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>
/// Log line of a start-up step whose real subsystem is not built yet, so the log shows the whole
/// start-up order. Everything in this folder is a stand-in to be replaced by its own subsystem.
/// </summary>
public static class Placeholder
{
    public static void Note(string step) => Log.Info("start-up: " + step + " (placeholder)");
}
