using Pour.Engine.Core;

namespace Pour.Engine.UI;

/// <summary>
/// Something that sizes its own rect or places its children (layout groups, content size fitters).
/// It runs in the frame's layout step, and only after something it depends on changed.
/// </summary>
public abstract class LayoutController : Behaviour
{
    internal bool dirty = true;
    private int seenChildCount = -1;

    /// <summary>Fitters size their own rect and run before groups on the same object.</summary>
    internal virtual int Priority => 1;

    public RectTransform RectTransform => UIComponent.EnsureRect(Owner);

    protected override void Awake() => UIComponent.EnsureRect(Owner);

    protected override void OnEnable()
    {
        RectTransform.controllers.Add(this);
        RectTransform.controllers.Sort(static (a, b) => a.Priority.CompareTo(b.Priority));
        UISystem.Of(Owner.World).controllers.Add(this);
        SetDirty();
    }

    protected override void OnDisable()
    {
        RectTransform.controllers.Remove(this);
        UISystem.Of(Owner.World).controllers.Remove(this);
        if (RectTransform.ParentRect is { } p) LayoutRebuilder.MarkForRebuild(p);
    }

    public void SetDirty()
    {
        dirty = true;
        if (!IsAlive(this)) return; // set up before it was attached: it runs on its first layout anyway
        if (RectTransform.ParentRect is { } p) LayoutRebuilder.MarkForRebuild(p);
    }

    /// <summary>Children added or removed since the last run also make it dirty.</summary>
    internal bool NeedsRun()
    {
        int count = Owner.ChildCount;
        if (count != seenChildCount) { seenChildCount = count; dirty = true; }
        return dirty;
    }

    /// <summary>Applies the layout: sizes of this rect (fitters) or of and positions of the children (groups).</summary>
    internal abstract void Apply();

    /// <summary>Preferred size of this object's content along an axis, for the group or fitter above.</summary>
    internal virtual float PreferredSize(Axis axis) => -1;
    internal virtual float MinSize(Axis axis) => -1;
}
