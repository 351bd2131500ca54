namespace Pour.Game.Play.Flow;

/// <summary>
/// The restart offer's version gate. Each dotted position is judged on its own against the same
/// position of the minimum, with no carry from a higher one: 1.0.30 and 2.0 pass against 1.0.28,
/// while 1.0.9 and 1.1.5 fail (9 and 5 are below 28). Positions only one side has, and parts that
/// are not whole numbers ("28-beta", "x"), are not judged.
/// </summary>
public static class VersionCompare
{
    /// <summary>False when some position of both reads as an integer and the version's is the smaller.</summary>
    public static bool NoPartBelow(string? version, string minimum)
    {
        string[] left = (version ?? "").Split('.');
        string[] right = minimum.Split('.');
        int parts = Math.Min(left.Length, right.Length);
        for (int i = 0; i < parts; i++)
        {
            if (int.TryParse(left[i], out int x) && int.TryParse(right[i], out int y) && x < y) return false;
        }
        return true;
    }
}
