/*
 * Compares the text made by the time, countdown, number, log and version helpers, and the results
 * of the integer division helper, with exact expected values. xUnit builds a new instance for each
 * case, so each gets its own GameTestHost, whose Now feeds the local clock and keeps the countdown
 * results repeatable. Tests that change the process-wide culture or version put the old value back
 * in a finally block, so a failed assertion can't leak it into later tests.
 */
using System.Globalization;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Tests.Foundation;

public sealed class FormatterTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(360000, "100:00:00")]
    public void MyTimeFormat(int seconds, string text) => Assert.Equal(text, MyTime.Format(seconds));

    /// <summary>
    /// 90000 seconds are 25 hours, so dropping the whole day leaves 01:00:00. 1e300 is far beyond
    /// the range of a TimeSpan.
    /// </summary>
    [Theory]
    [InlineData(90000, "01:00:00")]
    [InlineData(3725, "01:02:05")]
    [InlineData(1e300, "")]
    public void FormatHmsDropsWholeDays(double seconds, string text) => Assert.Equal(text, TimeUtil.FormatHms(seconds));

    /// <summary>
    /// Hours do not wrap at 24: 27 hours and 5 minutes stay 27h. A target already past gives 00:00,
    /// not a negative time.
    /// </summary>
    [Theory]
    [InlineData(30 * 60, "0h 30m")]
    [InlineData(27 * 3600 + 5 * 60, "27h 5m")]
    [InlineData(-60, "00:00")]
    public void CountdownText(int secondsAhead, string text) =>
        Assert.Equal(text, TimeTextUtil.CountdownText(game.Now.AddSeconds(secondsAhead)));

    [Fact]
    public void TimeToMidnightUsesTheLocalClock()
    {
        game.Now = new DateTime(2026, 12, 30, 21, 58, 3);
        Assert.Equal("02:01:57", TimeTextUtil.TimeToMidnightText());
        Assert.Equal(new DateTime(2026, 12, 31), TimeTextUtil.NextMidnight(game.Now));
    }

    /// <summary>
    /// A zero divisor gives 1 for 5 here, and int.MinValue / -1, which overflows and throws with
    /// the plain operator, gives int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 4)]
    [InlineData(9, 3, 3)]
    [InlineData(5, 0, 1)]
    [InlineData(7, -1, -7)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    public void CeilDivNeverThrows(int a, int b, int expected) => Assert.Equal(expected, IntDivUtil.CeilDiv(a, b));

    /// <summary>
    /// A double with no format gets three decimals while an int gets none. With "0.0" the midpoint
    /// 0.25 rounds away from zero to 0.3.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "", 1234.5, "1234.500")]
    [InlineData("fr-FR", "0.0", 0.25, "0.3")]
    [InlineData("de-DE", "", 7, "7")]
    public void InvariantNumberFormatterIgnoresTheDeviceCulture(string culture, string format, object value, string text)
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            var provider = new InvariantNumberFormatter();
            Assert.Equal(text, string.Format(provider, "{0:" + format + "}", value));
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    [Fact]
    public void ErrorLineCarriesTimeAndPlayTimeThenTwoSpaces()
    {
        DebugUtil.LogError("x");
        var line = Assert.Single(game.Lines, l => l.StartsWith("Error:", StringComparison.Ordinal));
        Assert.EndsWith("  x", line);
        Assert.Contains(game.Now.ToString(CultureInfo.InvariantCulture), line);
        TagLogger.Log("quiet");
        Assert.DoesNotContain(game.Lines, l => l.Contains("TTT:", StringComparison.Ordinal));
    }

    [Fact]
    public void VersionTextEndsInTheBuildNumberInHex()
    {
        string saved = Application.Version;
        Application.Version = "1.2.8";
        // fb61 is 64353 in decimal.
        try { Assert.Equal("1.2.8(fb61)", AppVersionInfo.VersionText); }
        finally { Application.Version = saved; }
    }
}
