namespace Pour.Engine.UI;

/// <summary>What a content size fitter sizes an axis to: nothing, the minimum or the preferred size.</summary>
public enum FitMode { Unconstrained, MinSize, PreferredSize }
