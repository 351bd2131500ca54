using Pour.Engine.Core;
using EngineInput = Pour.Engine.Input.Input;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// Text copied for the player to paste elsewhere. The window host wires the system clipboard; with
/// no window (tests, headless runs) the copy is only kept here, so what was copied can still be read.
/// </summary>
public static class SystemClipboard
{
    /// <summary>The last text copied in this run, whether or not a system clipboard took it.</summary>
    public static string? LastCopied { get; private set; }

    public static void Copy(string text)
    {
        LastCopied = text;
        var writer = EngineInput.ClipboardWriter;
        if (writer == null) return;
        try { writer(text); }
        catch (Exception e) { Log.Exception(e, "SystemClipboard.Copy"); }
    }

    public static void ResetForTests() => LastCopied = null;
}
