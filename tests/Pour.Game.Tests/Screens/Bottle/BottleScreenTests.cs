using Pour.Game.Play.Bottle;
using Pour.Puzzle;
using Pour.Game.Tests.Bottle;
using Pour.Tests.Support;

namespace Pour.Game.Tests.Screens.Bottle;

/// <summary>Pictures of the bottles for a person to look at, drawn by the real renderer under an X display.</summary>
[NeedsDisplay]
public class BottleScreenTests
{
    private static string Shot(BottleFixture f, string name)
    {
        string path = Path.Combine(VirtualDisplay.ScreensDir, name);
        File.Delete(path);
        Assert.True(f.Host.Screenshot(path), $"no screenshot written to {path}");
        return path;
    }

    [Fact]
    public void RowOfLevelOneBottles()
    {
        VirtualDisplay.Run(() =>
        {
            using var f = new BottleFixture();
            WaterGame? level = null;
            new Pour.Game.Puzzle.ShippedLevelFiles().LoadMain(1, g => level = g);
            Assert.NotNull(level);
            f.Board.ShowGame(level!, f.Skin);
            f.Host.Step(0.001f);
            Shot(f, "bottle-row-level1.png");
        });
    }

    [Fact]
    public void BottleWithHiddenUnits()
    {
        VirtualDisplay.Run(() =>
        {
            using var f = new BottleFixture().Show("3h 5 6 7 8|1 1|");
            Shot(f, "bottle-hidden.png");
        });
    }

    [Fact]
    public void MidPourAtSixtyDegrees()
    {
        VirtualDisplay.Run(() =>
        {
            using var f = new BottleFixture().Show("0 1 2 2|2||3");
            f.Click(0);
            f.Run(0.2f);
            f.Click(1);
            // Flight 0.25 s to the start angle, then 0.35 s per unit towards the end angle: step until 60 degrees.
            f.Host.RunUntil(() => MathF.Abs(f[0].RotationTrans.LocalRotation) >= 60f, 3f, 1f / 120f);
            Shot(f, "bottle-pour-60.png");
            f.Run(0.25f);
            Shot(f, "bottle-pour-late.png");
        });
    }

    [Fact]
    public void PourFrameByFrame()
    {
        VirtualDisplay.Run(() =>
        {
            using var f = new BottleFixture().Show("0 1 1 1||3h 2 4 5 2|2");
            f.Click(3);
            f.Run(0.2f);
            f.Click(1);
            for (int frame = 0; frame < 8; frame++)
            {
                f.Run(0.2f);
                Shot(f, $"bottle-strip-{frame}.png");
            }
        });
    }

    [Fact]
    public void TapPourAndRisingWave()
    {
        VirtualDisplay.Run(() =>
        {
            using var f = new BottleFixture().Show("4 4 1|4||");
            f.Board.AttachTap(f[0]);
            f.Board.TapState = true;
            Shot(f, "bottle-tap-attached.png");
            f[1].TryPourInFromByTap(f[0]);
            f.Run(0.25f + 0.4f + 0.35f);
            Shot(f, "bottle-tap-pour.png");
        });
    }

    [Fact]
    public void CompletionGlowCapAndFireworks()
    {
        VirtualDisplay.Run(() =>
        {
            using var f = new BottleFixture().Show("3 3 3|3|");
            f.Click(1);
            f.Run(0.2f);
            f.Click(0);
            f.Run(0.25f + 0.35f + 0.28f + 0.25f);
            Shot(f, "bottle-complete-glow.png");
            f.Run(0.6f + 0.9f + 0.5f);
            Shot(f, "bottle-fireworks.png");
        });
    }
}
