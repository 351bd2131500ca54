using Pour.Engine.Timing;

namespace Pour.Game.Services.Ads;

/// <summary>An ad's clicks are reported at most once every 3 s of game time.</summary>
public sealed class AdClickDebounce
{
    public const float SECONDS = 3.0f;

    private double last_clicktime;

    /// <summary>True when this click is reported; it then starts the next 3 s.</summary>
    public bool Take()
    {
        double now = Time.CurrentTime;
        if (last_clicktime > 0 && now - last_clicktime < SECONDS) return false;
        last_clicktime = now;
        return true;
    }
}
