namespace Pour.Game.Play.Flow;

/// <summary>
/// Versions compared as numbers part by part, the first differing part deciding, so 1.1.5 is newer
/// than 1.0.28 and 1.0.9 is older. A missing part counts as 0; a part reads by its leading digits
/// ("28-beta" is 28, "x" is 0).
/// </summary>
public static class VersionCompare
{
    /// <summary>Negative when a is older than b, 0 when equal, positive when newer.</summary>
    public static int Compare(string? a, string? b)
    {
        string[] left = (a ?? "").Split('.');
        string[] right = (b ?? "").Split('.');
        int parts = Math.Max(left.Length, right.Length);
        for (int i = 0; i < parts; i++)
        {
            long x = i < left.Length ? LeadingNumber(left[i]) : 0;
            long y = i < right.Length ? LeadingNumber(right[i]) : 0;
            if (x != y) return x < y ? -1 : 1;
        }
        return 0;
    }

    public static bool IsAtLeast(string? version, string minimum) => Compare(version, minimum) >= 0;

    private static long LeadingNumber(string part)
    {
        long value = 0;
        foreach (char c in part.Trim())
        {
            if (c < '0' || c > '9') break;
            value = Math.Min(value * 10 + (c - '0'), int.MaxValue);
        }
        return value;
    }
}
