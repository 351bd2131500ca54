using System.Globalization;

namespace Pour.Platform.Analytics;

/// <summary>One event parameter handed to an outside SDK: a name and a string, a 64-bit integer or a double.</summary>
public readonly record struct SdkParameter(string Name, object Value)
{
    public override string ToString() => Name + "=" + Convert.ToString(Value, CultureInfo.InvariantCulture);

    public static string Join(IEnumerable<SdkParameter>? parameters) =>
        parameters == null ? "" : string.Join(",", parameters);
}
