using Pour.Game.Foundation.Core;

namespace Pour.Game.Services.Config;

/// <summary>The game config's server path, request intervals, preference keys and packaged resource.</summary>
public static class GameConfigConst
{
    public const string GAME_CONFIG_PATH = "/adsconfig";
    public const int LEAST_INTERVAL_MINUTES = 60;
    public const int TRY_REQUEST_INTERVAL_MINUTES = 5;
    public const string IsFirstLoginKey = "GAME_CONFIG_IS_FIRST_LOGIN";
    public const string ResRelativePath = "GameConfig/gameConfig";
    public const string ConfigSaveKey = "GAME_CONFIG_SAVE_KEY";

    /// <summary>The maker's game-config server: the event server's primary host.</summary>
    public static string GAME_CONFIG_LINK => ServerLinks.EventBase + GAME_CONFIG_PATH;
}
