using System.Numerics;

namespace Pour.Game.Foundation.UI;

/// <summary>Shrinks a stretched panel by both insets; its horizontal offsets become 0.</summary>
public sealed class SaveAreaAdapterPanel : SaveAreaAdapterBase
{
    public override void Adapt()
    {
        var rt = rectTransform!;
        float bottom = rt.OffsetMin.Y + SafeAreaInfo.Save_Bottom_Height;
        float top = rt.OffsetMax.Y - SafeAreaInfo.Save_Top_Height;
        rt.OffsetMin = new Vector2(0, bottom);
        rt.OffsetMax = new Vector2(0, top);
    }
}
