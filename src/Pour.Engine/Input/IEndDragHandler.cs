namespace Pour.Engine.Input;

/// <summary>The pointer came up after a drag.</summary>
public interface IEndDragHandler : IEventHandler
{
    void OnEndDrag(PointerEventData eventData);
}
