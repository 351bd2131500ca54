using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Services.Promotion;

/// <summary>
/// The promoted apps ("ConfPromotionApp/PromotionApps"), sorted by rate, lowest first. A text is
/// parsed into new lists that replace the current ones only once all of it was read, so a broken
/// text keeps what the table had. The packaged table lists no other app, so a player who never
/// reaches the maker's server sees no promotion.
/// </summary>
[ServerConfigPartUrl(ConfTableNames.PromotionApps)]
public sealed class PromotionConf : ConfBase
{
    public const string CONF_NAME = ConfTableNames.PromotionApps;
    public const string PACKAGED_NAME = "server/" + CONF_NAME;

    public static _ConfPromotionApps? Conf;
    public static List<InfoPromotionApp> apps = new();
    public static event Action? OnCompletedConf;

    /// <summary>Has the local configuration build the packaged table at start-up.</summary>
    public static void Register() => MgrLocalConf.RegisterTable(PACKAGED_NAME, LoadPackaged);

    public static void LoadPackaged(string? text)
    {
        if (text == null) { Log.Warn("PromotionConf: no packaged table; no promoted apps"); return; }
        new PromotionConf().Init(new LoadedConfig(CONF_NAME, text, ConfigSource.Package, 0, 0), null);
    }

    public override bool InitConf(string json, Action? onReady)
    {
        if (string.IsNullOrEmpty(json)) return false;
        try
        {
            var conf = JsonUtil.FromJson<_ConfPromotionApps>(json) ?? throw new System.Text.Json.JsonException("the text holds no table");
            var list = new List<InfoPromotionApp>();
            foreach (var app in conf.apps ?? new List<_ConfPromotionApp?>())
            {
                if (app == null) continue;
                var assets = new List<InfoPromotionAsset>();
                foreach (var asset in app.Asset ?? new List<_ConfPromotionAsset?>())
                    if (asset != null) assets.Add(new InfoPromotionAsset(asset.placement, asset.type, asset.url));
                list.Add(new InfoPromotionApp(app.packageName, app.rate, app.url, assets));
            }
            list.Sort((a, b) => a.rate.CompareTo(b.rate));
            Conf = conf;
            apps = list;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            Log.Error("PromotionConf Init: " + e.Message + " " + Log.Escape(json, 300));
            return false;
        }
        HandlerUtil.Invoke(onReady, "PromotionConf onReady");
        HandlerUtil.Invoke(OnCompletedConf, "PromotionConf.OnCompletedConf");
        return true;
    }

    public static void ResetForTests()
    {
        Conf = null;
        apps = new List<InfoPromotionApp>();
        OnCompletedConf = null;
    }
}
