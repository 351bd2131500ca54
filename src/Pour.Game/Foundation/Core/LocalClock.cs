namespace Pour.Game.Foundation.Core;

/// <summary>The device's local date and time; tests install their own source.</summary>
public static class LocalClock
{
    private static Func<DateTime> source = static () => DateTime.Now;

    public static DateTime Now => source();

    public static void SetSource(Func<DateTime> now) => source = now;

    public static void Reset() => source = static () => DateTime.Now;
}
