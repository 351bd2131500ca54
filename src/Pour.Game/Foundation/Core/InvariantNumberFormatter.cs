/*
 * Acts as format provider and custom formatter in one: string.Format asks GetFormat for an
 * ICustomFormatter, receives this object and sends each argument through Format.
 */
using System.Globalization;

namespace Pour.Game.Foundation.Core;

/// <summary>Formats doubles with a point and three decimals whatever the device's culture.</summary>
public sealed class InvariantNumberFormatter : IFormatProvider, ICustomFormatter
{
    private readonly CultureInfo enUsCulture = CultureInfo.GetCultureInfo("en-US");

    public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

    public string Format(string? format, object? arg, IFormatProvider? formatProvider)
    {
        // Without a format 1.5 becomes "1.500"; a given format decides the decimals itself.
        if (arg is double value)
            return string.IsNullOrEmpty(format)
                ? string.Format(enUsCulture, "{0:0.000}", value)
                : value.ToString(format, enUsCulture);
        // Floats and other non-doubles come here and follow formatProvider, not enUsCulture.
        if (arg is IFormattable formattable) return formattable.ToString(format, formatProvider);
        return arg?.ToString() ?? "";
    }
}
