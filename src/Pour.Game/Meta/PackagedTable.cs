using Pour.Engine.Core;

namespace Pour.Game.Meta;

/// <summary>Reads a table shipped under the streaming-assets "Configs" folder; null with a log line when it cannot.</summary>
public static class PackagedTable
{
    public const string CONF_FOLDER = "Configs";

    public static string? Read(string name)
    {
        string path = Path.Combine(Application.StreamingAssetsPath, CONF_FOLDER, name + ".json");
        try
        {
            if (File.Exists(path)) return File.ReadAllText(path);
            Log.Warn($"packaged table {path} is missing");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"packaged table {path}: {e.Message}");
        }
        return null;
    }
}
