namespace Pour.Engine.Input;

/// <summary>The pointer went down over this object's drag target (a scroll view stops moving here).</summary>
public interface IInitializePotentialDragHandler : IEventHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
