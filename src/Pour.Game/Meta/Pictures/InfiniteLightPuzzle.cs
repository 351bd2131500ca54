using Pour.Game.Foundation.UI;

namespace Pour.Game.Meta.Pictures;

/// <summary>The collection page's recycled list of group rows.</summary>
public sealed class InfiniteLightPuzzle : MyInfiniteScrollV<CtrLightPuzzleGroup> { }
