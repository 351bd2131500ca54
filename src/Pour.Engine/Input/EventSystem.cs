using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Timing;
using Pour.Engine.UI;

namespace Pour.Engine.Input;

/// <summary>
/// Turns the pointer (the mouse as one touch) into events on scene objects, in the frame's input step.
/// Each frame it raycasts UI graphics front to back, then world colliders, and sends: enter and exit as
/// the top hit changes; down to the nearest handler up the tree from the hit; up to that same object;
/// click when the pointer comes up over the object that took the down and no drag took it meanwhile;
/// begin drag, drag and end drag to the nearest drag handler once the pointer has moved past the
/// threshold. A drag handler above the pressed object (a scroll view around a button) takes the press
/// over: the button gets its up and no click. Escape is the back key.
/// </summary>
public sealed class EventSystem : Behaviour
{
    private const float DoubleClickSeconds = 0.3f;

    private readonly PointerEventData pointer = new();
    private readonly List<RaycastResult> results = new();
    private readonly List<SceneObject> hovered = new();
    private readonly List<SceneObject> chain = new();
    private Action? process;
    private SceneObject? selected;

    public static EventSystem? Current { get; private set; }

    /// <summary>Window pixels the pointer must move while down before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Raised when the back key (Escape) is pressed.</summary>
    public event Action? BackPressed;

    public PointerEventData Pointer => pointer;
    public SceneObject? Selected => selected;

    /// <summary>Whether the pointer is over a UI graphic (not only a world collider).</summary>
    public bool IsPointerOverUI => pointer.CurrentRaycast.IsValid && pointer.CurrentRaycast.Graphic != null;

    protected override void OnEnable()
    {
        Current = this;
        process ??= Process;
        if (!Owner.World.InputPhase.Contains(process)) Owner.World.InputPhase.Add(process);
    }

    protected override void OnDisable()
    {
        if (process != null) Owner.World.InputPhase.Remove(process);
        if (Current == this) Current = null;
    }

    /// <summary>Everything under a window point, front to back: UI first, then the world.</summary>
    public void RaycastAll(Vector2 screen, List<RaycastResult> into)
    {
        into.Clear();
        UIRaycaster.RaycastAll(UISystem.Of(Owner.World), screen, into);
        WorldRaycaster.RaycastAll(screen, into);
    }

    /// <summary>Makes an object the selected one (null for none), sending deselect and select.</summary>
    public void SetSelected(SceneObject? obj)
    {
        if (obj == selected) return;
        var old = selected;
        selected = obj;
        if (old != null) EventDispatch.Execute<IDeselectHandler>(old, pointer, static (h, d) => h.OnDeselect(d));
        if (obj != null) EventDispatch.Execute<ISelectHandler>(obj, pointer, static (h, d) => h.OnSelect(d));
    }

    private void Process()
    {
        var position = Input.PointerPosition;
        RaycastAll(position, results);
        var hit = results.Count > 0 ? results[0] : default;
        var target = hit.IsValid ? hit.Object : null;

        pointer.Reset();
        pointer.Delta = pointer.IsPressed || Input.PointerPressed ? position - pointer.Position : Vector2.Zero;
        pointer.Position = position;
        pointer.CurrentRaycast = hit;
        pointer.ScrollDelta = new Vector2(0, Input.ScrollDelta);

        UpdateHover(target);
        if (Input.PointerPressed) Press(target, hit);
        if (pointer.IsPressed) Move();
        if (Input.PointerReleased && pointer.IsPressed) Release(target);

        if (Input.ScrollDelta != 0 && target != null)
            EventDispatch.ExecuteHierarchy<IScrollHandler>(target, pointer, static (h, d) => h.OnScroll(d));

        if (selected != null)
        {
            if (selected.IsDestroyed) selected = null;
            else EventDispatch.Execute<IUpdateSelectedHandler>(selected, pointer, static (h, d) => h.OnUpdateSelected(d));
        }

        if (Input.IsKeyPressed(Key.Escape))
        {
            try { BackPressed?.Invoke(); }
            catch (Exception e) { Log.Exception(e, "back key handler"); }
        }
        results.Clear();
    }

