using Pour.Game.Play.Bottle;

namespace Pour.Game.Tests.Bottle;

public class PourOverlapTests
{
    [Fact]
    public void ASecondPourIntoAFillingBottleRisesFromWhereTheFirstHasReached()
    {
        using var f = new BottleFixture().Show("1 2|2|3 2|");
        var target = f[1];
        target.TryPourInFrom(f[0]);
        // The first wave rises from 0.25 s to 0.6 s; the second pour reaches the target at 0.55 s.
        f.Run(0.3f);
        target.TryPourInFrom(f[2]);
        f.Run(0.26f);
        Assert.Equal(2, target.PouringInCount);
        Assert.Equal(target.Units[0].initHeight_actual, target.Units[2].CurrentSurfaceHeight, 3);
        f.Run(2f);
        Assert.Equal("2 2 2", BottleFixture.Colours(f.Water.datalist[1]));
        var (now, rebuilt) = BottlePicture.NowAndRebuilt(target);
        Assert.Equal(rebuilt, now);
    }

    [Theory]
    [InlineData("2|1 2", 1, 0, true)]     // target left of the centre: lean left around the left lip, positive angles
    [InlineData("1 2|2", 0, 1, false)]    // target right of the centre: lean right, negative angles
    public void TheSourceLeansTowardsItsTargetAndComesBackToItsPlace(string tubes, int source, int target, bool left)
    {
        using var f = new BottleFixture().Show(tubes);
        var bottle = f[source];
        var restCentre = bottle.BottomCenter();
        f[target].TryPourInFrom(bottle);
        f.Run(0.4f);
        Assert.Equal(left, bottle.RotationTrans.LocalRotation > 0f);
        Assert.True(bottle.RotationTrans.LocalRotation != 0f);
        f.Run(2f);
        Assert.Equal(restCentre.X, bottle.BottomCenter().X, 4);
        Assert.Equal(restCentre.Y, bottle.BottomCenter().Y, 4);
        Assert.Equal(bottle.initPos_actual, bottle.Transform.Position);
    }

    [Theory]
    // Seconds into the pour when the board is laid out again: flying there, tilting, flying back.
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    [InlineData(1.0f)]
    public void ABoardLaidOutAgainDuringAPourEndsWithEveryBottleOnItsNewPlace(float when)
    {
        using var f = new BottleFixture().Show("1 2 2|2||3 3");
        f[1].TryPourInFrom(f[0]);
        f.Run(when);
        Assert.True(f[0].InPour);
        f.Board.PlayWidth = 4.2f;
        f.Board.Relayout();
        // Never a jump: from frame to frame the bottle moves no further than its flight does.
        // The glass's own box, not the bottle's turning point, which changes lips at the end of a pour.
        var last = f[0].Border!.WorldBounds.Center;
        float step = 0f;
        for (int frame = 0; frame < 120; frame++)
        {
            f.Run(1f / 60f);
            var now = f[0].Border!.WorldBounds.Center;
            step = MathF.Max(step, System.Numerics.Vector2.Distance(last, now));
            last = now;
        }
        Assert.True(step < 0.3f, $"the poured bottle jumped {step:0.00} in one frame");
        Assert.Equal(0, CtrWaterBottle.CurMovingCount);
        for (int i = 0; i < 4; i++)
        {
            var bottle = f[i];
            Assert.True(bottle.Owner.ActiveInHierarchy, $"bottle {i} is gone");
            Assert.True(System.Numerics.Vector2.Distance(bottle.initPos_actual, bottle.Transform.Position) < 1e-4f,
                $"bottle {i} stands at {bottle.Transform.Position}, its place is {bottle.initPos_actual}");
            Assert.Equal(0f, bottle.RotationTrans.LocalRotation, 3);
            var (now, rebuilt) = BottlePicture.NowAndRebuilt(bottle);
            Assert.Equal(rebuilt, now);
        }
        // The places are the new layout's: laying out again moves nothing.
        var places = Enumerable.Range(0, 4).Select(i => f[i].initPos_actual).ToList();
        f.Board.Relayout();
        Assert.Equal(places, Enumerable.Range(0, 4).Select(i => f[i].Transform.Position));
        Assert.True(f[0].ClickEnabled);
    }
}
