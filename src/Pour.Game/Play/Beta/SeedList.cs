namespace Pour.Game.Play.Beta;

/// <summary>
/// One challenge list of the seed editor: a text of one entry a line, seen as exactly
/// <see cref="ChallengeSeedLists.EditorCount"/> entries. A short text is padded with empty entries,
/// which name no level; the text written back keeps every original line, so only the edited line
/// (and the empty lines up to it, when it lies past the end) differ.
/// </summary>
public sealed class SeedList
{
    private readonly List<string> lines;
    private int writtenCount;

    public SeedList(string? text)
    {
        lines = string.IsNullOrEmpty(text) ? new List<string>() : new List<string>(text.Split('\n'));
        writtenCount = lines.Count;
        while (lines.Count < ChallengeSeedLists.EditorCount) lines.Add("");
    }

    /// <summary>The entry of level (index + 1); empty when the text had no such line.</summary>
    public string this[int index] => lines[index];

    public int Count => ChallengeSeedLists.EditorCount;

    public void Set(int index, string entry)
    {
        if ((uint)index >= ChallengeSeedLists.EditorCount) throw new ArgumentOutOfRangeException(nameof(index));
        lines[index] = entry;
        writtenCount = Math.Max(writtenCount, index + 1);
    }

    /// <summary>The list as saved: the lines first read (and any beyond the hundredth) with the edits, joined by line feeds.</summary>
    public string Text => string.Join('\n', lines.GetRange(0, writtenCount));
}
