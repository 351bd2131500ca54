namespace Pour.Game.Services.Analytics;

/// <summary>One event parameter: a name and exactly one of a string, a 64-bit integer or a double (or none).</summary>
public sealed class EventParam
{
    public string Name { get; set; }

    /// <summary>A string, a long or a double; null when the parameter has no value.</summary>
    public object? Value { get; set; }

    public EventParam(string name, string? value)
    {
        Name = name;
        Value = value;
    }

    public EventParam(string name, long value)
    {
        Name = name;
        Value = value;
    }

    public EventParam(string name, double value)
    {
        Name = name;
        Value = value;
    }

    public override string ToString() => Name + "=" + Convert.ToString(Value, System.Globalization.CultureInfo.InvariantCulture);
}
