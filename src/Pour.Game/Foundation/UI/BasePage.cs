using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.UI;

namespace Pour.Game.Foundation.UI;

/// <summary>A full-screen view, one at a time; once loaded it stays loaded for the rest of the run.</summary>
public abstract class BasePage : BaseUI
{
    protected override bool IsAsyncLoad() => false;
    protected override bool DestroyOnHide() => false;
    protected override SceneObject? DefaultParent() => MgrUI.CanvasPage?.Owner;
    protected override string ResPath() => PathOf(GetType());

    /// <summary>Scales a background uniformly so that it covers the whole UI area.</summary>
    public static void FitBackground(Image? image)
    {
        if (image == null) return;
        var rect = image.RectTransform.Rect;
        float w = rect.Width, h = rect.Height;
        if (w <= 0 || h <= 0) return;
        float factor = ScreenAdaptUtil.ActualWidthHeightRate > w / h ? ScreenAdaptUtil.UIWidth / w : ScreenAdaptUtil.UIHeight / h;
        image.Transform.LocalScale = new Vector2(factor, factor);
    }
}
