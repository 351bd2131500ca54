namespace Pour.Game.App.Placeholders;

/// <summary>The analytics event names start-up sends.</summary>
public static class EventNames
{
    public const string GAME_COLD_START = "G_C_S";
    public const string GAME_START = "GA_ST";
}
