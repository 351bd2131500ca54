/*
 * Formats the time left until a given moment or the next local midnight, reading LocalClock once
 * per call so that the parts of one text agree.
 */
using System.Globalization;
using System.Text;

namespace Pour.Game.Foundation.Core;

/// <summary>Countdown texts against the local clock.</summary>
public static class TimeTextUtil
{
    public const string zero_str = "0";
    public static readonly TimeSpan one_day_timespan = TimeSpan.FromDays(1);

    /// <summary>
    /// Both builders are reused between calls, so each method clears its own first; calls from two
    /// threads at once would mix their text.
    /// </summary>
    private static readonly StringBuilder zero_bulider = new();
    private static readonly StringBuilder count_bulider = new();

    /// <summary>The last date <see cref="NextMidnight"/> computed.</summary>
    public static DateTime tomorrow_datetime { get; private set; }

    /// <summary>"00:00" once the target has passed, else total hours "h " minutes "m" ("27h 5m").</summary>
    public static string CountdownText(DateTime target)
    {
        var now = LocalClock.Now;
        // A target equal to now is not yet past and gives "0h 0m".
        if (now > target) return "00:00";
        var span = target - now;
        count_bulider.Clear();
        // Days are folded into the hours and seconds are dropped, so 59 seconds left also reads
        // "0h 0m".
        count_bulider.Append(((int)span.TotalHours).ToString(CultureInfo.InvariantCulture)).Append("h ")
            .Append(span.Minutes.ToString(CultureInfo.InvariantCulture)).Append('m');
        return count_bulider.ToString();
    }

    public static string TimeToMidnightText()
    {
        var now = LocalClock.Now;
        // Exactly at midnight the next one is a full day away, giving "24:00:00".
        var span = NextMidnight(now) - now;
        zero_bulider.Clear();
        zero_bulider.Append(ZeroPad((int)span.TotalHours)).Append(':')
            .Append(ZeroPad(span.Minutes)).Append(':').Append(ZeroPad(span.Seconds));
        return zero_bulider.ToString();
    }

    /// <summary>
    /// Also overwrites tomorrow_datetime, as does each TimeToMidnightText call.
    /// </summary>
    public static DateTime NextMidnight(DateTime time)
    {
        tomorrow_datetime = time.Date.AddDays(1);
        return tomorrow_datetime;
    }

    public static string ZeroPad(int value) =>
        value <= 9 ? zero_str + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);
}
