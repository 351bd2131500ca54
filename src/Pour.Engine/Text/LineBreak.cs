namespace Pour.Engine.Text;

/// <summary>What may follow a character at a line end.</summary>
internal enum LineBreak : byte
{
    /// <summary>Only in an emergency: a word wider than the box.</summary>
    None,
    /// <summary>After spaces, and between CJK characters.</summary>
    Allowed,
    /// <summary>Between Thai clusters: taken only when the line has no space to break at.</summary>
    Weak,
}
