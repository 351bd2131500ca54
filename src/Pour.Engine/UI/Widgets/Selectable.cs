using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Input;

namespace Pour.Engine.UI;

/// <summary>
/// A widget the player can press: it tracks hover and press and shows normal, highlighted, pressed or
/// disabled by a colour tint of its target graphic or by a scale of its object. It is interactable
/// only when its own flag and every canvas group above allow it.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IDeselectHandler
{
    private bool interactable = true;
    private bool shownState = true;

    public bool Interactable { get => interactable; set { interactable = value; ApplyState(); } }
    public Transition Transition { get; set; } = Transition.ColorTint;
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = Color.FromBytes(245, 245, 245);
    public Color PressedColor { get; set; } = Color.FromBytes(200, 200, 200);
    public Color DisabledColor { get; set; } = Color.FromBytes(200, 200, 200, 128);
    public float PressedScale { get; set; } = 0.92f;

    public bool IsPointerInside { get; private set; }
    public bool IsPointerDown { get; private set; }
    public bool HasSelection { get; private set; }

    public RectTransform RectTransform => UIComponent.EnsureRect(Owner);

    public bool IsInteractable() => interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Owner);

    protected override void Awake()
    {
        UIComponent.EnsureRect(Owner);
        TargetGraphic ??= Owner.GetComponent<Graphic>();
    }

    protected override void OnEnable() => ApplyState();

    protected override void OnDisable()
    {
        IsPointerDown = IsPointerInside = false;
        ApplyState();
    }

    /// <summary>Groups above may change interactability at any time, so the look is checked once a frame.</summary>
    protected override void LateUpdate()
    {
        if (shownState != IsInteractable()) ApplyState();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        IsPointerDown = true;
        ApplyState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPointerDown = false;
        ApplyState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        ApplyState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        ApplyState();
    }

    public virtual void OnSelect(PointerEventData eventData) => HasSelection = true;
    public virtual void OnDeselect(PointerEventData eventData) => HasSelection = false;

    protected void ApplyState()
    {
        if (IsDestroyed) return;
        bool usable = IsInteractable();
        shownState = usable;
        switch (Transition)
        {
            case Transition.ColorTint:
                if (TargetGraphic == null) break;
                TargetGraphic.StateTint = !usable ? DisabledColor
                    : IsPointerDown && IsPointerInside ? PressedColor
                    : IsPointerInside ? HighlightedColor : NormalColor;
                break;
            case Transition.Scale:
                float s = usable && IsPointerDown && IsPointerInside ? PressedScale : 1f;
                Transform.LocalScale = new Vector2(s, s);
                break;
        }
    }
}
