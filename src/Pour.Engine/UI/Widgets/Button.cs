using Pour.Engine.Input;

namespace Pour.Engine.UI;

/// <summary>A pressable widget that calls <see cref="OnClick"/> when clicked while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        OnClick.Invoke();
    }
}
