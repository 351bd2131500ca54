using Pour.Engine.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Meta.Theme;

/// <summary>The recycled list of bottle skin rows.</summary>
public sealed class InfiniteShopTube : MyInfiniteScrollV<CtrTubeRow>
{
    public Func<SceneObject?, SceneObject>? rowPrefab;
}
