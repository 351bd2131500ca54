using System.Numerics;

namespace Pour.Game.Foundation.UI;

/// <summary>Moves the rectangle down by the top inset.</summary>
public sealed class SaveAreaAdapterMoveDown : SaveAreaAdapterBase
{
    public override void Adapt()
    {
        var p = rectTransform!.AnchoredPosition;
        rectTransform.AnchoredPosition = new Vector2(p.X, p.Y - SafeAreaInfo.Save_Top_Height);
    }
}
