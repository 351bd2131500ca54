using Pour.Engine.Core;

namespace Pour.Platform.Ads;

/// <summary>
/// How one simulated ad source behaves: how long a load takes (real seconds), how often it fills
/// (0 never, 1 always), the code a failed load reports, the code of a show that fails (0: shows work),
/// the network it claims to be and what each impression earns. Values out of range are logged once and
/// replaced by the nearest sane one.
/// </summary>
public sealed class AdFormatSettings
{
    private readonly string name;
    private double loadDelaySeconds = 0.5;
    private double fillRate = 1;
    private double revenue = 0.002;

    public AdFormatSettings(string name) => this.name = name;

    public double LoadDelaySeconds
    {
        get => loadDelaySeconds;
        set => loadDelaySeconds = Checked(value, 0, 600, 0.5, "LoadDelaySeconds");
    }

    public double FillRate
    {
        get => fillRate;
        set => fillRate = Checked(value, 0, 1, 1, "FillRate");
    }

    public int FailureCode { get; set; } = AdError.NO_FILL;
    public string FailureDescription { get; set; } = "no fill from the simulated networks";

    /// <summary>When not 0, every show fails with this code.</summary>
    public int ShowFailureCode { get; set; }

    /// <summary>Every show fails and the mediation gives no reason (no error at all).</summary>
    public bool ShowFailsWithoutReason { get; set; }

    public string Network { get; set; } = "Simulated";

    /// <summary>USD per impression; 0 reports an impression without revenue.</summary>
    public double Revenue
    {
        get => revenue;
        set => revenue = Checked(value, 0, 100, 0, "Revenue");
    }

    private double Checked(double value, double min, double max, double fallback, string what)
    {
        if (double.IsNaN(value))
        {
            Log.Warn($"simulated ads: {name}.{what} is not a number; using {fallback}");
            return fallback;
        }
        if (value < min || value > max)
        {
            double clamped = Math.Clamp(value, min, max);
            Log.Warn($"simulated ads: {name}.{what} {value} is outside {min} .. {max}; using {clamped}");
            return clamped;
        }
        return value;
    }
}
