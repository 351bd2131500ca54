using System.Globalization;
using System.Text;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Meta;

/// <summary>
/// The saved form of owned skins and scenes: "id,flag" entries joined by "|", flag 1 for owned,
/// e.g. "1,1|5,1|3,0". Reading is lenient: a bad entry is skipped with one log line for the text,
/// a repeated id keeps its first occurrence; nothing here throws.
/// </summary>
public static class UnlockStateCodec
{
    public static string Format(OrderedDictionary<int, bool> owned, StringBuilder strb)
    {
        strb.Clear();
        foreach (var (id, isOwned) in owned)
        {
            if (strb.Length > 0) strb.Append('|');
            strb.Append(id.ToString(CultureInfo.InvariantCulture)).Append(',').Append(isOwned ? '1' : '0');
        }
        return strb.ToString();
    }

    /// <summary>Adds the entries of the text to the map; returns how many entries were skipped as unreadable.</summary>
    public static int Parse(string? text, OrderedDictionary<int, bool> into)
    {
        if (string.IsNullOrWhiteSpace(text)) return 0;
        int bad = 0;
        string? firstBad = null;
        foreach (string part in text.Split('|'))
        {
            if (part.Trim().Length == 0) continue; // a stray "|" is no loss
            int comma = part.IndexOf(',');
            if (comma < 0 || !TryInt(part.AsSpan(0, comma), out int id) || !TryInt(part.AsSpan(comma + 1), out int flag))
            {
                bad++;
                firstBad ??= part;
                continue;
            }
            if (into.ContainsKey(id))
            {
                DebugUtil.LogError("repeat id" + id);
                continue;
            }
            into.Add(id, flag == 1);
        }
        if (bad > 0) Log.Warn($"unlock state: skipped {bad} unreadable entr{(bad == 1 ? "y" : "ies")}, first \"{firstBad}\"");
        return bad;
    }

    private static bool TryInt(ReadOnlySpan<char> text, out int value) =>
        int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