    private void Press(SceneObject? target, RaycastResult hit)
    {
        pointer.IsPressed = true;
        pointer.Delta = Vector2.Zero;
        pointer.PressPosition = pointer.Position;
        pointer.PressRaycast = hit;
        pointer.EligibleForClick = true;
        pointer.Dragging = false;

        var selectable = EventDispatch.FindHandler<ISelectHandler>(target);
        if (selectable != selected) SetSelected(selectable);

        var pressed = EventDispatch.ExecuteHierarchy<IPointerDownHandler>(target, pointer, static (h, d) => h.OnPointerDown(d))
                      ?? EventDispatch.FindHandler<IPointerClickHandler>(target);
        double now = Time.UnscaledTime;
        pointer.ClickCount = pressed != null && pressed == pointer.PointerPress && now - pointer.ClickTime < DoubleClickSeconds
            ? pointer.ClickCount + 1 : 1;
        pointer.PointerPress = pressed;
        pointer.PointerDrag = EventDispatch.FindHandler<IDragHandler>(target);
        if (pointer.PointerDrag != null)
            EventDispatch.Execute<IInitializePotentialDragHandler>(pointer.PointerDrag, pointer, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void Move()
    {
        var drag = pointer.PointerDrag;
        if (drag == null || drag.IsDestroyed) return;
        if (!pointer.Dragging && Vector2.Distance(pointer.Position, pointer.PressPosition) >= DragThreshold)
        {
            EventDispatch.Execute<IBeginDragHandler>(drag, pointer, static (h, d) => h.OnBeginDrag(d));
            pointer.Dragging = true;
            // The drag takes the press over: the pressed object hears its pointer come up and will not be clicked.
            if (pointer.PointerPress != null && pointer.PointerPress != drag)
            {
                EventDispatch.Execute<IPointerUpHandler>(pointer.PointerPress, pointer, static (h, d) => h.OnPointerUp(d));
                pointer.PointerPress = null;
            }
            pointer.EligibleForClick = false;
        }
        if (pointer.Dragging && pointer.Delta != Vector2.Zero)
            EventDispatch.Execute<IDragHandler>(drag, pointer, static (h, d) => h.OnDrag(d));
    }

    private void Release(SceneObject? target)
    {
        var pressed = pointer.PointerPress;
        if (pressed != null)
        {
            EventDispatch.Execute<IPointerUpHandler>(pressed, pointer, static (h, d) => h.OnPointerUp(d));
            var clickHandler = EventDispatch.FindHandler<IPointerClickHandler>(target);
            if (pointer.EligibleForClick && clickHandler == pressed)
            {
                EventDispatch.Execute<IPointerClickHandler>(pressed, pointer, static (h, d) => h.OnPointerClick(d));
                pointer.ClickTime = Time.UnscaledTime;
            }
        }
        if (pointer.Dragging && pointer.PointerDrag != null)
            EventDispatch.Execute<IEndDragHandler>(pointer.PointerDrag, pointer, static (h, d) => h.OnEndDrag(d));
        pointer.IsPressed = false;
        pointer.Dragging = false;
        pointer.PointerDrag = null;
        pointer.EligibleForClick = false;
        // The press object is kept until the next press to count double clicks.
        pointer.PointerPress = pressed;
    }

    private void UpdateHover(SceneObject? target)
    {
        if (target == pointer.PointerEnter && (target == null || !target.IsDestroyed)) return;
        pointer.PointerEnter = target;
        for (int i = hovered.Count - 1; i >= 0; i--)
        {
            var h = hovered[i];
            if (target != null && !h.IsDestroyed && IsAncestorOrSelf(h, target)) continue;
            hovered.RemoveAt(i);
            if (!h.IsDestroyed) EventDispatch.Execute<IPointerExitHandler>(h, pointer, static (x, d) => x.OnPointerExit(d));
        }
        chain.Clear();
        for (var o = target; o != null; o = o.Parent) chain.Add(o);
        for (int i = 0; i < chain.Count; i++)
        {
            var o = chain[i];
            if (hovered.Contains(o)) continue;
            hovered.Add(o);
            EventDispatch.Execute<IPointerEnterHandler>(o, pointer, static (x, d) => x.OnPointerEnter(d));
        }
        chain.Clear();
    }

    private static bool IsAncestorOrSelf(SceneObject ancestor, SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent) if (o == ancestor) return true;
        return false;
    }
}
