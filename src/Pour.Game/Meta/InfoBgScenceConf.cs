namespace Pour.Game.Meta;

/// <summary>The scene table as its text holds it.</summary>
public sealed class InfoBgScenceConf
{
    public int version;
    public int cVersion;
    /// <summary>Address prefix of the downloadable scene bundles.</summary>
    public string httpUrl = "";
    public List<InfoBgSceneGroup?>? allBgs;
}
