namespace Pour.Game.Services.Config;

/// <summary>The versions of one saved table copy.</summary>
public sealed class LocalVersionRecord
{
    public string confUrl = "";
    public int version;
    public int cVersion;
}
