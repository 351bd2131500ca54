using System.Text.Json;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.Core.Bundles;
using Pour.Game.Services.Promotion;
using Pour.Game.Tests.Bundles;
using Pour.Game.Tests.Foundation;
using Pour.Tests.Support;
using Pour.Game.Services.Ads;

namespace Pour.Game.Tests.Services;

/// <summary>
/// The promotion root under a canvas of its own, a table of promoted apps and a server on this
/// machine that hosts their bundles: "/b/{name}" answers a bundle with the picture "ad", "/hang/..."
/// never answers, "/noad/..." a bundle without the picture.
/// </summary>
public sealed class PromotionFixture : IDisposable
{
    public GameTestHost Game { get; } = new();
    public LoopbackServer Server { get; }
    public InAppPromotionMgr Mgr { get; }
    public InAppPromotionTool Tool { get; }

    public PromotionFixture()
    {
        BundleSettings.Current = new BundleSettings { AllowLoopbackHttp = true, StallSeconds = 1000f };
        Server = new LoopbackServer(request =>
        {
            if (request.Target.StartsWith("/hang/", StringComparison.Ordinal)) return null;
            if (request.Target.StartsWith("/noad/", StringComparison.Ordinal)) return LoopbackServer.Answer(200, TestBundles.File("other"), "application/octet-stream");
            return LoopbackServer.Answer(200, TestBundles.File("ad"), "application/octet-stream");
        });
        Resources.RegisterTemplate(PromotionConst.PREFAB_PATH, PromotionTemplates.BuildRoot);
        var canvas = RectTransform.Create("UIRoot");
        canvas.Owner.AddComponent<Canvas>();
        var promotion = Pour.Game.Foundation.UI.UIBuild.Fill("CanvasAppPromotion", canvas.Owner);
        new SceneObject("driver").AddComponent<ManagerFrameDriver>();
        // The ad cutscene the promotion interstitial plays first, as the game builds it.
        Pour.Game.Services.Ads.AdCutsceneTemplate.Build(canvas.Owner);
        Pour.Game.Foundation.UI.GameUIRoot.Current = canvas.Owner.Transform;
        Pour.Game.Services.Ads.MgrAdCutscene.Instance.Init();
        InAppPromotionMgr.Init(promotion);
        Mgr = InAppPromotionMgr.Instance!;
        Tool = InAppPromotionTool.Instance!;
    }

    public void Dispose()
    {
        BundleSettings.Current = new BundleSettings();
        Server.Dispose();
        Game.Dispose();
    }

    public string Link(string path) => Server.Url + path;

    /// <summary>A table text: each app as (package, rate, asset links by placement).</summary>
    public static string Table(params (string package, int rate, (PromotionPlacement placement, string url)[] assets)[] apps) =>
        JsonSerializer.Serialize(new
        {
            version = 1, cVersion = 1, refer = "10010",
            apps = apps.Select(a => new
            {
                packageName = a.package, a.rate, url = "https://store.example/" + a.package,
                Asset = a.assets.Select(s => new { type = 0, s.url, placement = (int)s.placement }),
            }),
        });

    public bool Load(string table) => new PromotionConf().InitConf(table, null);

    /// <summary>Steps frames (and real time, for the server) until the condition holds.</summary>
    public void StepUntil(Func<bool> done, string what) => Assert.True(Game.StepUntilAnswered(done), what + " did not happen in time");

    public static string CachePath(string name) => Path.Combine(InfoPromotionAsset.CacheFolder, name);
}
