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
