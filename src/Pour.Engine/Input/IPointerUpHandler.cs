namespace Pour.Engine.Input;

/// <summary>The pointer that went down over this object came up (wherever it is now).</summary>
public interface IPointerUpHandler : IEventHandler
{
    void OnPointerUp(PointerEventData eventData);
}
