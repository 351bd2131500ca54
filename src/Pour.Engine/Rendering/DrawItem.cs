namespace Pour.Engine.Rendering;

/// <summary>One sprite renderer in this frame's draw list, with the keys it sorts by.</summary>
internal struct DrawItem
{
    public SpriteRenderer Renderer;
    public int Layer;
    public int Order;
    public long Creation;
    public int Sequence;

    /// <summary>
    /// Held as a delegate: List.Sort with an IComparer wraps it in a new delegate on every call,
    /// which would be the frame's only allocation.
    /// </summary>
    public static readonly Comparison<DrawItem> Comparison = Compare;

    private static int Compare(DrawItem a, DrawItem b)
    {
        if (a.Layer != b.Layer) return a.Layer.CompareTo(b.Layer);
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        if (a.Creation != b.Creation) return a.Creation.CompareTo(b.Creation);
        return a.Sequence.CompareTo(b.Sequence);
    }
}
