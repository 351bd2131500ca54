namespace Pour.Game.Foundation.Core;

/// <summary>
/// A local date and time as six ints, kept in saved JSON as {"y":..,"mo":..,"d":..,"h":..,"mi":..,"s":..}.
/// Made without arguments it is year 0, which is not a valid date: <see cref="ToDateTime"/> throws then.
/// </summary>
[Serializable]
public sealed class MyDateTime
{
    public int y;
    public int mo = 1;
    public int d = 1;
    public int h;
    public int mi;
    public int s;

    public MyDateTime() { }

    public MyDateTime(DateTime time) => SetFrom(time);

    public void SetFrom(DateTime time)
    {
        y = time.Year;
        mo = time.Month;
        d = time.Day;
        h = time.Hour;
        mi = time.Minute;
        s = time.Second;
    }

    public DateTime ToDateTime() => new(y, mo, d, h, mi, s, DateTimeKind.Local);

    public bool SameDay(DateTime time) => y == time.Year && mo == time.Month && d == time.Day;

    public bool SameDay(MyDateTime? other) => other != null && y == other.y && mo == other.mo && d == other.d;

    /// <summary>Reads a stored record; broken or invalid text is logged and gives null.</summary>
    public static MyDateTime? TryParse(string? json, string what)
    {
        var value = JsonUtil.TryFromJson<MyDateTime>(json, what);
        if (value == null) return null;
        try
        {
            value.ToDateTime();
            return value;
        }
        catch (ArgumentOutOfRangeException)
        {
            Pour.Engine.Core.Log.Warn($"{what}: {json} is not a valid date");
            return null;
        }
    }
}
