namespace Pour.Game.Services.Config;

/// <summary>One table of the packaged list: its format and content versions, part URL and the tables it needs first.</summary>
public sealed class SingleConfig
{
    public int version;
    public int cVersion;
    public string confUrl = "";
    public string requires = "";

    public static SingleConfig Create(int version, int cVersion, string confUrl) =>
        new() { version = version, cVersion = cVersion, confUrl = confUrl ?? "", requires = "" };

    /// <summary>The text after the last "/" of the part URL.</summary>
    public string GetConfName() => NameOf(confUrl);

    public static string NameOf(string? partUrl)
    {
        if (string.IsNullOrEmpty(partUrl)) return "";
        int slash = partUrl.LastIndexOf('/');
        return slash < 0 ? partUrl : partUrl[(slash + 1)..];
    }
}
