using Pour.Engine.Core;
using Pour.Engine.Input;
using EngineInput = Pour.Engine.Input.Input;

namespace Pour.Game.Foundation.UI;

/// <summary>Relays only clicks (the buttons of pages and popups), and none while input is blocked.</summary>
public sealed class MgrInputForClick : Behaviour, IPointerClickHandler
{
    public MgrInput.ClickHandler? onClick;

    public static MgrInputForClick Get(SceneObject go) => go.GetOrAddComponent<MgrInputForClick>();

    /// <summary>Relays a button's clicks to the action; a missing button is passed over.</summary>
    public static void OnClick(SceneObject? button, Action action)
    {
        if (button != null) Get(button).onClick = _ => action();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!MgrInput.block && onClick != null && EngineInput.TouchCount < 2) onClick(Owner);
    }
}
