namespace Pour.Game.Foundation.Core;

/// <summary>Seconds, days and milliseconds since 2020-01-01 00:00:00 UTC, held as a local date-time.</summary>
public static class TimeUtil
{
    public static readonly DateTime startTime =
        new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc).ToLocalTime();

    public static double ToSeconds(DateTime local) => (local - startTime).TotalSeconds;

    public static double ToDays(DateTime local) => (local - startTime).TotalDays;

    public static double ToMilliseconds(DateTime local) => (local - startTime).TotalMilliseconds;

    public static DateTime FromSeconds(long seconds) => startTime.AddSeconds(seconds);

    /// <summary>"hh:mm:ss" of the span with whole days dropped; empty past the largest span.</summary>
    public static string FormatHms(double seconds)
    {
        if (double.IsNaN(seconds) || seconds > TimeSpan.MaxValue.TotalSeconds || seconds < TimeSpan.MinValue.TotalSeconds) return "";
        try { return TimeSpan.FromSeconds(seconds).ToString(@"hh\:mm\:ss", System.Globalization.CultureInfo.InvariantCulture); }
        catch (OverflowException) { return ""; }
    }
}
