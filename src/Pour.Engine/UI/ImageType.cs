namespace Pour.Engine.UI;

/// <summary>How an image fills its rect: stretched whole, nine-sliced, or cut to a fill amount.</summary>
public enum ImageType { Simple, Sliced, Filled }
