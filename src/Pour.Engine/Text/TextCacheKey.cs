namespace Pour.Engine.Text;

/// <summary>What a cached raster depends on: the text with its tags, the style and the box.</summary>
internal readonly record struct TextCacheKey(string Text, TextStyle Style, float BoxWidth, float BoxHeight);
