using System.Numerics;
using Pour.Game.Play.Bottle;

namespace Pour.Game.Tests.Bottle;

/// <summary>
/// Pours stepped on a fake clock (1/200 s frames) and stopped at chosen moments: the flight, the
/// tilt, the way back, each with its easing; at the end the model and a picture rebuilt from it.
/// </summary>
public class PourTimelineTests
{
    private const float Dt = 0.005f;
    private const float Flight = 0.25f, PerUnit = 0.35f, Back = 0.28f, TapOpen = 0.4f, TapAfter = 0.35f;

    private sealed class Clock
    {
        private readonly BottleFixture f;
        private int frames;
        public Clock(BottleFixture f) => this.f = f;

        /// <summary>Steps whole frames up to t seconds after the move was applied.</summary>
        public void To(float t)
        {
            for (int target = (int)MathF.Round(t / Dt); frames < target; frames++) f.Host.Step(Dt);
        }
    }

    /// <summary>
    /// Each chained phase may start a frame late (its predecessor's float clock lands a hair short of
    /// its length); a tap pour chains five phases.
    /// </summary>
    private const float Lag = 5 * Dt;

    private static float OutSine(float x) => MathF.Sin(x * MathF.PI / 2f);
    private static float OutQuad(float x) => 1f - (1f - x) * (1f - x);

    /// <summary>The value lies where the curve is at some moment between (elapsed - lag) and elapsed.</summary>
    private static void AssertOnCurve(Func<float, float> curve, float elapsed, float actual)
    {
        float a = curve(elapsed - Lag), b = curve(elapsed);
        Assert.InRange(actual, MathF.Min(a, b) - 1e-3f, MathF.Max(a, b) + 1e-3f);
    }

    [Theory]
    [InlineData("1 2", 1, "1")]
    [InlineData("1 2 2", 2, "1")]
    [InlineData("1 2 2 2", 3, "1")]
    [InlineData("2 2 2 2", 4, "")]
    public void TiltPourFliesTiltsAndComesBack(string source, int n, string sourceAfter)
    {
        using var f = new BottleFixture().Show(source + "||");
        var s = f[0];
        var t = f[1];
        var rest = s.Transform.Position;
        int m = source.Split(' ').Length - n;
        // The target lies right of the centre: a right pour turns clockwise, negative angles.
        float start = -CtrWaterBottle.CalcAngle(s.Units[m - 1 + n].thetaPourOutStart);
        float end = -CtrWaterBottle.CalcAngle(m == 0 ? s.Units[0].thetaPourOutOver : s.Units[m - 1].thetaPourOutStart);
        var lift = t.initPos_mid + new Vector2(0f, 0.67f * s.Height_Rect_Actual);
        float r = n * PerUnit;

        t.TryPourInFrom(s);
        Assert.Equal(1, CtrWaterBottle.curMovingCount);
        var clock = new Clock(f);

        clock.To(Flight / 2f);
        Assert.Equal(BottleAniStep.MovingToPour, s.AniStep);
        Assert.Equal(start * OutSine(0.5f), s.RotationTrans.LocalRotation, 0.5f);
        Assert.Equal(rest.X + (lift.X - rest.X) * OutSine(0.5f), s.Transform.Position.X, 2);

        clock.To(Flight + r / 2f);
        Assert.Equal(BottleAniStep.PouringOut, s.AniStep);
        AssertOnCurve(e => start + (end - start) * e / r, r / 2f, s.RotationTrans.LocalRotation);
        Assert.Equal(lift.X, s.Transform.Position.X, 3);
        Assert.Equal(lift.Y, s.Transform.Position.Y, 3);
        Assert.Equal(1, t.PouringInCount);
        AssertSurfacesFollowTheTilt(s);
        Assert.NotNull(s.PouringCopy);
        // Into an empty target the stream falls from the lip to the target's bottom, behind its glass.
        var flow = f.Board.Owner.Find("FlowingWaterParent")!.GetComponentInChildren<CtrWaterFlow>()!;
        Assert.Equal(s.RotationTrans.Position.Y, flow.Transform.Position.Y, 4);
        Assert.Equal((s.RotationTrans.Position.Y - t.RotatedBottomPoint().Y) / PlayScale.UIRootScale, flow.Height, 2);
        Assert.Equal(t.GetBorderLayer() - 1, flow.Image!.SortingOrder);

        clock.To(Flight + r + Back / 2f);
        Assert.Equal(BottleAniStep.MovingBack, s.AniStep);
        AssertOnCurve(e => end * (1f - OutSine(e / Back)), Back / 2f, s.RotationTrans.LocalRotation);
        Assert.Equal(0, t.PouringInCount);
        Assert.Null(s.PouringCopy);

        clock.To(Flight + r + Back + Lag + Dt);
        Assert.Equal(BottleAniStep.NoMoving, s.AniStep);
        Assert.Equal(0, CtrWaterBottle.curMovingCount);
        Assert.Equal(0f, s.RotationTrans.LocalRotation, 3);
        Assert.Equal(rest.X, s.Transform.Position.X, 4);
        Assert.Equal(rest.Y, s.Transform.Position.Y, 4);
        Assert.Equal(sourceAfter, BottleFixture.Colours(f.Water.datalist[0]));
        Assert.Equal(string.Join(" ", Enumerable.Repeat("2", n)), BottleFixture.Colours(f.Water.datalist[1]));
        AssertPicturesComeFromTheModel(f);
    }

