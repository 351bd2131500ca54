namespace Pour.Engine.UI;

/// <summary>How a widget shows its state: not at all, by tinting its target graphic, or by scaling its object.</summary>
public enum Transition { None, ColorTint, Scale }
