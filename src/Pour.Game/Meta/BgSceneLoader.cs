namespace Pour.Game.Meta;

/// <summary>Full background sprites of the scenes; the last two stay loaded.</summary>
public sealed class BgSceneLoader : BgBundleLoader<BgSceneLoader>
{
    protected override int BundleCacheCount => 2;
    protected override int SpriteCacheCount => 2;
    protected override string UnknownIdMessage => "no bg id:";
    protected override string PackagePath(int id) => MgrBgScene.PackageBgPath(id);
    protected override string LocalPath(int id) => MgrBgScene.LocalBgPath(id);
    protected override string Url(int id) => MgrBgScene.BgUrl(id);
}
