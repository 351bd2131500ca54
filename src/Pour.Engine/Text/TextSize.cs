namespace Pour.Engine.Text;

/// <summary>
/// A measured text: the font size used (after best fit), the widest line and the block height in
/// pixels, and the number of lines.
/// </summary>
public readonly record struct TextSize(float Width, float Height, int FontSize, int LineCount);
