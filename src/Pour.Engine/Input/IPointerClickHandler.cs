namespace Pour.Engine.Input;

/// <summary>Down and up over this object, and no drag took the pointer meanwhile.</summary>
public interface IPointerClickHandler : IEventHandler
{
    void OnPointerClick(PointerEventData eventData);
}
