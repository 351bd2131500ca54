using Pour.Engine.Core;

namespace Pour.Engine.Text;

/// <summary>A stretch of plain text (UTF-16 indices) drawn in its own colour.</summary>
public readonly record struct ColorSpan(int Start, int Length, Color Color);
