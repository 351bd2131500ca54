using Pour.Engine.UI;

namespace Pour.Game.Foundation.UI;

/// <summary>Grows a top bar by the top inset, so it reaches under the notch.</summary>
public sealed class SaveAreaAdapterTop : SaveAreaAdapterBase
{
    public override void Adapt()
    {
        var rt = rectTransform!;
        rt.SetSizeWithCurrentAnchors(Axis.Vertical, rt.Size.Y + SafeAreaInfo.Save_Top_Height);
    }
}