    /// <summary>Every shown unit's surface is where the tilt rule puts it for the bottle's angle now.</summary>
    private static void AssertSurfacesFollowTheTilt(CtrWaterBottle bottle)
    {
        float theta = bottle.ThetaForWater();
        float lipHeight = bottle.RotationTrans.Position.Y - bottle.RotatedBottomPoint().Y;
        foreach (var unit in bottle.Units)
        {
            if (!unit.ActiSelf) continue;
            bool pouring = theta > unit.thetaPourOutStart && theta <= unit.thetaPourOutOver + BottleTilt.ANGLE_SLACK;
            float expected = lipHeight;
            if (!pouring)
                Assert.True(BottleTilt.TrySurfaceHeight(theta, unit.initHeight_actual, bottle.Height_Calc_Actual,
                    bottle.Width_Calc_Actual, unit.thetaPourOutStart, out expected));
            Assert.Equal(expected, unit.CurrentSurfaceHeight, 3);
        }
    }

    private static void AssertPicturesComeFromTheModel(BottleFixture f)
    {
        foreach (var bottle in f.Board.Bottles)
        {
            var (now, rebuilt) = BottlePicture.NowAndRebuilt(bottle);
            Assert.Equal(rebuilt, now);
        }
    }

    [Theory]
    [InlineData("2 1", 1, "1")]
    [InlineData("2 2 1", 2, "1")]
    [InlineData("2 2 2 1", 3, "1")]
    // A tube of one colour is never tapped: the tap rule wants a second colour above the bottom run.
    [InlineData("2 2 1 1", 2, "1 1")]
    public void TapPourDrainsFromTheBottomAboveTheTarget(string source, int n, string sourceAfter)
    {
        using var f = new BottleFixture().Show(source + "||");
        var s = f[0];
        var t = f[1];
        var tap = f.Board.AttachTap(s);
        f.Board.TapState = true;
        var rest = s.Transform.Position;
        var above = t.initPos_actual + new Vector2(0f, s.Height_Rect_Actual + s.tapOffsetHeight);
        float r = n * PerUnit;
        float unitY = s.Units[0].Transform.Position.Y;
        float sink = s.Units[n - 1].initHeight_actual;

        t.TryPourInFromByTap(s);
        var clock = new Clock(f);

        clock.To(Flight + TapOpen / 2f);
        Assert.Equal(BottleAniStep.MovingToPour, s.AniStep);
        Assert.Equal(above.Y, s.Transform.Position.Y, 3);
        Assert.Equal(0f, s.RotationTrans.LocalRotation, 3);
        Assert.True(tap.IsOpen);

        clock.To(Flight + TapOpen + r / 2f);
        Assert.Equal(BottleAniStep.PouringOut, s.AniStep);
        AssertOnCurve(e => unitY + (above.Y - rest.Y) - sink * OutQuad(e / r), r / 2f, s.Units[0].Transform.Position.Y);
        Assert.True(tap.IsOpen);

        clock.To(Flight + TapOpen + r - 0.05f + Lag + Dt);
        Assert.False(tap.IsOpen);

        clock.To(Flight + TapOpen + r + TapAfter / 2f);
        Assert.Equal(BottleAniStep.MovingBack, s.AniStep);
        Assert.Equal(above.Y, s.Transform.Position.Y, 3);
        Assert.Equal(0, t.PouringInCount);

        clock.To(Flight + TapOpen + r + TapAfter + Back + Lag + Dt);
        Assert.Equal(BottleAniStep.NoMoving, s.AniStep);
        Assert.Equal(0, CtrWaterBottle.curMovingCount);
        Assert.Equal(rest.Y, s.Transform.Position.Y, 4);
        Assert.Null(f.Board.GetTapOf(s));
        Assert.Equal(sourceAfter, BottleFixture.Colours(f.Water.datalist[0]));
        Assert.Equal(string.Join(" ", Enumerable.Repeat("2", n)), BottleFixture.Colours(f.Water.datalist[1]));
        AssertPicturesComeFromTheModel(f);
    }
}
