using Pour.Engine.Input;

namespace Pour.Engine.UI;

/// <summary>An on/off widget: a click flips it, its check graphic shows while on, a group keeps one of several on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    /// <summary>Shown while on.</summary>
    public Graphic? Graphic { get; set; }
    public UIEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn { get => isOn; set => Set(value, notify: true); }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Unregister(this);
            group = value;
            if (group != null && IsActiveAndEnabled) group.Register(this);
            if (group != null && isOn && IsActiveAndEnabled) group.NotifyOn(this);
        }
    }

    /// <summary>Sets the state without calling listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected override void OnEnable()
    {
        base.OnEnable();
        group?.Register(this);
        if (isOn) group?.NotifyOn(this);
        ShowGraphic();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        group?.Unregister(this);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        // In a group that must keep one on, clicking the one that is on leaves it on.
        if (isOn && group != null && !group.AllowSwitchOff) return;
        IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        if (isOn && group != null && IsActiveAndEnabled) group.NotifyOn(this);
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(isOn);
    }

    private void ShowGraphic()
    {
        if (Graphic != null) Graphic.Color = Graphic.Color.WithAlpha(isOn ? 1f : 0f);
    }
}
