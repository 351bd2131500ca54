using WaterSortArith;

namespace Pour.Puzzle;

/// <summary>
/// The five difficulty metrics of a list of tubes. Empty lists and colours that appear in no tube are
/// guarded: they add nothing instead of dividing by zero.
/// </summary>
public static class PuzzleMetrics
{
    /// <summary>Colour runs per tube counted from the bottom, summed over the tubes.</summary>
    public static int Horizontal(IReadOnlyList<TubeContaier> tubes)
    {
        int runs = 0;
        foreach (var tube in tubes)
        {
            var units = tube.colorList;
            for (int i = 0; i < units.Count; i++) if (i == 0 || units[i] != units[i - 1]) runs++;
        }
        return runs;
    }

    /// <summary>Distinct colours per tube, summed (a sum despite the name).</summary>
    public static int AverageCount(IReadOnlyList<TubeContaier> tubes)
    {
        int sum = 0;
        foreach (var tube in tubes) sum += DistinctColours(tube.colorList);
        return sum;
    }

    /// <summary>
    /// Mean over colours of the population variance of their units' heights counted from the top of
    /// each tube (top unit 1). Colours with no units take no part; no units at all gives 0.
    /// </summary>
    public static float Vertical(IReadOnlyList<TubeContaier> tubes)
    {
        var heights = new Dictionary<int, List<float>>();
        foreach (var tube in tubes)
        {
            var units = tube.colorList;
            for (int i = 0; i < units.Count; i++)
            {
                if (!heights.TryGetValue(units[i], out var list)) heights[units[i]] = list = new List<float>();
                list.Add(units.Count - i);
            }
        }
        if (heights.Count == 0) return 0f;
        float total = 0f;
        foreach (var list in heights.Values) total += Variance(list);
        return total / heights.Count;
    }

    /// <summary>Mean of the squared differences from the mean; 0 for an empty list.</summary>
    public static float Variance(IReadOnlyList<float> values)
    {
        if (values.Count == 0) return 0f;
        float mean = 0f;
        foreach (float v in values) mean += v;
        mean /= values.Count;
        float sum = 0f;
        foreach (float v in values) sum += (v - mean) * (v - mean);
        return sum / values.Count;
    }

    public static int TopColorRate(IReadOnlyList<TubeContaier> tubes) => DistinctEnds(tubes, top: true);

    public static int BottomColorRate(IReadOnlyList<TubeContaier> tubes) => DistinctEnds(tubes, top: false);

    private static int DistinctEnds(IReadOnlyList<TubeContaier> tubes, bool top)
    {
        var colours = new HashSet<int>();
        foreach (var tube in tubes)
        {
            if (tube.IsEmpty) continue;
            colours.Add(top ? tube.TopColor : tube.BottomColor);
        }
        return colours.Count;
    }

    private static int DistinctColours(List<int> units)
    {
        int distinct = 0;
        for (int i = 0; i < units.Count; i++)
        {
            bool seen = false;
            for (int j = 0; j < i; j++) if (units[j] == units[i]) { seen = true; break; }
            if (!seen) distinct++;
        }
        return distinct;
    }
}
