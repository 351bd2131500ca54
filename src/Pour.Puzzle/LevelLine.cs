/*
 * Cuts one line out of a batch text and turns it into a checked board description. TryGetLine
 * isolates the text, TryParse validates it, and LevelGameBuilder then deals from the seed or
 * copies the listed tubes, depending on IsSeed. Malformed lines come back as false with a message,
 * and the result should be used only after true.
 */
using System.Globalization;

namespace Pour.Puzzle;

/// <summary>
/// One parsed line of a level file: "x_tubes_colours|True|seed" or "x_tubes_colours|False|tubes",
/// where listed tubes are separated by "," and their units (bottom first) by "_".
/// </summary>
public sealed class LevelLine
{
    /// <summary>Colour ids the views can draw; 12 is the hidden colour.</summary>
    public const int MAX_COLOR_ID = 11;
    /// <summary>The play page lays out at most this many tubes.</summary>
    public const int MAX_TUBES = 16;

    /// <summary>
    /// For an explicit line the header counts are only carried along; the board is built from
    /// Tubes.
    /// </summary>
    public int TubeCount { get; private init; }
    public int ColorCount { get; private init; }
    public bool IsSeed { get; private init; }
    public int Seed { get; private init; }
    /// <summary>Listed tubes of an explicit line, bottom unit first; empty for a seed line.</summary>
    public int[][] Tubes { get; private init; } = Array.Empty<int[]>();

    /// <summary>Line number (1-based) of a batch text; lines are split at line feeds and trimmed, so CRLF files work.</summary>
    public static bool TryGetLine(string batchText, int lineNumber, out string line, out string error)
    {
        line = "";
        error = "";
        // A final line feed adds an empty last entry, so "a\nb\n" counts as three lines; asking
        // for the third succeeds here and fails in TryParse.
        var lines = batchText.Split('\n');
        if (lineNumber < 1 || lineNumber > lines.Length)
        {
            error = $"line {lineNumber} is missing (the file has {lines.Length} lines)";
            return false;
        }
        line = lines[lineNumber - 1].Trim();
        return true;
    }

    public static bool TryParse(string text, out LevelLine result, out string error)
    {
        result = new LevelLine();
        error = "";
        // For example, "7_8_6|True|123" gives 8 tubes, 6 colours and seed 123, hence 2 empty
        // tubes. The leading 7 is not read.
        var fields = text.Trim().Split('|');
        if (fields.Length < 3) return Fail("expected 3 fields separated by '|'", out error);
        var header = fields[0].Split('_');
        if (header.Length < 3 || !TryInt(header[1], out int tubes) || !TryInt(header[2], out int colours))
            return Fail($"bad header '{fields[0]}'", out error);
        string kind = fields[1].Trim();
        if (kind.Equals("True", StringComparison.OrdinalIgnoreCase))
        {
            if (!TryInt(fields[2], out int seed)) return Fail($"bad seed '{fields[2]}'", out error);
            // Dealt colour ids start at 0, so a count of 12 uses ids 0 to 11.
            if (colours < 1 || colours > MAX_COLOR_ID + 1) return Fail($"colour count {colours} out of range", out error);
            // Each colour fills one tube even if the header lists fewer tubes, so the larger
            // number is the real board size.
            if (Math.Max(tubes, colours) > MAX_TUBES) return Fail($"tube count {tubes} out of range", out error);
            result = new LevelLine { TubeCount = tubes, ColorCount = colours, IsSeed = true, Seed = seed };
            return true;
        }
        if (!kind.Equals("False", StringComparison.OrdinalIgnoreCase)) return Fail($"bad kind '{fields[1]}'", out error);
        var entries = fields[2].Split(',');
        if (entries.Length > MAX_TUBES) return Fail($"{entries.Length} tubes listed", out error);
        var listed = new int[entries.Length][];
        bool anyUnit = false;
        for (int i = 0; i < entries.Length; i++)
        {
            string entry = entries[i].Trim();
            // An empty entry keeps its place as an empty tube: "0_1,,1_0" lists three tubes.
            if (entry.Length == 0)
            {
                listed[i] = Array.Empty<int>();
                continue;
            }
            var units = entry.Split('_');
            if (units.Length > LevelFactory.CAPACITY_DEFAULT) return Fail($"tube {i} holds {units.Length} units", out error);
            listed[i] = new int[units.Length];
            for (int u = 0; u < units.Length; u++)
            {
                if (!TryInt(units[u], out int colour) || colour < 0 || colour > MAX_COLOR_ID)
                    return Fail($"bad colour '{units[u]}' in tube {i}", out error);
                listed[i][u] = colour;
            }
            anyUnit = true;
        }
        // Splitting an empty field still yields one empty entry, so a blank tube list is caught
        // here.
        if (!anyUnit) return Fail("no tube holds a unit", out error);
        result = new LevelLine { TubeCount = tubes, ColorCount = colours, IsSeed = false, Seed = -1, Tubes = listed };
        return true;
    }

    /// <summary>
    /// Signs are accepted, so seeds may be negative and callers must range-check colours;
    /// overflowing numbers return false.
    /// </summary>
    private static bool TryInt(string text, out int value) =>
        int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
            CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Returns false so a caller can set the message and leave in one statement.
    /// </summary>
    private static bool Fail(string message, out string error)
    {
        error = message;
        return false;
    }
}
