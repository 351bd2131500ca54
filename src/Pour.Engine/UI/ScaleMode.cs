namespace Pour.Engine.UI;

/// <summary>How a canvas scaler picks the scale factor: fixed, or from the window against a reference size.</summary>
public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }
