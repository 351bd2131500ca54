namespace Pour.Game.Meta;

/// <summary>One background scene of the scene table.</summary>
public sealed class InfoBgScene
{
    /// <summary>Set from the group the scene is listed in, whatever the text says.</summary>
    public BgType bgType;
    public int id;
    /// <summary>Non-zero: the scene's bundles are downloaded; 0: they ship with the game.</summary>
    public int isServer;
    /// <summary>Server name of the full background bundle, without ".hd".</summary>
    public string bg = "";
    /// <summary>Server name of the preview bundle, without ".hd".</summary>
    public string preview = "";
}
