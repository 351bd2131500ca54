namespace Pour.Tools.Sounds;

/// <summary>
/// Small additive synthesiser: every voice is mixed into one buffer, then the buffer is
/// normalised. Everything is computed from time alone (and a seeded noise source), so the
/// same recipe always gives the same samples.
/// </summary>
public sealed class Synth
{
    /// <summary>Peak level of every clip: -6 dBFS leaves headroom when several clips overlap.</summary>
    public const double PeakLevel = 0.501;

    private readonly double[] buffer;

    public Synth(double seconds)
    {
        buffer = new double[(int)Math.Round(seconds * WavFile.SampleRate)];
    }

    /// <summary>
    /// A soft bell: a sine with a quieter octave and twelfth that die away faster, so the
    /// attack shimmers and the tail is a pure tone.
    /// </summary>
    public void Bell(double start, double freq, double gain, double decay) =>
        AddVoice(start, decay, 0.004, gain, t =>
            Math.Sin(Tau * freq * t)
            + 0.28 * Math.Sin(Tau * 2 * freq * t) * Math.Exp(-t / (decay * 0.4))
            + 0.10 * Math.Sin(Tau * 3 * freq * t) * Math.Exp(-t / (decay * 0.2)));

    /// <summary>A mellow pluck: a triangle softened towards a sine as it decays.</summary>
    public void Pluck(double start, double freq, double gain, double decay) =>
        AddVoice(start, decay, 0.006, gain, t =>
        {
            double brightness = Math.Exp(-t / (decay * 0.5));
            return brightness * Triangle(freq * t) + (1 - brightness) * Math.Sin(Tau * freq * t);
        });

    /// <summary>
    /// A water "bloop": a sine whose pitch slides from one frequency to another, the sound of a
    /// bubble or of a drop leaving a surface.
    /// </summary>
    public void Glide(double start, double fromFreq, double toFreq, double slide, double gain, double decay)
    {
        int from = Index(start);
        int to = Math.Min(buffer.Length, from + Index(decay * 7));
        double phase = 0;
        for (int i = from; i < to; i++)
        {
            double t = (i - from) / (double)WavFile.SampleRate;
            double k = Math.Min(1, t / slide);
            double freq = fromFreq + (toFreq - fromFreq) * (1 - (1 - k) * (1 - k));
            phase += freq / WavFile.SampleRate;
            double env = Attack(t, 0.003) * Math.Exp(-t / decay);
            buffer[i] += gain * env * (Math.Sin(Tau * phase) + 0.15 * Math.Sin(2 * Tau * phase));
        }
    }

    /// <summary>
    /// Noise through two band-pass stages (one stage leaves too much hiss above the band),
    /// shaped by an envelope of the clip's own time.
    /// </summary>
    public void FilteredNoise(double start, double end, double centre, double q, double gain,
                              Func<double, double> envelope, uint seed)
    {
        var noise = new NoiseSource(seed);
        var first = BandPass.Create(centre, q);
        var second = BandPass.Create(centre, q);
        int from = Index(start);
        int to = Math.Min(buffer.Length, Index(end));
        for (int i = from; i < to; i++)
        {
            double t = i / (double)WavFile.SampleRate;
            buffer[i] += gain * envelope(t) * second.Process(first.Process(noise.Next()));
        }
    }

    /// <summary>Short fades at both ends (no clicks), then scaling so that the peak is <see cref="PeakLevel"/>.</summary>
    public double[] Finish()
    {
        int fade = Math.Min(buffer.Length / 2, Index(0.005));
        for (int i = 0; i < fade; i++)
        {
            double g = i / (double)fade;
            buffer[i] *= g;
            buffer[buffer.Length - 1 - i] *= g;
        }
        double peak = 0;
        foreach (double s in buffer) peak = Math.Max(peak, Math.Abs(s));
        var result = new double[buffer.Length];
        double scale = peak > 0 ? PeakLevel / peak : 0;
        for (int i = 0; i < buffer.Length; i++) result[i] = buffer[i] * scale;
        return result;
    }

    /// <summary>
    /// Mixes one voice in: its tone (a function of the voice's own time) under a short linear
    /// attack and an exponential decay, cut off once it has fallen below -60 dB.
    /// </summary>
    private void AddVoice(double start, double decay, double attack, double gain, Func<double, double> tone)
    {
        int from = Index(start);
        int to = Math.Min(buffer.Length, from + Index(decay * 7));
        for (int i = from; i < to; i++)
        {
            double t = (i - from) / (double)WavFile.SampleRate;
            buffer[i] += gain * Attack(t, attack) * Math.Exp(-t / decay) * tone(t);
        }
    }

    private const double Tau = 2 * Math.PI;

    private static int Index(double seconds) => (int)Math.Round(seconds * WavFile.SampleRate);

    private static double Attack(double t, double attack) => t >= attack ? 1 : t / attack;

    private static double Triangle(double cycles)
    {
        double x = cycles - Math.Floor(cycles);
        return x < 0.5 ? 4 * x - 1 : 3 - 4 * x;
    }
}
