namespace Pour.Engine.Input;

/// <summary>The pointer left this object and its children.</summary>
public interface IPointerExitHandler : IEventHandler
{
    void OnPointerExit(PointerEventData eventData);
}
