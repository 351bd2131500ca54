/*
 * Holds the limits a dealt puzzle's measurements must meet; LevelLineMaker tests candidate seeds
 * against them and also uses the two horizontal bounds to compute its target run count.
 */
namespace Pour.Puzzle;

/// <summary>Inclusive bounds of the five difficulty metrics of a generated puzzle.</summary>
public sealed class InfoMetricRange
{
    public int horizontalMin;
    public int horizontalMax;
    public float verticalMin;
    public float verticalMax;
    public int topColorRateMin;
    public int topColorRateMax;
    public int bottomColorRateMin;
    public int bottomColorRateMax;
    public int averageCountMin;
    public int averageCountMax;

    public InfoMetricRange() { }

    /// <summary>The colour count only says which table row this is; it is not stored.</summary>
    public InfoMetricRange(int colorCount, int horizontalMin, int horizontalMax, int averageCountMin, int averageCountMax,
        float verticalMin, float verticalMax, int topMin, int topMax, int bottomMin, int bottomMax)
    {
        _ = colorCount;
        // The average-count pair precedes the vertical pair here, unlike the field order, and
        // whole numbers passed in the wrong order would still compile.
        this.horizontalMin = horizontalMin;
        this.horizontalMax = horizontalMax;
        this.averageCountMin = averageCountMin;
        this.averageCountMax = averageCountMax;
        this.verticalMin = verticalMin;
        this.verticalMax = verticalMax;
        topColorRateMin = topMin;
        topColorRateMax = topMax;
        bottomColorRateMin = bottomMin;
        bottomColorRateMax = bottomMax;
    }

    /// <summary>
    /// One metric outside its bounds rejects the puzzle. Metrics arrive as floats and are not
    /// rounded, so with an averageCountMax of 5, 5.0 passes and 5.2 fails. A minimum above its
    /// maximum rejects everything.
    /// </summary>
    public bool Accept(float horizontal, float averageCount, float vertical, float topColorRate, float bottomColorRate) =>
        horizontal >= horizontalMin && horizontal <= horizontalMax
        && averageCount >= averageCountMin && averageCount <= averageCountMax
        && vertical >= verticalMin && vertical <= verticalMax
        && topColorRate >= topColorRateMin && topColorRate <= topColorRateMax
        && bottomColorRate >= bottomColorRateMin && bottomColorRate <= bottomColorRateMax;
}
