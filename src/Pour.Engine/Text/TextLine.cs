namespace Pour.Engine.Text;

/// <summary>One laid-out line: [Start, End) of the plain text, trailing spaces excluded, and its width in pixels.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, int Paragraph);
