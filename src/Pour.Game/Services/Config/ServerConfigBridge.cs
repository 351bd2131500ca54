using System.Text.Json.Nodes;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Play.Page;
using Pour.Game.Services.Analytics;

namespace Pour.Game.Services.Config;

/// <summary>
/// The remote configuration's way into the game: preferences, file and address reads, the links
/// request, and the actions kept until the player is back in a game. Kept actions run once, in the
/// order they were handed over, at the next level restart, or as soon as the play page is the
/// current page with no popup open (the reader asks once a second), whichever comes first.
/// </summary>
public sealed class ServerConfigBridge : IServerConfigBridge
{
    public const int VERSION = AppVersionInfo.Number;

    private readonly List<Action> onEnterHomepageAction = new();
    private readonly Func<bool>? inGame;

    /// <summary>Tests may say themselves whether the player is in a game; the game asks the UI.</summary>
    private bool listening;

    public ServerConfigBridge(Func<bool>? isInGame = null) => inGame = isInGame;

    public int KeptCount => onEnterHomepageAction.Count;

    /// <summary>The level restart is listened to from the first kept action on.</summary>
    public void SetOnEnterHomepage(Action action)
    {
        if (action == null) return;
        onEnterHomepageAction.Add(action);
        if (listening) return;
        listening = true;
        PageCorePlay.OnGameRestart += _ => RunKept();
    }

    public void SetPrefString(string key, string value) => PrefsUtil.SetString(key, value);

    public bool IsInGame
    {
        get
        {
            if (inGame != null) return inGame();
            if (!MgrUI.IsCreated) return false;
            var ui = MgrUI.Instance;
            if (ui.TopPop != null) return false;
            return ui.CurPage is PageCorePlay;
        }
    }

    public bool HasPrefKey(string key) => PrefsUtil.HasKey(key);

    public void Download(string path, bool isLocal, Action<string> onText, Action onFail) =>
        MgrResLoad.Instance.LoadText(path, onText, onFail, isLocal);

    public void RequestConfLinks(IReadOnlyList<string> names, bool useTestServer, Action<string> onReply, Action<long> onFail)
    {
        var body = DotCommonParams.GetCommonParams();
        body["v"] = VERSION;
        body["t"] = 0;
        var list = new JsonArray();
        foreach (var name in names) list.Add(name);
        body["u"] = list;
        new HttpMultiUrlRequest(ServerLinks.ConfVersionLink_1).Post(body.ToJsonString(),
            result => onReply(result.str ?? ""),
            result => onFail(result.reponseCode));
    }

    public bool IsOnlineUrl(string url) => url != null && url.Contains("Online", StringComparison.Ordinal);

    public bool UseTestServer => false;

    public int GetVersion => VERSION;

    public bool IsTestUrl(string url) => url != null && (url.Contains("test", StringComparison.Ordinal) || url.Contains("Test", StringComparison.Ordinal));

    public string ToTestUrl(string url) => (url ?? "").Replace("Online", "Test", StringComparison.Ordinal);

    public string GetPrefString(string key) => PrefsUtil.GetString(key, "");

    public bool RunKeptIfInGame()
    {
        if (onEnterHomepageAction.Count == 0 || !IsInGame) return false;
        RunKept();
        return true;
    }

    /// <summary>The list is taken before running, so an action that keeps another waits for the next time.</summary>
    private void RunKept()
    {
        if (onEnterHomepageAction.Count == 0) return;
        var actions = onEnterHomepageAction.ToArray();
        onEnterHomepageAction.Clear();
        foreach (var action in actions)
        {
            try { action(); }
            catch (Exception e) { Log.Exception(e, "ServerConfigBridge kept action"); }
        }
    }
}
