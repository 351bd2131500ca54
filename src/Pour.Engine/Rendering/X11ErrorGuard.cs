using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Threading;
using Pour.Engine.Core;

namespace Pour.Engine.Rendering;

/// <summary>
/// Xlib's own handler ends the process on any protocol error. A window destroyed from outside (a
/// window manager, `xdotool windowclose`) makes the next buffer swap fail with BadDrawable, so
/// without this the game would exit mid-frame instead of shutting down. The handler installed here
/// only notes the error; the window host reads <see cref="WindowLost"/> and closes the way the close
/// button does. On a system without libX11 (or not on Linux) nothing is installed.
/// </summary>
public static unsafe class X11ErrorGuard
{
    private const string LibX11 = "libX11.so.6";
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static int installed;
    private static int windowLost;
    private static int errorsSeen;
    private static int lastErrorCode, lastRequestCode, lastMinorCode;

    /// <summary>True once the X server has said the window or its drawable no longer exists.</summary>
    public static bool WindowLost => Volatile.Read(ref windowLost) != 0;

    /// <summary>X errors noted since the guard was installed.</summary>
    public static int ErrorsSeen => Volatile.Read(ref errorsSeen);

    /// <summary>Installs the handler once per process; false when there is no Xlib to install it in.</summary>
    public static bool Install()
    {
        if (Volatile.Read(ref installed) != 0) return true;
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(LibX11, out var x11)) return false;
        if (!NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out var setHandler)) return false;
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int>, nint>)setHandler;
        set(&OnError);
        Volatile.Write(ref installed, 1);
        return true;
    }

    /// <summary>A new window starts with no loss noted.</summary>
    public static void ResetWindow() => Volatile.Write(ref windowLost, 0);

    /// <summary>Logs the errors noted since the last call, once per frame at most; never from inside Xlib.</summary>
    public static void ReportErrors(ref int reported)
    {
        int seen = ErrorsSeen;
        if (seen == reported) return;
        Log.Warn($"graphics: {seen - reported} X error(s), the last code {Volatile.Read(ref lastErrorCode)} from request {Volatile.Read(ref lastRequestCode)}.{Volatile.Read(ref lastMinorCode)}" +
            (WindowLost ? "; the window is gone" : ""));
        reported = seen;
    }

    // Runs inside Xlib, on whichever thread read the reply: it must not call Xlib or touch the scene.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnError(nint display, XErrorEvent* error)
    {
        Interlocked.Increment(ref errorsSeen);
        Volatile.Write(ref lastErrorCode, error->error_code);
        Volatile.Write(ref lastRequestCode, error->request_code);
        Volatile.Write(ref lastMinorCode, error->minor_code);
        if (error->error_code is BadWindow or BadDrawable) Volatile.Write(ref windowLost, 1);
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int type;
        public nint display;
        public nuint resourceid;
        public nuint serial;
        public byte error_code;
        public byte request_code;
        public byte minor_code;
    }
}
