namespace Pour.Engine.Input;

/// <summary>The pointer moved past the drag threshold while down.</summary>
public interface IBeginDragHandler : IEventHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
