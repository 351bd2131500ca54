/*
 * Filters a signal sample by sample: Create derives the coefficients, and Process remembers the
 * last two inputs and outputs, so each signal or stage needs its own instance.
 */
namespace Pour.Tools.Sounds;

/// <summary>A two-pole band-pass filter (constant peak gain), used to colour noise.</summary>
public sealed class BandPass
{
    private readonly double b0, b2, a1, a2;
    private double x1, x2, y1, y2;

    private BandPass(double b0, double b2, double a1, double a2)
    {
        this.b0 = b0; this.b2 = b2; this.a1 = a1; this.a2 = a2;
    }

    public static BandPass Create(double centre, double q)
    {
        double w = 2 * Math.PI * centre / WavFile.SampleRate;
        double alpha = Math.Sin(w) / (2 * q);
        double a0 = 1 + alpha;
        return new BandPass(alpha / a0, -alpha / a0, -2 * Math.Cos(w) / a0, (1 - alpha) / a0);
    }

    public double Process(double x)
    {
        double y = b0 * x + b2 * x2 - a1 * y1 - a2 * y2;
        // The older value must be shifted first, or x1 would be overwritten.
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return y;
    }
}
