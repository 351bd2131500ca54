namespace Pour.Game.Services.Promotion;

/// <summary>One promoted app as the table writes it.</summary>
public sealed class _ConfPromotionApp
{
    public string packageName = "";
    public int rate;
    /// <summary>The page the install button opens.</summary>
    public string url = "";
    public List<_ConfPromotionAsset?>? Asset;
}
