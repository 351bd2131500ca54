namespace Pour.Engine.Input;

/// <summary>This object became the selected one (pressed, or chosen in code).</summary>
public interface ISelectHandler : IEventHandler
{
    void OnSelect(PointerEventData eventData);
}
