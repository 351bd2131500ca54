/*
 * Keeps one shared object per SDK interface in static fields, and callers such as the event sinks,
 * the common parameters and the advertising id request reach it through the properties. A
 * replacement has to be set before the code that uses it runs, because an object already handed
 * out is not swapped.
 */
using Pour.Platform.Analytics;

namespace Pour.Game.Services.Analytics;

/// <summary>
/// The outside analytics SDKs the game talks to: the desktop's simulated ones unless a test
/// installed its own. Each is made on first use.
/// </summary>
public static class AnalyticsSdks
{
    private static IAttributionSdk? attribution;
    private static IConversionTracker? conversion;
    private static IAnalyticsSdk? analytics;
    private static ISocialSdk? social;
    private static IAdvertisingIdSource? advertisingId;
    private static IDeviceInfo? device;

    /// <summary>
    /// A value set before the first read means the desktop object is never built, since ??= creates
    /// only over null.
    /// </summary>
    public static IAttributionSdk Attribution { get => attribution ??= new DesktopAttribution(); set => attribution = value; }
    public static IConversionTracker Conversion { get => conversion ??= new DesktopConversionTracker(); set => conversion = value; }
    public static IAnalyticsSdk Analytics { get => analytics ??= new DesktopAnalyticsSdk(); set => analytics = value; }
    public static ISocialSdk Social { get => social ??= new DesktopSocialSdk(); set => social = value; }
    public static IAdvertisingIdSource AdvertisingId { get => advertisingId ??= new DesktopAdvertisingId(); set => advertisingId = value; }
    public static IDeviceInfo Device { get => device ??= new DesktopDeviceInfo(); set => device = value; }

    /// <summary>
    /// Back to null, each field makes its next read build a new desktop object.
    /// </summary>
    public static void ResetForTests()
    {
        attribution = null;
        conversion = null;
        analytics = null;
        social = null;
        advertisingId = null;
        device = null;
    }
}
