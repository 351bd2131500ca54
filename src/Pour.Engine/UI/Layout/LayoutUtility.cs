namespace Pour.Engine.UI;

/// <summary>
/// What layout reads of an object along an axis: its minimum, preferred and flexible sizes, from its
/// layout element, its text or image, or the layout group on it; below 0 when nothing states one.
/// </summary>
public static class LayoutUtility
{
    public static bool IsIgnored(RectTransform rt)
    {
        var element = rt.Owner.GetComponent<LayoutElement>();
        return element != null && element.IsActiveAndEnabled && element.IgnoreLayout;
    }

    public static float GetPreferredSize(RectTransform rt, Axis axis)
    {
        var element = Element(rt);
        float set = element == null ? -1 : axis == Axis.Horizontal ? element.PreferredWidth : element.PreferredHeight;
        if (set >= 0) return set;
        float best = -1;
        var g = rt.graphic;
        if (g != null && g.IsActiveAndEnabled)
        {
            if (g is Text text) best = axis == Axis.Horizontal ? text.PreferredWidth : text.PreferredHeight;
            else if (g is Image image && image.ActiveSprite != null) best = axis == Axis.Horizontal ? image.NativeSize.X : image.NativeSize.Y;
        }
        var controllers = rt.controllers;
        for (int i = 0; i < controllers.Count; i++)
            if (controllers[i].IsActiveAndEnabled) best = Math.Max(best, controllers[i].PreferredSize(axis));
        return Math.Max(best, GetMinSize(rt, axis));
    }

    public static float GetMinSize(RectTransform rt, Axis axis)
    {
        var element = Element(rt);
        float set = element == null ? -1 : axis == Axis.Horizontal ? element.MinWidth : element.MinHeight;
        if (set >= 0) return set;
        float best = -1;
        var controllers = rt.controllers;
        for (int i = 0; i < controllers.Count; i++)
            if (controllers[i].IsActiveAndEnabled) best = Math.Max(best, controllers[i].MinSize(axis));
        return best;
    }

    public static float GetFlexibleSize(RectTransform rt, Axis axis)
    {
        var element = Element(rt);
        float set = element == null ? -1 : axis == Axis.Horizontal ? element.FlexibleWidth : element.FlexibleHeight;
        return set;
    }

    private static LayoutElement? Element(RectTransform rt)
    {
        var element = rt.Owner.GetComponent<LayoutElement>();
        return element != null && element.IsActiveAndEnabled ? element : null;
    }
}
