namespace Pour.Engine.Input;

/// <summary>Once a frame while this object is selected.</summary>
public interface IUpdateSelectedHandler : IEventHandler
{
    void OnUpdateSelected(PointerEventData eventData);
}
