namespace Pour.Tools.Sounds;

/// <summary>Seeded white noise (xorshift32), the same sequence on every machine and run.</summary>
public sealed class NoiseSource
{
    private uint state;

    public NoiseSource(uint seed)
    {
        state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>The next value, uniform in -1..1.</summary>
    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (double)uint.MaxValue * 2 - 1;
    }
}
