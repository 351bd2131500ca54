/*
 * Keeps the pointer callbacks of one scene object as words in arrival order, so a test can compare
 * a whole interaction with a single string.
 */
using Pour.Engine.Core;
using Pour.Engine.Input;

namespace Pour.Engine.Tests.Input;

/// <summary>Records the pointer events (not drags) its object receives, as "down", "up", "click", ...</summary>
public sealed class PointerLog : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    public List<string> Events { get; } = new();

    public void OnPointerDown(PointerEventData e) => Events.Add("down");
    public void OnPointerUp(PointerEventData e) => Events.Add("up");
    public void OnPointerClick(PointerEventData e) => Events.Add("click");
    public void OnPointerEnter(PointerEventData e) => Events.Add("enter");
    public void OnPointerExit(PointerEventData e) => Events.Add("exit");

    /// <summary>
    /// Built anew on each read, so it follows later events: a press and release read "down up", no
    /// events an empty string.
    /// </summary>
    public string Joined => string.Join(" ", Events);
}
