namespace Pour.Tools.Art;

/// <summary>How a skin's cap is drawn.</summary>
public enum CapStyle { Cork, Rubber, Lid, Crystal, Dome }
