namespace Pour.Engine.Input;

/// <summary>Another object became the selected one, or none did.</summary>
public interface IDeselectHandler : IEventHandler
{
    void OnDeselect(PointerEventData eventData);
}
