namespace Pour.Engine.UI;

/// <summary>
/// What layout reads of an object along an axis: its minimum, preferred and flexible sizes, from its
/// layout element, its text or image, or the layout group on it; below 0 when nothing states one.
/// </summary>
public static class LayoutUtility
{
    private enum Kind { Min, Preferred, Flexible }

    public static bool IsIgnored(RectTransform rt)
    {
        var element = rt.Owner.GetComponent<LayoutElement>();
        return element != null && element.IsActiveAndEnabled && element.IgnoreLayout;
    }

    public static float GetPreferredSize(RectTransform rt, Axis axis)
    {
        float set = Stated(rt, axis, Kind.Preferred);
        if (set >= 0) return set;
        float best = -1;
        var g = rt.graphic;
        if (g != null && g.IsActiveAndEnabled)
        {
            if (g is Text text) best = axis == Axis.Horizontal ? text.PreferredWidth : text.PreferredHeight;
            else if (g is Image image && image.ActiveSprite != null) best = axis == Axis.Horizontal ? image.NativeSize.X : image.NativeSize.Y;
        }
        return Math.Max(Math.Max(best, FromControllers(rt, axis, Kind.Preferred)), GetMinSize(rt, axis));
    }

    public static float GetMinSize(RectTransform rt, Axis axis)
    {
        float set = Stated(rt, axis, Kind.Min);
        return set >= 0 ? set : FromControllers(rt, axis, Kind.Min);
    }

    public static float GetFlexibleSize(RectTransform rt, Axis axis) => Stated(rt, axis, Kind.Flexible);

    /// <summary>The value a layout element on the object states, or -1.</summary>
    private static float Stated(RectTransform rt, Axis axis, Kind kind)
    {
        var e = rt.Owner.GetComponent<LayoutElement>();
        if (e == null || !e.IsActiveAndEnabled) return -1;
        bool h = axis == Axis.Horizontal;
        return kind switch
        {
            Kind.Min => h ? e.MinWidth : e.MinHeight,
            Kind.Preferred => h ? e.PreferredWidth : e.PreferredHeight,
            _ => h ? e.FlexibleWidth : e.FlexibleHeight,
        };
    }

    private static float FromControllers(RectTransform rt, Axis axis, Kind kind)
    {
        float best = -1;
        var controllers = rt.controllers;
        for (int i = 0; i < controllers.Count; i++)
            if (controllers[i].IsActiveAndEnabled)
                best = Math.Max(best, kind == Kind.Min ? controllers[i].MinSize(axis) : controllers[i].PreferredSize(axis));
        return best;
    }
}
