/*
 * Turns a pointer position into a number in a range and draws that number with anchors. A press or
 * drag goes through FollowPointer to NormalizedValue and on to Set, where the value setters and
 * the range setters end as well. Set limits the value, redraws, and raises OnValueChanged only
 * when the value really changed.
 */
using System.Numerics;
using Pour.Engine.Input;

namespace Pour.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the slider's rect, shown
/// by a fill rect stretched to the value and a handle placed at it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float min, max = 1, value;

    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    /// <summary>Left to right, or bottom to top.</summary>
    public Axis Direction { get; set; } = Axis.Horizontal;
    public bool WholeNumbers { get; set; }
    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>
    /// Changing a bound can move the value and so raise the event: a minimum of 0.5 on a new slider
    /// lifts the value from 0 to 0.5.
    /// </summary>
    public float MinValue { get => min; set { min = value; Set(this.value, true); } }
    public float MaxValue { get => max; set { max = value; Set(this.value, true); } }
    public float Value { get => value; set => Set(value, true); }

    public float NormalizedValue
    {
        // Here value is the field, in the setter below it is the incoming number. An empty range
        // reads as 0 instead of dividing by zero.
        get => max == min ? 0 : (value - min) / (max - min);
        set => Value = min + (max - min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) FollowPointer(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) FollowPointer(eventData);
    }

    private void FollowPointer(PointerEventData eventData)
    {
        var rt = RectTransform;
        if (!rt.ScreenPointToLocal(eventData.Position, out var local)) return;
        var r = rt.Rect;
        // A rect starting at -100 and 200 wide, pressed at 50, gives 150 / 200 = 0.75. Beyond the
        // ends t leaves 0 to 1, and NormalizedValue clamps it.
        float t = Direction == Axis.Horizontal ? (local.X - r.X) / Math.Max(1e-3f, r.Width) : (local.Y - r.Y) / Math.Max(1e-3f, r.Height);
        NormalizedValue = t;
    }

    private void Set(float v, bool notify)
    {
        // Sorted because Math.Clamp throws when its minimum exceeds its maximum; a reversed range
        // is thus allowed.
        float lo = Math.Min(min, max), hi = Math.Max(min, max);
        float clamped = Math.Clamp(float.IsFinite(v) ? v : lo, lo, hi);
        if (WholeNumbers) clamped = MathF.Round(clamped, MidpointRounding.AwayFromZero);
        // The same value is still redrawn, since a bound may have moved.
        if (clamped == value) { UpdateVisuals(); return; }
        value = clamped;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        int axis = (int)Direction;
        if (FillRect != null)
        {
            // The fill is exactly the span of its anchors: from the start to the value.
            FillRect.AnchorMin = Vector2.Zero;
            FillRect.AnchorMax = axis == 0 ? new Vector2(t, 1) : new Vector2(1, t);
            FillRect.SizeDelta = Vector2.Zero;
            FillRect.AnchoredPosition = Vector2.Zero;
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = axis == 0 ? new Vector2(t, 0) : new Vector2(0, t);
            HandleRect.AnchorMax = axis == 0 ? new Vector2(t, 1) : new Vector2(1, t);
        }
    }
}
