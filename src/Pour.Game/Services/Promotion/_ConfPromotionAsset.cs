namespace Pour.Game.Services.Promotion;

/// <summary>One asset bundle of a promoted app as the table writes it.</summary>
public sealed class _ConfPromotionAsset
{
    public int type;
    public string url = "";
    /// <summary>A <see cref="PromotionPlacement"/>.</summary>
    public int placement;
}
