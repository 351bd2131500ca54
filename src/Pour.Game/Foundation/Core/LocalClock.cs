namespace Pour.Game.Foundation.Core;

/// <summary>The device's date and time, local and universal; tests install their own sources.</summary>
public static class LocalClock
{
    private static Func<DateTime> source = static () => DateTime.Now;
    private static Func<DateTime> utcSource = static () => DateTime.UtcNow;

    public static DateTime Now => source();

    /// <summary>Universal time: a time-zone or daylight-saving change does not move it.</summary>
    public static DateTime UtcNow => utcSource();

    public static void SetSource(Func<DateTime> now) => source = now;

    public static void SetUtcSource(Func<DateTime> now) => utcSource = now;

    public static void Reset()
    {
        source = static () => DateTime.Now;
        utcSource = static () => DateTime.UtcNow;
    }
}
