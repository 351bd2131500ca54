/*
 * Holds a fixed table of metric ranges and answers two questions from it. Get goes from a colour
 * count and difficulty to the range a puzzle should meet, and FindDiff goes from measured metrics
 * back to a difficulty. Both rely on a row's position in its list being the numeric value of its
 * LevelDiff, so rows must not be reordered or inserted without changing that enum.
 */
namespace Pour.Puzzle;

/// <summary>
/// Difficulty profiles per colour count: four metric ranges, indexed by <see cref="LevelDiff"/>.
/// Columns: colours, horizontal min/max, average-count min/max, vertical min/max, top-rate min/max,
/// bottom-rate min/max.
/// </summary>
public static class ConfColorCountDiff
{
    public static readonly IReadOnlyDictionary<int, List<InfoMetricRange>> colorCountDIffDic = Build();

    /// <summary>The range of one row, or null when the colour count has no profile.</summary>
    public static InfoMetricRange? Get(int colorCount, LevelDiff diff) =>
        colorCountDIffDic.TryGetValue(colorCount, out var rows) && (int)diff >= 0 && (int)diff < rows.Count ? rows[(int)diff] : null;

    /// <summary>The first row of the colour count that accepts the metrics; false for no row or an unknown colour count.</summary>
    public static bool FindDiff(int colorCount, int horizontal, int averageCount, float vertical, int topRate, int bottomRate, out LevelDiff diff)
    {
        // Also the value left behind on failure, so callers must check the return value before
        // using it.
        diff = LevelDiff.Newbie;
        if (!colorCountDIffDic.TryGetValue(colorCount, out var rows)) return false;
        // Order matters where two rows accept the same metrics, as the lower one wins. For 5
        // colours, metrics 17, 15, 0.85, 3, 3 fail row 0 on horizontal (18 to 20) and pass row 1.
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].Accept(horizontal, averageCount, vertical, topRate, bottomRate))
            {
                diff = (LevelDiff)i;
                return true;
            }
        }
        return false;
    }

    private static Dictionary<int, List<InfoMetricRange>> Build()
    {
        var table = new Dictionary<int, List<InfoMetricRange>>();
        // Blocks share a pattern: the vertical ranges are the same in each, and rows 0 and 1
        // differ only in horizontal and vertical. The last row tops out at four times the colour
        // count for horizontal and average count, here 20, and at the colour count itself for both
        // rates, here 5.
        table[5] = new List<InfoMetricRange>(new[]
        {
            new InfoMetricRange(5, 18, 20, 14, 15, 0.6f, 0.8f, 2, 3, 3, 3),
            new InfoMetricRange(5, 16, 17, 14, 15, 0.8f, 0.9f, 2, 3, 3, 3),
            new InfoMetricRange(5, 18, 19, 16, 18, 0.9f, 1f, 4, 4, 4, 4),
            new InfoMetricRange(5, 19, 20, 19, 20, 1f, 1.1f, 4, 5, 4, 5),
        });
        table[6] = new List<InfoMetricRange>(new[]
        {
            new InfoMetricRange(6, 22, 24, 18, 19, 0.6f, 0.8f, 2, 3, 3, 3),
            new InfoMetricRange(6, 19, 21, 18, 19, 0.8f, 0.9f, 2, 3, 3, 3),
            new InfoMetricRange(6, 22, 23, 20, 22, 0.9f, 1f, 4, 5, 4, 5),
            new InfoMetricRange(6, 23, 24, 23, 24, 1f, 1.1f, 5, 6, 5, 6),
        });
        table[7] = new List<InfoMetricRange>(new[]
        {
            new InfoMetricRange(7, 26, 28, 22, 23, 0.6f, 0.8f, 2, 3, 3, 4),
            new InfoMetricRange(7, 24, 25, 22, 23, 0.8f, 0.9f, 2, 3, 3, 4),
            new InfoMetricRange(7, 26, 27, 24, 26, 0.9f, 1f, 4, 5, 5, 6),
            new InfoMetricRange(7, 27, 28, 27, 28, 1f, 1.1f, 6, 7, 6, 7),
        });
        table[8] = new List<InfoMetricRange>(new[]
        {
            new InfoMetricRange(8, 30, 32, 26, 27, 0.6f, 0.8f, 3, 4, 4, 5),
            new InfoMetricRange(8, 28, 29, 26, 27, 0.8f, 0.9f, 3, 4, 4, 5),
            new InfoMetricRange(8, 30, 31, 28, 30, 0.9f, 1f, 5, 6, 6, 7),
            new InfoMetricRange(8, 31, 32, 31, 32, 1f, 1.1f, 7, 8, 7, 8),
        });
        table[9] = new List<InfoMetricRange>(new[]
        {
            new InfoMetricRange(9, 34, 36, 30, 31, 0.6f, 0.8f, 4, 5, 5, 6),
            new InfoMetricRange(9, 32, 33, 30, 31, 0.8f, 0.9f, 4, 5, 5, 6),
            new InfoMetricRange(9, 34, 35, 32, 34, 0.9f, 1f, 6, 7, 7, 8),
            new InfoMetricRange(9, 35, 36, 35, 36, 1f, 1.1f, 8, 9, 8, 9),
        });
        table[10] = new List<InfoMetricRange>(new[]
        {
            new InfoMetricRange(10, 38, 40, 34, 35, 0.6f, 0.8f, 5, 6, 6, 7),
            new InfoMetricRange(10, 36, 37, 34, 35, 0.8f, 0.9f, 5, 6, 6, 7),
            new InfoMetricRange(10, 38, 39, 36, 38, 0.9f, 1f, 7, 8, 8, 9),
            new InfoMetricRange(10, 39, 40, 39, 40, 1f, 1.1f, 9, 10, 9, 10),
        });
        // There is no block for 11 colours, so Get gives null and FindDiff false for it. The last
        // row here is wider than in the other blocks: its horizontal and average count start at
        // 46, two below the maximum, where the others start one below.
        table[12] = new List<InfoMetricRange>(new[]
        {
            new InfoMetricRange(12, 46, 48, 42, 43, 0.6f, 0.8f, 7, 8, 8, 9),
            new InfoMetricRange(12, 44, 45, 42, 43, 0.8f, 0.9f, 7, 8, 8, 9),
            new InfoMetricRange(12, 46, 47, 44, 46, 0.9f, 1f, 9, 10, 10, 11),
            new InfoMetricRange(12, 46, 48, 46, 48, 1f, 1.1f, 10, 12, 10, 12),
        });
        return table;
    }
}
