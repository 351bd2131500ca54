using System.Runtime.InteropServices;

namespace Pour.Bench.Window;

/// <summary>CPU clocks the runtime does not offer: this thread's own time, and the time of reaped children.</summary>
public static class NativeTimes
{
    private const int CLOCK_THREAD_CPUTIME_ID = 3;
    private const int RUSAGE_CHILDREN = -1;

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec { public long Seconds; public long Nanoseconds; }

    [StructLayout(LayoutKind.Sequential)]
    private struct Timeval { public long Seconds; public long Microseconds; }

    [StructLayout(LayoutKind.Sequential)]
    private struct Rusage
    {
        public Timeval User;
        public Timeval System;
        [MarshalAs(UnmanagedType.ByValArray, SizeConst = 14)] public long[] Rest;
    }

    [DllImport("libc")] private static extern int clock_gettime(int clock, out Timespec time);
    [DllImport("libc")] private static extern int getrusage(int who, ref Rusage usage);

    /// <summary>CPU seconds the calling thread has used.</summary>
    public static double ThreadCpuSeconds()
    {
        clock_gettime(CLOCK_THREAD_CPUTIME_ID, out var t);
        return t.Seconds + t.Nanoseconds * 1e-9;
    }

    /// <summary>User plus system CPU seconds of every child this process has waited for.</summary>
    public static double ChildrenCpuSeconds()
    {
        var u = new Rusage { Rest = new long[14] };
        getrusage(RUSAGE_CHILDREN, ref u);
        return u.User.Seconds + u.User.Microseconds * 1e-6 + u.System.Seconds + u.System.Microseconds * 1e-6;
    }

    [DllImport("libGL.so.1")] private static extern void glGetIntegerv(uint name, out int value);

    /// <summary>Samples per pixel of the current GL framebuffer (0 or 1: no multisampling).</summary>
    public static int FramebufferSamples()
    {
        try { glGetIntegerv(0x80A9, out int samples); return samples; } // GL_SAMPLES
        catch (Exception) { return -1; }
    }
}
