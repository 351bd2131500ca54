namespace Pour.Game.Meta.Theme;

/// <summary>A row of background scene cards.</summary>
public sealed class CtrBgSceneRow : CtrShopRowBase { }
