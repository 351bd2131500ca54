namespace Pour.Game.Meta;

/// <summary>Preview sprites of the scenes for the shop and the reward views.</summary>
public sealed class BgPreviewLoader : BgBundleLoader<BgPreviewLoader>
{
    protected override int BundleCacheCount => 20;
    protected override int SpriteCacheCount => 20;
    protected override string UnknownIdMessage => "no bgPreview id:";
    protected override string PackagePath(int id) => MgrBgScene.PackagePreviewPath(id);
    protected override string LocalPath(int id) => MgrBgScene.LocalPreviewPath(id);
    protected override string Url(int id) => MgrBgScene.PreviewUrl(id);
}
