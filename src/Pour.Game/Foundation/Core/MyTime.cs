using System.Globalization;

namespace Pour.Game.Foundation.Core;

/// <summary>Hours, minutes and seconds, and the "mm:ss" / "h:mm:ss" text of a span.</summary>
public sealed class MyTime
{
    public int h;
    public int m;
    public int s;

    /// <summary>"mm:ss" below an hour, else whole hours (not capped at 24) then ":mm:ss".</summary>
    public static string Format(int totalSeconds)
    {
        int minutes = totalSeconds % 3600 / 60;
        int seconds = totalSeconds % 60;
        if (totalSeconds < 3600) return Pad2(minutes) + ":" + Pad2(seconds);
        return Pad2(totalSeconds / 3600) + ":" + Pad2(minutes) + ":" + Pad2(seconds);
    }

    public static string Pad2(int value) => value.ToString(CultureInfo.InvariantCulture).PadLeft(2, '0');

    public string ToText() => h <= 0 ? Pad2(m) + ":" + Pad2(s) : Pad2(h) + ":" + Pad2(m) + ":" + Pad2(s);

    public void Set(int hours, int minutes, int secs)
    {
        h = hours;
        m = minutes;
        s = secs;
    }

    public int TotalSeconds => h * 3600 + m * 60 + s;
}
