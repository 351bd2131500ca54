using System.Runtime.InteropServices;

namespace Pour.Bench.Window;

/// <summary>A CPU clock the runtime does not offer: the time of every child this process has reaped.</summary>
public static class NativeTimes
{
    private const int RUSAGE_CHILDREN = -1;

    [StructLayout(LayoutKind.Sequential)]
    private struct Timeval { public long Seconds; public long Microseconds; }

    [StructLayout(LayoutKind.Sequential)]
    private struct Rusage
    {
        public Timeval User;
        public Timeval System;
        [MarshalAs(UnmanagedType.ByValArray, SizeConst = 14)] public long[] Rest;
    }

    [DllImport("libc")] private static extern int getrusage(int who, ref Rusage usage);

    /// <summary>User plus system CPU seconds of every child this process has waited for, all their threads included.</summary>
    public static double ChildrenCpuSeconds()
    {
        var u = new Rusage { Rest = new long[14] };
        getrusage(RUSAGE_CHILDREN, ref u);
        return u.User.Seconds + u.User.Microseconds * 1e-6 + u.System.Seconds + u.System.Microseconds * 1e-6;
    }
}
