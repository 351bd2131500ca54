namespace Pour.Game.Foundation.Core;

/// <summary>Splits the "first|second" entries of the language files; parts after a second "|" are ignored.</summary>
public static class LanguageEntry
{
    public static bool TrySplit(string? entry, out string first, out string second)
    {
        first = second = "";
        if (string.IsNullOrEmpty(entry)) return false;
        int bar = entry.IndexOf('|');
        if (bar < 0) return false;
        int next = entry.IndexOf('|', bar + 1);
        first = entry[..bar];
        second = next < 0 ? entry[(bar + 1)..] : entry[(bar + 1)..next];
        return true;
    }
}
