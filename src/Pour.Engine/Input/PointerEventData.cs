using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.UI;

namespace Pour.Engine.Input;

/// <summary>
/// The state of one pointer as handlers see it. Positions are window pixels, origin top left, y down.
/// One instance per pointer is reused from frame to frame.
/// </summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>What is under the pointer now, and what was under it when it went down.</summary>
    public RaycastResult CurrentRaycast { get; internal set; }
    public RaycastResult PressRaycast { get; internal set; }

    /// <summary>The object the pointer is over (the top hit), or null.</summary>
    public SceneObject? PointerEnter { get; internal set; }
    /// <summary>The object that took the press (its down handler, or failing that its click handler).</summary>
    public SceneObject? PointerPress { get; internal set; }
    /// <summary>The object receiving drag events for this press.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    public bool IsPressed { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>Still a click candidate: no drag has taken the press away.</summary>
    public bool EligibleForClick { get; internal set; }
    public int ClickCount { get; internal set; }
    /// <summary>Unscaled seconds of the last click.</summary>
    public double ClickTime { get; internal set; }

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool Used { get; private set; }
    public void Use() => Used = true;
    internal void Reset() => Used = false;

    /// <summary>World position of the pointer through the main camera.</summary>
    public Vector2 WorldPosition => Rendering.Camera.Main?.ScreenToWorld(Position) ?? Position;

    public override string ToString() => $"pointer {PointerId} at {Position} over {PointerEnter?.Name ?? "nothing"}";
}
