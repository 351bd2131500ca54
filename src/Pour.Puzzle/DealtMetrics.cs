namespace Pour.Puzzle;

/// <summary>
/// The five metrics and the longest top run of a generated puzzle, measured on its unit list before
/// it is dealt into tubes, without allocating. The generators reject most seeds on these, so this is
/// their hot path; the values equal those of <see cref="PuzzleMetrics"/> on the dealt filled tubes,
/// computed in the same order so even the float variance matches to the bit.
/// </summary>
public readonly record struct DealtMetrics(int Horizontal, int AverageCount, float Vertical, int TopColorRate, int BottomColorRate, int MaxTopRun)
{
    private const int MAX_COLOURS = 64;

    /// <summary>Units of full tubes of the given capacity, dealt in order (first unit of each group at the bottom); colour ids below 64.</summary>
    public static DealtMetrics Measure(IReadOnlyList<int> units, int capacity)
    {
        int tubes = capacity <= 0 ? 0 : units.Count / capacity;
        int horizontal = 0, average = 0, maxTopRun = 0;
        ulong tops = 0, bottoms = 0;
        Span<int> firstSeen = stackalloc int[MAX_COLOURS];
        Span<int> order = stackalloc int[MAX_COLOURS];
        firstSeen.Fill(-1);
        int colours = 0;
        for (int t = 0; t < tubes; t++)
        {
            int start = t * capacity;
            ulong inTube = 0;
            for (int p = 0; p < capacity; p++)
            {
                int colour = units[start + p];
                if (p == 0 || colour != units[start + p - 1]) horizontal++;
                inTube |= 1UL << colour;
                if (firstSeen[colour] < 0)
                {
                    firstSeen[colour] = colours;
                    order[colours++] = colour;
                }
            }
            average += System.Numerics.BitOperations.PopCount(inTube);
            int top = units[start + capacity - 1];
            tops |= 1UL << top;
            bottoms |= 1UL << units[start];
            int run = 1;
            while (run < capacity && units[start + capacity - 1 - run] == top) run++;
            maxTopRun = Math.Max(maxTopRun, run);
        }
        float vertical = 0f;
        if (colours > 0)
        {
            float total = 0f;
            for (int k = 0; k < colours; k++) total += HeightVariance(units, tubes, capacity, order[k]);
            vertical = total / colours;
        }
        return new DealtMetrics(horizontal, average, vertical,
            System.Numerics.BitOperations.PopCount(tops), System.Numerics.BitOperations.PopCount(bottoms), maxTopRun);
    }

    public bool Accept(InfoMetricRange range) => range.Accept(Horizontal, AverageCount, Vertical, TopColorRate, BottomColorRate);

    /// <summary>Two passes in unit order, as <see cref="PuzzleMetrics.Variance"/> does over the colour's list.</summary>
    private static float HeightVariance(IReadOnlyList<int> units, int tubes, int capacity, int colour)
    {
        float mean = 0f;
        int count = 0;
        for (int j = 0; j < tubes * capacity; j++)
        {
            if (units[j] != colour) continue;
            mean += capacity - j % capacity;
            count++;
        }
        mean /= count;
        float sum = 0f;
        for (int j = 0; j < tubes * capacity; j++)
        {
            if (units[j] != colour) continue;
            float v = capacity - j % capacity;
            sum += (v - mean) * (v - mean);
        }
        return sum / count;
    }
}
