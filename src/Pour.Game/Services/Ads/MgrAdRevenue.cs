using Pour.Engine.Core;
using Pour.Game.Services.Analytics;
using Pour.Game.Foundation.Core;
using Pour.Platform.Ads;

namespace Pour.Game.Services.Ads;

/// <summary>
/// Every paid impression: its description to the own event server, and its revenue added to two
/// running totals in the preference store, each reported once it reaches its threshold (0.01 and
/// 0.02 USD) and then started again from zero. The totals are stored as floats; a total within a
/// millionth of a cent below its threshold counts as reaching it, so 0.005 + 0.005 reaches 0.01 after
/// the float round trip.
/// </summary>
public sealed class MgrAdRevenue : MgrSingleton<MgrAdRevenue>
{
    public const string RVN001 = "Total_Ads_Rvn_001";
    public const string RVN002 = "Total_Ads_Rvn_002";
    public const string Key_RVN001 = "Key_Total_Ads_Rvn_001";
    public const string Key_RVN002 = "Key_Total_Ads_Rvn_002";
    /// <summary>How far below a threshold a stored total may fall from float rounding and still count.</summary>
    public const double THRESHOLD_TOLERANCE = 1e-8;

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        AdSdks.Mediation.ImpressionDataReady += OnImpression;
        inited = true;
    }

    public void OnImpression(ImpressionData? data)
    {
        if (data == null) return;
        string text = data.Text;
        if (!string.IsNullOrEmpty(text)) AdEvents.ToServer("RVN", ("Representation", (object)text));
        if (data.Revenue is > 0 and var revenue && double.IsFinite(revenue)) AddRevenue(revenue);
    }

    public void AddRevenue(double revenue)
    {
        AddToTotal(Key_RVN001, revenue, 0.01, RVN001);
        AddToTotal(Key_RVN002, revenue, 0.02, RVN002);
        PrefsUtil.Save();
    }

    public void AddToTotal(string key, double revenue, double threshold, string name)
    {
        try
        {
            double total = PrefsUtil.GetFloat(key, 0) + revenue;
            if (!double.IsFinite(total) || total < 0)
            {
                Log.Warn($"ad revenue: the stored total under {key} is not a sane amount; starting it again from this impression");
                total = revenue;
            }
            if (total >= threshold - THRESHOLD_TOLERANCE && SdkBootstrap.AnalyticsReady)
            {
                LogRevenueEvent(name, total);
                LogSocialEvent(name);
                PrefsUtil.SetFloat(key, 0);
                return;
            }
            PrefsUtil.SetFloat(key, (float)total);
        }
        catch (Exception e) { Log.Exception(e, "ad revenue: failed to send revenue data"); }
    }

    public void LogRevenueEvent(string name, double value) =>
        SdkBootstrap.LogToAnalytics(name, new List<EventParam> { new("currency", "USD"), new("value", value) });

    public void LogSocialEvent(string name)
    {
        try { SdkBootstrap.LogToSocial(name, new List<EventParam>()); }
        catch (Exception e) { Log.Exception(e, "ad revenue: social event " + name); }
    }
}
