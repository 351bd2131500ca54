namespace Pour.Engine.Text;

/// <summary>
/// The faces a text may draw with, in order of preference: the text's own font first. Each character
/// takes the first face that has a glyph for it; the answer is remembered per character.
/// </summary>
public sealed class FontChain
{
    private readonly FontLibrary library;
    private readonly List<FontFace> faces;
    private readonly Dictionary<int, int> faceByCodepoint = new();

    internal FontChain(FontLibrary library, List<FontFace> faces)
    {
        this.library = library;
        this.faces = faces;
    }

    public FontFace Primary => faces[0];
    public int Count => faces.Count;
    public FontFace this[int index] => faces[index];

    /// <summary>Index of the face that draws the character; 0 (the primary, showing its missing glyph) when none has it.</summary>
    public int FaceIndexFor(int codepoint)
    {
        if (faceByCodepoint.TryGetValue(codepoint, out int index)) return index;
        index = -1;
        for (int i = 0; i < faces.Count && index < 0; i++)
            if (faces[i].Contains(codepoint)) index = i;
        if (index < 0)
        {
            var system = library.SystemFaceFor(codepoint);
            if (system != null)
            {
                index = faces.IndexOf(system);
                if (index < 0) { faces.Add(system); index = faces.Count - 1; }
            }
        }
        if (index < 0) index = 0;
        faceByCodepoint[codepoint] = index;
        return index;
    }

    /// <summary>True when some face of the chain, the system's included, has a glyph for the character.</summary>
    public bool Covers(int codepoint) => faces[FaceIndexFor(codepoint)].Contains(codepoint);
}
