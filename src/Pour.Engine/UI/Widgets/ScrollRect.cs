/*
 * Moves a content rect inside a viewport in answer to drags, the wheel and code that sets a
 * normalized position. Handlers and setters write the anchored position at once; LateUpdate then
 * adds the glide or spring, measures the drag speed and raises OnValueChanged. They share
 * viewBounds and contentBounds, two rects in viewport space that go stale when the content or
 * viewport changes, so UpdateBounds must run before CalculateOffset.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Input;
using Pour.Engine.Rendering;
using Pour.Engine.Timing;

namespace Pour.Engine.UI;

/// <summary>
/// Scrolls a content rect inside a viewport by dragging and the wheel. Released, it glides on with its
/// velocity and slows by the deceleration rate each second; past an edge it springs back (elastic), is
/// held at the edge (clamped) or roams (unrestricted). Clipping comes from a <see cref="RectMask2D"/> on
/// the viewport. The content should be a child of the viewport. Moves in canvas units, real time.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// The first two are taken when a drag begins, in viewport space and as an anchored position;
    /// previousPosition is the anchored position at the end of the last LateUpdate.
    /// </summary>
    private Vector2 pointerStart, contentStart, previousPosition;
    private Rect viewBounds, contentBounds;
    /// <summary>
    /// Set by a wheel event and cleared by the next LateUpdate, whose spring is three times slower
    /// while it is true.
    /// </summary>
    private bool scrolling;

    public RectTransform? Content { get; set; }
    private RectTransform? viewport;
    /// <summary>The visible area; its own rect when not set.</summary>
    public RectTransform Viewport { get => viewport ?? RectTransform; set => viewport = value; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;
    /// <summary>Seconds the spring takes to pull content back inside.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>Fraction of the velocity left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity { get; set; }
    public bool IsDragging { get; private set; }
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public RectTransform RectTransform => UIComponent.EnsureRect(Owner);

    protected override void Awake() => UIComponent.EnsureRect(Owner);

    public void StopMovement() => Velocity = Vector2.Zero;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set { SetNormalized(value.X, 0); SetNormalized(value.Y, 1); }
    }

    /// <summary>0 shows the content's left edge, 1 its right edge.</summary>
    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(value, 0); }
    /// <summary>0 shows the content's bottom, 1 its top.</summary>
    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(value, 1); }

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    /// <summary>The drag starts from where the pointer went down, so the content stays under the finger.</summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        // If a test fails, IsDragging is not set and OnDrag ignores the gesture.
        if (!IsActiveAndEnabled || Content == null || !Viewport.ScreenPointToLocal(eventData.PressPosition, out pointerStart)) return;
        UpdateBounds();
        contentStart = Content.AnchoredPosition;
        IsDragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Content == null || !Viewport.ScreenPointToLocal(eventData.Position, out var local)) return;
        UpdateBounds();
        // Counted from the start of the drag, not from the last event, so edge corrections do not
        // pile up and the content meets the pointer again once it is back inside.
        var position = contentStart + (local - pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            // The offset points back inside, so taking part of it off leaves the content a damped
            // way out: pulled 100 past the left edge of a 400 wide view, offset.X is -100,
            // RubberDelta about -48, and the content stands 48 past the edge.
            if (offset.X != 0) position.X -= RubberDelta(offset.X, viewBounds.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, viewBounds.Height);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content == null) return;
        UpdateBounds();
        float notches = eventData.ScrollDelta.Y;
        var delta = Vertical ? new Vector2(0, -notches) : new Vector2(notches, 0);
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        // Elastic content may pass the edge here; LateUpdate springs it back.
        if (MovementType == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        scrolling = true;
        SetContentPosition(position);
    }

    protected override void LateUpdate()
    {
        if (Content == null) return;
        float dt = Time.UnscaledDeltaTime;
        UpdateBounds();
        var offset = CalculateOffset(Vector2.Zero);
        var velocity = Velocity;
        // A zero dt must stay out, here and below, because SmoothDamp and the measured speed
        // divide by it.
        if (!IsDragging && dt > 0 && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float v = axis == 0 ? velocity.X : velocity.Y;
                float p = axis == 0 ? position.X : position.Y;
                if (MovementType == MovementType.Elastic && off != 0)
                {
                    p = SmoothDamp.Step(p, p + off, ref v, scrolling ? Elasticity * 3f : Elasticity, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                }
                else if (Inertia)
                {
                    // The power makes the slowdown independent of the frame rate: at 0.135, a
                    // speed of 1000 falls to 135 in a second, in one frame or in sixty. Speeds
                    // under 1 are cut to 0, which ends the glide.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
                if (axis == 0) { position.X = p; velocity.X = v; } else { position.Y = p; velocity.Y = v; }
            }
            if (MovementType == MovementType.Clamped)
            {
                UpdateBounds();
                position += CalculateOffset(position - Content.AnchoredPosition);
            }
            Velocity = velocity;
            SetContentPosition(position);
        }
        if (IsDragging && Inertia && dt > 0)
        {
            var measured = (Content.AnchoredPosition - previousPosition) / dt;
            // Blends over several frames: one of 0.02 s takes a fifth of the new measure, one of
            // 0.1 s or more takes it whole. A pointer held still lets the speed sink before the
            // release.
            Velocity = Vector2.Lerp(Velocity, measured, Math.Min(1f, dt * 10f));
        }
        // Comparing positions also catches moves made by the normalized setters. previousPosition
        // is taken after the listeners have run, so a move made by a listener raises no second
        // event.
        if (Content.AnchoredPosition != previousPosition)
        {
            OnValueChanged.Invoke(NormalizedPosition);
            previousPosition = Content.AnchoredPosition;
        }
        scrolling = false;
    }

    /// <summary>
    /// Callers have checked that Content is set. An axis switched off keeps its coordinate,
    /// whatever the caller worked out.
    /// </summary>
    private void SetContentPosition(Vector2 position)
    {
        var current = Content!.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position == current) return;
        Content.AnchoredPosition = position;
        UpdateBounds();
    }

    /// <summary>
    /// Grows ever more slowly and stays within viewSize: in a view of 400, a stretch of 1000 gives
    /// about 232 and one of 10000 about 373.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>The content's bounds in viewport space, grown to the viewport's size about its pivot when smaller.</summary>
    private void UpdateBounds()
    {
        var view = Viewport;
        viewBounds = view.Rect;
        if (Content == null) { contentBounds = viewBounds; return; }
        var toView = Content.LocalToWorld * view.WorldToLocal;
        var bounds = Content.Rect.TransformBounds(toView);
        float x = bounds.X, y = bounds.Y, w = bounds.Width, h = bounds.Height;
        var pivot = Content.Pivot;
        // Content 300 wide in a 400 view with pivot 0.5 becomes 400 wide and starts 50 further
        // left. As the bounds are then at least as large as the view, CalculateOffset need correct
        // only one edge per axis.
        if (w < viewBounds.Width) { float d = viewBounds.Width - w; x -= d * pivot.X; w = viewBounds.Width; }
        if (h < viewBounds.Height) { float d = viewBounds.Height - h; y -= d * pivot.Y; h = viewBounds.Height; }
        contentBounds = new Rect(x, y, w, h);
    }

    /// <summary>How far the content, moved by delta, must move back to sit inside the viewport.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted) return offset;
        float minX = contentBounds.X + delta.X, maxX = contentBounds.XMax + delta.X;
        float minY = contentBounds.Y + delta.Y, maxY = contentBounds.YMax + delta.Y;
        if (Horizontal)
        {
            if (minX > viewBounds.X) offset.X = viewBounds.X - minX;
            else if (maxX < viewBounds.XMax) offset.X = viewBounds.XMax - maxX;
        }
        if (Vertical)
        {
            if (maxY < viewBounds.YMax) offset.Y = viewBounds.YMax - maxY;
            else if (minY > viewBounds.Y) offset.Y = viewBounds.Y - minY;
        }
        return offset;
    }

    private float GetNormalized(int axis)
    {
        UpdateBounds();
        float contentMin = axis == 0 ? contentBounds.X : contentBounds.Y;
        float viewMin = axis == 0 ? viewBounds.X : viewBounds.Y;
        float hidden = axis == 0 ? contentBounds.Width - viewBounds.Width : contentBounds.Height - viewBounds.Height;
        if (hidden <= 0.001f) return viewMin > contentMin + 0.001f ? 1 : 0;
        // Not clamped: a view from 0 to 400 over content from -200 to 600 gives 200 / 400 = 0.5,
        // and content pulled past an edge falls outside 0 to 1.
        return (viewMin - contentMin) / hidden;
    }

    /// <summary>
    /// The inverse of GetNormalized: 0.5 with 400 hidden puts the content's lower edge 200 below
    /// the view's. It writes the position directly, so neither the axis flags nor the movement type
    /// limit it, and listeners hear of it in LateUpdate.
    /// </summary>
    private void SetNormalized(float value, int axis)
    {
        if (Content == null) return;
        UpdateBounds();
        float hidden = axis == 0 ? contentBounds.Width - viewBounds.Width : contentBounds.Height - viewBounds.Height;
        float viewMin = axis == 0 ? viewBounds.X : viewBounds.Y;
        float contentMin = axis == 0 ? contentBounds.X : contentBounds.Y;
        float target = viewMin - value * hidden;
        var position = Content.AnchoredPosition;
        if (axis == 0) position.X += target - contentMin; else position.Y += target - contentMin;
        if (position == Content.AnchoredPosition) return;
        Content.AnchoredPosition = position;
        UpdateBounds();
    }
}
