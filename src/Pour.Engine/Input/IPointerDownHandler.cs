namespace Pour.Engine.Input;

/// <summary>The pointer went down over this object.</summary>
public interface IPointerDownHandler : IEventHandler
{
    void OnPointerDown(PointerEventData eventData);
}
