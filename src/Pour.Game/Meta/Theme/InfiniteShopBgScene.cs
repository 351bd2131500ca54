using Pour.Engine.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Meta.Theme;

/// <summary>The recycled list of background scene rows.</summary>
public sealed class InfiniteShopBgScene : MyInfiniteScrollV<CtrBgSceneRow>
{
    public Func<SceneObject?, SceneObject>? rowPrefab;
}
