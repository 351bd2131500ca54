/*
 * Turns slider positions between 0 and 1 into bounds through GeneratorBounds.From, then checks the
 * colour count, the five printed pairs and the validity flag. ToRange must hand the same ten
 * numbers on. Each case writes its expected pairs as one string in row order, so a failure shows
 * the whole set at once.
 */
using Pour.Game.Play.Beta;

namespace Pour.Game.Tests.Play.Beta;

public sealed class GeneratorBoundsTests
{
    // main s1..s6, second s2'..s6' (the first second value is unused), then colours and the ten bounds.
    [Theory]
    [InlineData(new[] { 0f, 0, 0, 0, 0, 0 }, new[] { 0f, 0, 0, 0, 0 }, 2, "2..2 2..2 0..0 1..1 1..1", false)]
    [InlineData(new[] { 1f, 0.5f, 0, 0.4f, 0, 0 }, new[] { 1f, 1, 0.8f, 1, 1 }, 12, "30..48 12..48 0.5..1 1..12 1..12", true)]
    [InlineData(new[] { 0.55f, 0.1f, 0.2f, 0.2f, 0.5f, 0.3f }, new[] { 0.9f, 0.9f, 1f, 0.99f, 0.6f }, 7, "9..25 11..25 0.25..1.25 4..6 2..4", true)]
    [InlineData(new[] { 0.29f, 0.5f, 0.5f, 0.4f, 0.5f, 0.5f }, new[] { 0.5f, 0.6f, 0.6f, 0.9f, 0.9f }, 4, "10..10 10..11 0.5..0.75 2..3 2..3", false)]
    [InlineData(new[] { 0.3f, 0.5f, 0.5f, 0.4f, 0.9f, 0.5f }, new[] { 0.6f, 0.6f, 0.6f, 0.5f, 0.9f }, 5, "12..14 12..14 0.5..0.75 4..3 3..4", false)]
    public void TheSlidersGiveTheColoursAndBoundsAndStartOnlyWhenEveryMinimumIsBelowItsMaximum(
        float[] main, float[] second, int colours, string bounds, bool startable)
    {
        // The 0.77 fills index 0, whose value is unused, so that second[i] and main[i] belong to
        // the same row.
        var b = GeneratorBounds.From(main, new[] { 0.77f }.Concat(second).ToArray());
        Assert.Equal(colours, b.Colours);
        Assert.Equal(colours.ToString(), b.MinText(0));
        Assert.Equal(bounds, string.Join(" ", Enumerable.Range(1, 5).Select(i => b.MinText(i) + ".." + b.MaxText(i))));
        // One bad pair is enough to refuse the set: 2..2 in the first case, because equal is not
        // below, and 4..3 in the last.
        Assert.Equal(startable, b.IsValid);

        var range = b.ToRange();
        Assert.Equal((b.HorizontalMin, b.HorizontalMax, b.AverageCountMin, b.AverageCountMax), (range.horizontalMin, range.horizontalMax, range.averageCountMin, range.averageCountMax));
        Assert.Equal((b.VerticalMin, b.VerticalMax, b.TopMin, b.TopMax, b.BottomMin, b.BottomMax),
            (range.verticalMin, range.verticalMax, range.topColorRateMin, range.topColorRateMax, range.bottomColorRateMin, range.bottomColorRateMax));
    }
}
