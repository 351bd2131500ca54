using System.Text.Json;
using Pour.Engine.Core;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// Base of every configuration table that can be replaced by a download. A table keeps the text it
/// was built from and where that text came from; <see cref="InitConf"/> turns the text into records.
/// </summary>
public abstract class ConfBase
{
    private string data = "";

    public string confName { get; set; } = "";
    public ConfigSource configSource { get; set; }
    public int version { get; set; }
    public int cVersion { get; set; }

    /// <summary>Parses the text into the table's records, runs the completion and says whether the text was usable.</summary>
    public abstract bool InitConf(string json, Action? complete);

    public virtual string GetData() => data;

    /// <summary>Whether a newer download may replace the table while the game runs.</summary>
    public virtual bool CanUpdate() => true;

    /// <summary>
    /// Takes the record's values first, so the table can read its own source while parsing. A text
    /// the table refuses puts every value back as it was, so a refused download leaves the table,
    /// its versions and its text exactly as they were.
    /// </summary>
    public bool Init(LoadedConfig config, Action? complete)
    {
        var before = (data, confName, configSource, version, cVersion);
        data = config.data ?? "";
        confName = config.confName ?? "";
        configSource = config.configSource;
        version = config.version;
        cVersion = config.cVersion;
        bool usable;
        try { usable = InitConf(data, complete); }
        catch (Exception e)
        {
            Log.Exception(e, $"{GetType().Name}.InitConf \"{confName}\"");
            usable = false;
        }
        if (!usable) (data, confName, configSource, version, cVersion) = before;
        return usable;
    }

    /// <summary>Logs an error when the versions inside the text differ from those its link named.</summary>
    public void CheckVersions(LoadedConfig config, int linkVersion, int linkCVersion)
    {
        int dataVersion = 0, dataCVersion = 0;
        try
        {
            using var doc = JsonDocument.Parse(config.data ?? "");
            dataVersion = ReadInt(doc.RootElement, "version");
            dataCVersion = ReadInt(doc.RootElement, "cVersion");
        }
        catch (JsonException e)
        {
            Log.Warn($"{GetType().Name}.CheckVersions \"{confName}\": broken JSON ({e.Message})");
        }
        if (dataVersion == linkVersion && dataCVersion == linkCVersion) return;
        Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "CheckVersionsInJsonDataAndLink {0} source:{1} data({2},{3}) link({4},{5})",
            confName, config.configSource, dataVersion, dataCVersion, linkVersion, linkCVersion));
    }

    private static int ReadInt(JsonElement root, string name) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var value) &&
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number) ? number : 0;
}
