using Pour.Puzzle;

namespace Pour.Game.Play.Beta;

/// <summary>
/// What the generator panel's six slider pairs ask for: a colour count and a minimum and maximum of
/// each of the five difficulty metrics. Every slider gives 0 to 1; the second value of the first pair is unused.
/// </summary>
public readonly record struct GeneratorBounds(int Colours,
    int HorizontalMin, int HorizontalMax, int AverageCountMin, int AverageCountMax,
    float VerticalMin, float VerticalMax, int TopMin, int TopMax, int BottomMin, int BottomMax)
{
    public const int SLIDER_COUNT = 6;
    public const float VERTICAL_SCALE = 1.25f;

    /// <summary>From the main values s1..s6 and the second values (index 1..5 used); casts truncate toward zero.</summary>
    public static GeneratorBounds From(ReadOnlySpan<float> main, ReadOnlySpan<float> second)
    {
        int c = (int)(main[0] * 10) + 2;
        int Spread(float s) => c + (int)(s * c * 3);
        int Rate(float s) => (int)(s * (c - 1)) + 1;
        return new GeneratorBounds(c,
            Spread(main[1]), Spread(second[1]),
            Spread(main[2]), Spread(second[2]),
            main[3] * VERTICAL_SCALE, second[3] * VERTICAL_SCALE,
            Rate(main[4]), Rate(second[4]),
            Rate(main[5]), Rate(second[5]));
    }

    /// <summary>Every minimum strictly below its maximum; only then does the panel start a game.</summary>
    public bool IsValid => HorizontalMin < HorizontalMax && AverageCountMin < AverageCountMax && VerticalMin < VerticalMax
        && TopMin < TopMax && BottomMin < BottomMax;

    public InfoMetricRange ToRange() => new(Colours, HorizontalMin, HorizontalMax, AverageCountMin, AverageCountMax,
        VerticalMin, VerticalMax, TopMin, TopMax, BottomMin, BottomMax);

    /// <summary>The value text under slider i (0-based): the colours for the first, else the minimum.</summary>
    public string MinText(int slider) => slider switch
    {
        0 => Colours.ToString(),
        1 => HorizontalMin.ToString(),
        2 => AverageCountMin.ToString(),
        3 => VerticalMin.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture),
        4 => TopMin.ToString(),
        _ => BottomMin.ToString(),
    };

    /// <summary>The second value text of slider i (1..5): the maximum.</summary>
    public string MaxText(int slider) => slider switch
    {
        1 => HorizontalMax.ToString(),
        2 => AverageCountMax.ToString(),
        3 => VerticalMax.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture),
        4 => TopMax.ToString(),
        5 => BottomMax.ToString(),
        _ => "",
    };
}
