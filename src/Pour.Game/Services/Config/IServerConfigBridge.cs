namespace Pour.Game.Services.Config;

/// <summary>What the remote configuration reader and its loaders ask of the game.</summary>
public interface IServerConfigBridge
{
    /// <summary>Keeps an action for the next time the player is back in a game (a level restart, or the play page with no popup).</summary>
    void SetOnEnterHomepage(Action action);

    void SetPrefString(string key, string value);

    /// <summary>The play page is the current page and no popup is open.</summary>
    bool IsInGame { get; }

    bool HasPrefKey(string key);

    /// <summary>Reads a text: a file (with <paramref name="isLocal"/> a "file:///" path) or an address; a failure runs only <paramref name="onFail"/>.</summary>
    void Download(string path, bool isLocal, Action<string> onText, Action onFail);

    /// <summary>Asks the configuration server for the link of each named table; a failure hands over the response code (0 when nothing answered).</summary>
    void RequestConfLinks(IReadOnlyList<string> names, bool useTestServer, Action<string> onReply, Action<long> onFail);

    bool IsOnlineUrl(string url);

    bool UseTestServer { get; }

    int GetVersion { get; }

    bool IsTestUrl(string url);

    string ToTestUrl(string url);

    string GetPrefString(string key);

    /// <summary>Runs the kept actions now when the player is in a game; true when some ran.</summary>
    bool RunKeptIfInGame();
}
