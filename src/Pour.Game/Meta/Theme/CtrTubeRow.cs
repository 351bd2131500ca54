namespace Pour.Game.Meta.Theme;

/// <summary>A row of bottle skin cards.</summary>
public sealed class CtrTubeRow : CtrShopRowBase { }
