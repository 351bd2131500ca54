namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the bottle-skin table, built from the local configuration when it has loaded.</summary>
public static class ConfBottle
{
    public static void Load(string? json) =>
        Placeholder.Note($"ConfBottle.Load ({(json == null ? "no table" : json.Length + " characters")})");
}
