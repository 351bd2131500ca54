using Pour.Engine.Core;
using Raylib_cs;

namespace Pour.Engine.Rendering;

/// <summary>
/// The one Raylib window (and so GL context) of the process: the game's window, or a hidden one a
/// headless host opens to draw real pixels into an offscreen target. Textures upload to the
/// context lazily and re-upload when a new context replaces the old one (the generation changes).
/// Raylib is not thread-safe: everything here runs on the main thread.
/// </summary>
public static class GraphicsDevice
{
    public static bool IsOpen { get; private set; }
    public static bool IsHidden { get; private set; }
    public static int Generation { get; private set; }

    /// <summary>True when an X display is named, so a context can be tried at all.</summary>
    public static bool DisplayAvailable => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
                                           !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static void QuietLog() => Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

    /// <summary>Opens the game's window; false (with a log line) when none could be made.</summary>
    public static bool OpenWindow(int width, int height, string title, bool vsync, bool multisample = false, bool resizable = true)
    {
        if (IsOpen && !IsHidden) return true;
        Close(); // an offscreen context gives way to the real window
        QuietLog();
        var flags = multisample ? ConfigFlags.Msaa4xHint : (ConfigFlags)0;
        if (resizable) flags |= ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        return Open(width, height, title, hidden: false);
    }

    /// <summary>Opens a hidden window only to own a GL context for offscreen drawing.</summary>
    public static bool OpenHidden(int width, int height)
    {
        if (IsOpen) return true;
        if (!DisplayAvailable)
        {
            Log.Warn("graphics: no display ($DISPLAY is unset), nothing can be drawn to pixels");
            return false;
        }
        QuietLog();
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        return Open(width, height, Application.ProductName + " (offscreen)", hidden: true);
    }

    private static bool Open(int width, int height, string title, bool hidden)
    {
        try
        {
            Raylib.InitWindow(width, height, title);
        }
        catch (Exception e)
        {
            Log.Exception(e, "graphics: InitWindow");
            return false;
        }
        if (!Raylib.IsWindowReady())
        {
            Log.Error("graphics: the window could not be opened");
            return false;
        }
        IsOpen = true;
        IsHidden = hidden;
        Generation++;
        X11ErrorGuard.Install();
        X11ErrorGuard.ResetWindow();
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the back key, not a quit
        return true;
    }

    /// <summary>Closes the context; textures still alive keep their pixels and upload again to a new one.</summary>
    public static void Close()
    {
        if (!IsOpen) return;
        Shaders.UnloadAll();
        Raylib.CloseWindow();
        IsOpen = false;
        IsHidden = false;
    }
}
