namespace Pour.Engine.UI;

/// <summary>Which characters an input field takes.</summary>
public enum ContentType { Standard, IntegerNumber, Alphanumeric }
