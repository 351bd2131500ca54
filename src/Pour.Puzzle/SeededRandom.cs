namespace Pour.Puzzle;

/// <summary>
/// The subtractive generator that turns level seeds into tubes. Its sequence is part of the level
/// files' meaning (a seed line is only a seed), so every step is fixed, including the 32-bit
/// wrap-around for large seeds. Not thread-safe; each level uses its own instance.
/// </summary>
public sealed class SeededRandom
{
    private const int MBIG = int.MaxValue;
    private const int MSEED = 161803398;
    private const double SampleScale = 1.0 / MBIG;

    private readonly int[] seedArray = new int[56];
    private int inext;
    private int inextp;

    /// <summary>Seeded from the millisecond tick count, where the sequence need not repeat.</summary>
    public SeededRandom() : this(System.Environment.TickCount) { }

    public SeededRandom(int seed)
    {
        unchecked
        {
            int subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
            int mj = MSEED - subtraction;
            seedArray[55] = mj;
            int mk = 1;
            for (int i = 1; i < 55; i++)
            {
                int ii = 21 * i % 55;
                seedArray[ii] = mk;
                mk = mj - mk;
                if (mk < 0) mk += MBIG;
                mj = seedArray[ii];
            }
            for (int k = 1; k < 5; k++)
            {
                for (int i = 1; i < 56; i++)
                {
                    seedArray[i] -= seedArray[1 + (i + 30) % 55];
                    if (seedArray[i] < 0) seedArray[i] += MBIG;
                }
            }
        }
        inext = 0;
        inextp = 21;
    }

    /// <summary>One raw draw in [0, 2147483646].</summary>
    public int Next() => InternalSample();

    /// <summary>[0, max).</summary>
    public int Next(int max)
    {
        if (max < 0) throw new ArgumentOutOfRangeException(nameof(max), max, "must not be negative");
        return (int)(Sample() * max);
    }

    /// <summary>[min, max), min when they are equal; one draw is consumed either way.</summary>
    public int Next(int min, int max)
    {
        if (min > max) throw new ArgumentOutOfRangeException(nameof(min), min, "must not exceed max");
        long range = (long)max - min;
        if (range <= int.MaxValue) return (int)(Sample() * range) + min;
        return (int)((long)(LargeRangeSample() * range) + min);
    }

    /// <summary>[0, 1): the draw times the double 1/2147483647 (a product, not a quotient).</summary>
    public double Sample() => InternalSample() * SampleScale;

    private double LargeRangeSample()
    {
        int result = InternalSample();
        if (InternalSample() % 2 == 0) result = -result;
        double d = result;
        d += int.MaxValue - 1;
        d /= 2.0 * int.MaxValue - 1;
        return d;
    }

    private int InternalSample()
    {
        int locINext = inext + 1;
        if (locINext >= 56) locINext = 1;
        int locINextp = inextp + 1;
        if (locINextp >= 56) locINextp = 1;
        int result = unchecked(seedArray[locINext] - seedArray[locINextp]);
        if (result == MBIG) result--;
        if (result < 0) result += MBIG;
        seedArray[locINext] = result;
        inext = locINext;
        inextp = locINextp;
        return result;
    }
}
