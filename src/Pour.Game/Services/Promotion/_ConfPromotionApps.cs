namespace Pour.Game.Services.Promotion;

/// <summary>The promotion table's text: the promoted apps in table order.</summary>
public sealed class _ConfPromotionApps
{
    public string refer = "";
    public List<_ConfPromotionApp?>? apps;
}
