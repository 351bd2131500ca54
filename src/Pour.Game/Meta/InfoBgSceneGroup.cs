namespace Pour.Game.Meta;

/// <summary>The scenes of one kind.</summary>
public sealed class InfoBgSceneGroup
{
    public BgType bgType;
    public List<InfoBgScene?>? bgs;
}
