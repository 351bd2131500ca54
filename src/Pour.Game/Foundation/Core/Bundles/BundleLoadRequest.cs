using Pour.Engine.Assets;

namespace Pour.Game.Foundation.Core.Bundles;

/// <summary>
/// One bundle load: where from, and who hears its outcome. A second request for the same address
/// joins the first (<see cref="Join"/>) instead of being dropped, so no caller is left waiting.
/// </summary>
public sealed class BundleLoadRequest
{
    public string url = "";
    public bool isLocal;
    public bool isAES;
    public Action<AssetBundle?>? abAction;
    public Action<byte[]>? dataLoadedAction;
    public Action? failedAction;
    public Action<float, float>? progressAction;
    public bool needLoadAB = true;

    public void Join(BundleLoadRequest other)
    {
        abAction += other.abAction;
        dataLoadedAction += other.dataLoadedAction;
        failedAction += other.failedAction;
        progressAction += other.progressAction;
        needLoadAB |= other.needLoadAB;
    }
}
