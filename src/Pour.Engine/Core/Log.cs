using System.Globalization;
using System.Text;

namespace Pour.Engine.Core;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine's log. Every line goes to standard error and to <see cref="MessageLogged"/>,
/// which the game hooks to keep its own error log.
/// </summary>
public static class Log
{
    public static event Action<LogLevel, string>? MessageLogged;

    /// <summary>Lower levels are still raised as events but not printed.</summary>
    public static LogLevel PrintLevel { get; set; } = LogLevel.Info;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warn(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Exception(Exception e, string where) => Write(LogLevel.Error, $"{where}: {e}");

    /// <summary>Text from outside (a server, a file) is cut to this many characters before it goes into a line of the log.</summary>
    public const int DefaultEscapeLength = 200;

    /// <summary>
    /// Outside text made safe for one log line: control characters (C0, DEL, C1), line and paragraph
    /// separators, direction overrides and lone surrogates are written as codes ("\x1b", "\u202e"),
    /// so a server cannot move a terminal's cursor or forge lines; text past <paramref name="maxChars"/>
    /// is cut and the rest counted.
    /// </summary>
    public static string Escape(string? text, int maxChars = DefaultEscapeLength)
    {
        if (string.IsNullOrEmpty(text)) return "";
        int cut = Math.Max(0, Math.Min(text.Length, maxChars));
        if (cut < text.Length && cut > 0 && char.IsHighSurrogate(text[cut - 1]) && char.IsLowSurrogate(text[cut])) cut--;
        var shown = new StringBuilder(cut + 16);
        for (int i = 0; i < cut; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                shown.Append(c).Append(text[++i]);
                continue;
            }
            switch (c)
            {
                case '\n': shown.Append("\\n"); break;
                case '\r': shown.Append("\\r"); break;
                case '\t': shown.Append("\\t"); break;
                default:
                    if (c < 0x20 || (c >= 0x7F && c <= 0x9F)) shown.Append("\\x").Append(((int)c).ToString("x2", CultureInfo.InvariantCulture));
                    else if (IsHidden(c)) shown.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else shown.Append(c);
                    break;
            }
        }
        if (cut < text.Length) shown.Append("… (").Append(text.Length - cut).Append(" more)");
        return shown.ToString();
    }

    private static bool IsHidden(char c) =>
        char.IsSurrogate(c) || c is '\u2028' or '\u2029' || (c >= '\u202A' && c <= '\u202E') ||
        (c >= '\u2066' && c <= '\u2069') || c is '\u200E' or '\u200F' or '\u061C';

    public static void Write(LogLevel level, string message)
    {
        if (level >= PrintLevel)
        {
            string tag = level switch { LogLevel.Warning => "W", LogLevel.Error => "E", _ => "I" };
            Console.Error.WriteLine($"[{tag}] {message}");
        }
        var handlers = MessageLogged;
        if (handlers == null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((Action<LogLevel, string>)d)(level, message); }
            catch (Exception e) { Console.Error.WriteLine($"[E] log handler failed: {e.Message}"); }
        }
    }
}
