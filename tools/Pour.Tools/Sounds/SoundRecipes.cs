namespace Pour.Tools.Sounds;

/// <summary>
/// Every clip the game plays, by its name under "Sound/" (subfolders included), with the recipe
/// that draws it. Pitches are just-intonation steps of C major so the chimes sit well together.
/// </summary>
public static class SoundRecipes
{
    private const double C5 = 523.25, E5 = 659.26, G5 = 783.99, B5 = 987.77;
    private const double C6 = 1046.50, D6 = 1174.66, E6 = 1318.51, G6 = 1567.98, A6 = 1760.00, C7 = 2093.00;

    public static readonly IReadOnlyList<(string Name, Func<double[]> Draw)> All =
    [
        ("Water/water", WaterPour),
        ("Water/select", () => Bloop(420, 760, 0.07)),
        ("Water/unselect", () => Bloop(700, 400, 0.08)),
        ("Water/collectwater0", () => TubeComplete(C6)),
        ("Water/collectwater1", () => TubeComplete(D6)),
        ("Water/collectwater2", () => TubeComplete(E6)),
        ("win", Win),
        ("FlyObjects/result_star", RewardSparkle),
        ("FlyObjects/fly_coin", CoinArrives),
    ];

    /// <summary>
    /// Running water: two bands of noise with a slow wobble and bubbles rising through it.
    /// The middle stays even so the clip covers the longest pour (four units) without a seam.
    /// </summary>
    private static double[] WaterPour()
    {
        const double length = 1.6, fadeIn = 0.06, fadeOutFrom = 1.35;
        var synth = new Synth(length);
        double Shape(double t) =>
            Math.Min(1, t / fadeIn) * (t < fadeOutFrom ? 1 : Math.Max(0, (length - t) / (length - fadeOutFrom)));

        synth.FilteredNoise(0, length, 650, 0.8, 0.55, t => Shape(t) * (1 + 0.25 * Math.Sin(2 * Math.PI * 5.3 * t)), 7);
        synth.FilteredNoise(0, length, 2100, 1.4, 0.16, t => Shape(t) * (1 + 0.3 * Math.Sin(2 * Math.PI * 3.1 * t + 1)), 11);

        var dice = new NoiseSource(23);
        for (double t = 0.03; t < fadeOutFrom + 0.1; t += 0.07 + 0.025 * dice.Next())
        {
            double freq = 800 + 300 * dice.Next();
            double gain = (0.35 + 0.1 * dice.Next()) * Shape(t);
            synth.Glide(t, freq, freq * 1.6, 0.03, gain, 0.022);
        }
        return synth.Finish();
    }

    /// <summary>Picking a tube up (rising) or putting it back (falling): one soft bubble.</summary>
    private static double[] Bloop(double fromFreq, double toFreq, double slide)
    {
        var synth = new Synth(0.2);
        synth.Glide(0, fromFreq, toFreq, slide, 0.8, 0.045);
        return synth.Finish();
    }

    /// <summary>A tube is full of one colour: a drop and a rising major triad on the given root.</summary>
    private static double[] TubeComplete(double root)
    {
        var synth = new Synth(1.0);
        synth.Glide(0, 380, 900, 0.05, 0.35, 0.04);
        synth.Bell(0.00, root, 0.55, 0.20);
        synth.Bell(0.07, root * 5 / 4, 0.50, 0.20);
        synth.Bell(0.14, root * 3 / 2, 0.55, 0.28);
        return synth.Finish();
    }

    /// <summary>Level won: a plucked arpeggio that lands on a ringing chord with a little sparkle.</summary>
    private static double[] Win()
    {
        var synth = new Synth(1.5);
        double[] arpeggio = [C5, E5, G5, C6];
        for (int i = 0; i < arpeggio.Length; i++)
            synth.Pluck(i * 0.09, arpeggio[i], 0.5, 0.16);
        synth.Pluck(0.38, C5, 0.30, 0.40);
        synth.Pluck(0.38, E5, 0.26, 0.40);
        synth.Pluck(0.38, G5, 0.26, 0.40);
        synth.Bell(0.38, C6, 0.40, 0.18);
        synth.Bell(0.48, E6, 0.18, 0.14);
        synth.Bell(0.58, G6, 0.14, 0.12);
        synth.Bell(0.68, C7, 0.10, 0.10);
        return synth.Finish();
    }

    /// <summary>A reward starts flying: a quick pentatonic run with a breath of high shimmer.</summary>
    private static double[] RewardSparkle()
    {
        var synth = new Synth(0.7);
        double[] run = [C6, D6, E6, G6, A6, C7];
        for (int i = 0; i < run.Length; i++)
            synth.Bell(i * 0.035, run[i], 0.30, 0.09);
        synth.FilteredNoise(0, 0.5, 6500, 2.0, 0.10, t => Math.Min(1, t / 0.03) * Math.Exp(-t / 0.12), 31);
        return synth.Finish();
    }

    /// <summary>A coin lands in the counter: the familiar two-note ding, kept short for rapid repeats.</summary>
    private static double[] CoinArrives()
    {
        var synth = new Synth(0.4);
        synth.Bell(0.00, B5, 0.45, 0.035);
        synth.Bell(0.06, E6, 0.60, 0.045);
        return synth.Finish();
    }
}
