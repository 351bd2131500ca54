namespace Pour.Engine.UI;

/// <summary>One side of a rect: its width (horizontal) or its height (vertical).</summary>
public enum Axis { Horizontal = 0, Vertical = 1 }
