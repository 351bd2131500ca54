/*
 * Checks the geometry of water in a tilted bottle, first as plain formulas and then on a real
 * water unit. The formula tests give angles in degrees and convert them, as BottleTilt works in
 * radians. The unit tests overwrite a shown unit's measurements with the same 4 by 2 glass, so
 * heights worked out for the formulas can be expected of the drawn surface too.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Game.Play.Bottle;

namespace Pour.Game.Tests.Bottle;

/// <summary>
/// Before the water reaches the corner, the height is h0·cos θ + W/2·sin θ: for h0 = 1 at 30
/// degrees, 0.866 + 0.5 = 1.366. An expected -1 marks a tilt past the pour-out start, where no
/// height is given.
/// </summary>
public class BottleTiltTests
{
    // H = 4, W = 2. A lower-half unit reaches the bottom corner at 45 degrees and the lip at
    // atan(16/4); at 60 degrees its water is the corner triangle. An upper-half unit reaches the lip first.
    [Theory]
    [InlineData(1f, 60f, 45f, 75.96f, 1.316f)]
    [InlineData(3f, 30f, 45f, 45f, 3.098f)]
    [InlineData(1f, 0f, 45f, 75.96f, 1f)]
    [InlineData(1f, 30f, 45f, 75.96f, 1.366f)]
    [InlineData(2f, 75f, 63.43f, 63.43f, -1f)]
    public void SurfaceHeightFollowsTheTilt(float h0, float thetaDeg, float thetaTDeg, float startDeg, float expected)
    {
        const float H = 4f, W = 2f;
        float start = BottleTilt.PourOutStart(h0, H, W);
        Assert.Equal(thetaTDeg, BottleTilt.ToDegrees(BottleTilt.ThetaT(h0, H, W)), 1);
        Assert.Equal(startDeg, BottleTilt.ToDegrees(start), 1);
        bool inRange = BottleTilt.TrySurfaceHeight(BottleTilt.ToRadians(thetaDeg), h0, H, W, start, out float h);
        if (expected < 0) Assert.False(inRange, "past the pour-out start the rule has no height");
        else Assert.Equal(expected, h, 3);
    }

    /// <summary>
    /// Angles fold into 0 to 180 degrees: 300 is a lean of 60 the other way, and 190 becomes 360 -
    /// 190 = 170.
    /// </summary>
    [Theory]
    [InlineData(60f, 60f)]
    [InlineData(-60f, 60f)]
    [InlineData(300f, 60f)]
    [InlineData(190f, 170f)]
    public void TiltIsTheSizeOfTheLeanEitherWay(float z, float expectedDeg) =>
        Assert.Equal(expectedDeg, BottleTilt.ToDegrees(BottleTilt.FoldedTilt(z)), 3);

    /// <summary>
    /// Codes 12, 13 and -1 share one colour, so these codes outside 0 to 11 still paint something.
    /// </summary>
    [Theory]
    [InlineData(0, "#ff4455")]
    [InlineData(3, "#15abe9")]
    [InlineData(11, "#6c1ad9")]
    [InlineData(12, "#423763")]
    [InlineData(13, "#423763")]
    [InlineData(-1, "#423763")]
    public void CodesPaintTheirColours(int code, string hex) =>
        Assert.Equal(Color.FromHex(hex), WaterColorUtil.GetColor(code));

    /// <summary>A unit on a bottle 4 high and 2 wide with its surface at 1, the lip at the origin.</summary>
    private static (BottleFixture fixture, CtrWater unit) UnitOnTestGlass()
    {
        var f = new BottleFixture().Show("1");
        var unit = f[0].Units[0];
        // Set after Show, which has already laid the bottle out with the skin's own size. Pouring
        // then runs from about 75.96 to 85 degrees.
        unit.bottleHeight_actual = 4f;
        unit.bottleWidth_actual = 2f;
        unit.initHeight_actual = 1f;
        unit.thetaT = BottleTilt.ThetaT(1f, 4f, 2f);
        unit.thetaPourOutStart = BottleTilt.PourOutStart(1f, 4f, 2f);
        unit.thetaPourOutOver = BottleTilt.ToRadians(85f);
        return (f, unit);
    }

    [Fact]
    public void JustPastTheStartAngleTheUnitIsPouringAtTheLip()
    {
        var (f, unit) = UnitOnTestGlass();
        using var _ = f;
        // The unit's position is its centre, so adding half its height gives the surface.
        float half = unit.waterTotalHeight_actual / 2f;
        // The bottom is at -4 and the lip at 0. Just past the start angle the surface must sit at
        // the lip; at 60 degrees it is 1.316 above the bottom, at -2.684.
        unit.ApplyTilt(unit.thetaPourOutStart + 0.005f, -4f, new Vector2(0f, 0f));
        Assert.Equal(0f, unit.Transform.Position.Y + half, 4);
        unit.ApplyTilt(BottleTilt.ToRadians(60f), -4f, Vector2.Zero);
        Assert.Equal(-4f + 1.316f, unit.Transform.Position.Y + half, 3);
    }

    [Fact]
    public void AnAngleOutsideEveryRangeLogsAndDrawsTheUnitEmpty()
    {
        var (f, unit) = UnitOnTestGlass();
        using var _ = f;
        // 120 degrees lies beyond the 85 where pouring ends, so the surface drops to the bottom at
        // -4 and the log names the limit.
        unit.ApplyTilt(BottleTilt.ToRadians(120f), -4f, Vector2.Zero);
        Assert.Equal(-4f, unit.Transform.Position.Y + unit.waterTotalHeight_actual / 2f, 4);
        Assert.True(f.Game.Logged("thetaPourOutOver"));
    }
}
