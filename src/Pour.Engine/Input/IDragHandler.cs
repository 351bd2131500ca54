namespace Pour.Engine.Input;

/// <summary>The pointer moved during a drag.</summary>
public interface IDragHandler : IEventHandler
{
    void OnDrag(PointerEventData eventData);
}
