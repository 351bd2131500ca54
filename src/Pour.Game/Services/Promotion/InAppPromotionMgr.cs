/*
 * Builds the promotion root and decides which app InAppPromotionTool presents. The static Init
 * loads the template, readies the tool and the downloader beside it, then calls Setup, which picks
 * an app and listens for table loads. Later picks come from those loads and from OnResume, which
 * narrows notInstallApps. A change of app is announced through onPromotionAppChanged, on which the
 * tool drops the old views.
 */
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Services.Promotion;

/// <summary>
/// Picks the promoted app: at random, weighted by rate, at every table load; on each return to the
/// game the next candidate of lowest rate, until one is left. Lives on the promotion root.
/// </summary>
public sealed class InAppPromotionMgr : Behaviour
{
    public static InAppPromotionMgr? instance;

    public bool Inited;
    public readonly List<string> notInstallApps = new();
    public event Action? onPromotionAppChanged;
    public InfoPromotionApp? curPromotionApp;
    public bool updating;
    public DateTime lastUpdateTime;

    public static InAppPromotionMgr? Instance => IsAlive(instance) ? instance : null;
    public static InfoPromotionApp? CurPromotionApp => Instance?.curPromotionApp;
    public static bool IsInited => Instance?.Inited ?? false;

    /// <summary>Builds the promotion root under the promotion canvas and chooses the first app.</summary>
    public static void Init(Transform? parent, Action? onDone = null)
    {
        if (parent == null) { Log.Warn("InAppPromotionMgr.Init: no promotion canvas; no promotion"); return; }
        var root = MgrResLoad.LoadTemplate(PromotionConst.PREFAB_PATH);
        if (root == null) { Log.Warn($"InAppPromotionMgr.Init: no template \"{PromotionConst.PREFAB_PATH}\"; no promotion"); return; }
        root.SetParent(parent.Owner);
        if (root.Transform is RectTransform rect) rect.Stretch();
        instance = root.GetComponent<InAppPromotionMgr>();
        var canvas = root.GetComponent<Canvas>();
        if (canvas != null)
        {
            canvas.OverrideSorting = true;
            canvas.SortOrder = PromotionConst.RENDER_SORTING_ORDER;
        }
        root.GetComponent<InAppPromotionTool>()?.Init();
        root.GetComponent<PromotionAssetDownloadMgr>()?.Init();
        // Runs after the tool's Init, which subscribes to onPromotionAppChanged; the first pick
        // made here raises that event, and the tool would miss it in the other order.
        instance?.Setup();
        Log.Info($"InAppPromotionMgr: promotion root under {parent.Owner.Name}, {PromotionConf.apps.Count} promoted apps");
    }

    public void Setup()
    {
        UpdateCurPromotionApp();
        PromotionConf.OnCompletedConf += UpdateCurPromotionApp;
        Inited = true;
    }

    protected override void OnDestroy()
    {
        PromotionConf.OnCompletedConf -= UpdateCurPromotionApp;
        // A newer root may already have taken the static field, so only the current holder clears
        // it.
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Refills the candidates from the whole table, so apps that OnResume removed return. An empty
    /// table leaves curPromotionApp as it was; the next OnResume then finds no candidate and clears
    /// it.
    /// </summary>
    public void UpdateCurPromotionApp()
    {
        var apps = PromotionConf.apps;
        notInstallApps.Clear();
        foreach (var app in apps) notInstallApps.Add(app.packageName);
        if (notInstallApps.Count > 0)
        {
            var weights = new List<int>(apps.Count);
            // Weights keep the table's order, so the index drawn from them also indexes apps.
            foreach (var app in apps) weights.Add(app.rate);
            SetCurPromotionApp(apps[CommonUtil.WeightedRandomIndex(weights)]);
        }
        lastUpdateTime = LocalClock.Now;
        updating = false;
    }

    public void SetCurPromotionApp(InfoPromotionApp? app)
    {
        // Apps count as the same by package name: after a reload the old object stays current and
        // no event is raised, even if its other fields differ.
        if (app == curPromotionApp || app != null && curPromotionApp != null && app.packageName == curPromotionApp.packageName) return;
        curPromotionApp = app;
        HandlerUtil.Invoke(onPromotionAppChanged, "InAppPromotionMgr.onPromotionAppChanged");
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) OnResume();
    }

    /// <summary>Back in the game: the current app leaves the candidates while more than one remains.</summary>
    public void OnResume()
    {
        if (curPromotionApp == null) return;
        // With candidates A, B, C and B current, the first return leaves A, C and picks A; the
        // second leaves C and picks it; from then on the count is 1 and C stays.
        if (notInstallApps.Count > 1) notInstallApps.Remove(curPromotionApp.packageName);
        if (notInstallApps.Contains(curPromotionApp.packageName)) return;
        if (notInstallApps.Count > 0)
        {
            foreach (var app in PromotionConf.apps)
            {
                if (app.packageName != notInstallApps[0]) continue;
                SetCurPromotionApp(app);
                return;
            }
        }
        curPromotionApp = null;
        HandlerUtil.Invoke(onPromotionAppChanged, "InAppPromotionMgr.onPromotionAppChanged");
    }
}
