using System.Numerics;
using Pour.Engine.Rendering;
using Pour.Game.Play.Bottle;

namespace Pour.Game.Tests.Bottle;

/// <summary>
/// Water draws only what its glass can show: each unit's drawn part lies inside the box of its glass
/// as the glass stands, at rest and through a pour, and at rest the water of a glass covers about its
/// width times the height of the water in it, not the rectangle a unit stands in.
/// </summary>
public class WaterFitTests
{
    private static IEnumerable<SpriteRenderer> Drawn(CtrWaterBottle bottle)
    {
        foreach (var unit in bottle.Units)
            if (unit.Drawn && unit.Renderer!.Size.X > 0f && unit.Renderer.Size.Y > 0f) yield return unit.Renderer;
        if (bottle.PouringCopy is { Drawn: true } copy) yield return copy.Renderer!;
    }

    private static void AssertInsideGlass(CtrWaterBottle bottle, string when)
    {
        var glass = bottle.Outline().Bounds;
        const float slack = 1e-3f;
        foreach (var r in Drawn(bottle))
        {
            var b = r.WorldBounds;
            Assert.True(b.X >= glass.X - slack && b.X + b.Width <= glass.X + glass.Width + slack
                && b.Y >= glass.Y - slack && b.Y + b.Height <= glass.Y + glass.Height + slack,
                $"{when}: {r.Owner.Parent!.Name} draws {b}, outside the glass's box {glass}");
        }
    }

    /// <summary>The rising wave in the glass poured into draws only over that glass.</summary>
    private static void AssertWaveInsideGlass(BottleFixture f, CtrWaterBottle target, string when)
    {
        var glass = target.Outline().Bounds;
        var waves = new List<CtrWaterMoveRising>();
        f.Board.Owner.Find("WaterMoveParents")!.GetComponentsInChildren(waves);
        var renderers = new List<SpriteRenderer>();
        foreach (var wave in waves)
        {
            wave.Owner.GetComponentsInChildren(renderers);
            foreach (var r in renderers)
            {
                if (!r.Enabled) continue;
                var b = r.WorldBounds;
                Assert.True(b.X < glass.X + glass.Width && b.X + b.Width > glass.X, $"{when}: {r.Owner.Name} of the wave draws beside the glass");
                if (r.Owner.Name == "water2")
                    Assert.True(b.X >= glass.X - 1e-3f && b.X + b.Width <= glass.X + glass.Width + 1e-3f && b.Y >= glass.Y - 1e-3f,
                        $"{when}: the wave's body draws {b}, outside the glass's box {glass}");
            }
        }
    }

    [Fact]
    public void AtRestTheWaterCoversTheGlassWidthUpToItsSurface()
    {
        using var f = new BottleFixture().Show("0 1 2 2|3 3 3 3|5");
        f.Run(0.05f);
        for (int i = 0; i < 3; i++)
        {
            var bottle = f[i];
            AssertInsideGlass(bottle, $"bottle {i} at rest");
            float area = Drawn(bottle).Sum(r => r.WorldBounds.Width * r.WorldBounds.Height);
            float top = bottle.Units[bottle.data!.TotalColorCount - 1].SurfaceY;
            float water = bottle.Width_Rect_Actual * (top - bottle.Outline().Bounds.Y);
            Assert.InRange(area, water * 0.99f, water * 1.01f);
        }
    }

    [Fact]
    public void ThroughAPourTheWaterStaysInsideTheTurningGlass()
    {
        using var f = new BottleFixture().Show("0 1 2 2|2||3");
        f.Click(0);
        f.Run(0.2f);
        f.Click(1);
        int tilted = 0;
        for (int frame = 0; frame < 120 && (frame < 5 || CtrWaterBottle.CurMovingCount > 0); frame++)
        {
            f.Run(1f / 60f);
            if (MathF.Abs(f[0].RotationTrans.LocalRotation) > 20f) tilted++;
            AssertInsideGlass(f[0], $"frame {frame} at {f[0].RotationTrans.LocalRotation:0} degrees");
            AssertWaveInsideGlass(f, f[1], $"frame {frame}");
            Assert.True(Drawn(f[0]).Any(), $"frame {frame}: the poured glass draws no water");
        }
        Assert.True(tilted > 10, "the glass never tilted far");
    }
}
