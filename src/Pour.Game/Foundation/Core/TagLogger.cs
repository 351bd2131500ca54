using Pour.Engine.Core;

namespace Pour.Game.Foundation.Core;

/// <summary>Tagged debug lines, written only when their print flag is on.</summary>
public static class TagLogger
{
    public const string My_TAG = "TTT:";

    public static void Log(string? message, bool on = true, bool print = false)
    {
        if (!(on || print) || string.IsNullOrEmpty(message)) return;
        string line = My_TAG + message;
        if (print) Pour.Engine.Core.Log.Info(line);
    }
}
