namespace Pour.Engine.Storage;

/// <summary>The one type a preference key holds at a time.</summary>
public enum PrefKind { None, Int, Float, String }
