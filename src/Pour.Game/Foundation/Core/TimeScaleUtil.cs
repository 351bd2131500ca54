using Pour.Engine.Timing;

namespace Pour.Game.Foundation.Core;

/// <summary>Pauses the engine's time scale and puts the normal one back.</summary>
public static class TimeScaleUtil
{
    /// <summary>The normal time scale to restore; writing it does not apply it.</summary>
    public static float scale;

    public static void Init() => scale = Time.TimeScale;

    public static void Pause() => Time.TimeScale = 0;

    public static void Pause(bool pause)
    {
        if (pause) Time.TimeScale = 0;
        else Restore();
    }

    public static void Restore() => Time.TimeScale = scale;

    public static void SetScale(float value)
    {
        scale = value;
        Restore();
    }
}
