namespace Pour.Engine.Timing;

/// <summary>
/// Frame timing. The raw frame delta is clamped to <see cref="MaxDelta"/> so a stall never makes
/// animations jump; <see cref="DeltaTime"/> is that times <see cref="TimeScale"/>.
/// </summary>
public static class Time
{
    public const float MaxDelta = 1f / 3f;

    private static IClock clock = new SystemClock();
    private static double startSeconds;
    private static double lastFrameSeconds;
    private static float timeScale = 1f;

    public static float DeltaTime { get; private set; }
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start (sum of DeltaTime).</summary>
    /// <remarks>Absolute times are double: a float clock can no longer tell one frame from the next after
    /// about a day and a half, and a desktop game is left open that long. Deltas stay float.</remarks>
    public static double CurrentTime { get; private set; }
    public static double UnscaledTime { get; private set; }
    public static int FrameCount { get; private set; }

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>Real seconds since the clock was installed, read live (not once per frame).</summary>
    public static double RealtimeSinceStartup => clock.Seconds - startSeconds;

    public static IClock Clock => clock;

    /// <summary>Installs a clock and zeroes every counter (a new host or test).</summary>
    public static void Reset(IClock newClock)
    {
        clock = newClock;
        startSeconds = lastFrameSeconds = clock.Seconds;
        timeScale = 1f;
        DeltaTime = UnscaledDeltaTime = 0;
        CurrentTime = UnscaledTime = 0;
        FrameCount = 0;
    }

    /// <summary>Starts a frame: reads the clock once and derives this frame's deltas.</summary>
    internal static void BeginFrame()
    {
        double now = clock.Seconds;
        float raw = (float)(now - lastFrameSeconds);
        lastFrameSeconds = now;
        if (raw < 0 || float.IsNaN(raw)) raw = 0;
        UnscaledDeltaTime = MathF.Min(raw, MaxDelta);
        DeltaTime = UnscaledDeltaTime * timeScale;
        CurrentTime += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FrameCount++;
    }
}
