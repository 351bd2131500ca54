/*
 * Draws bottle boards with the real renderer and checks the frames by the colour of chosen pixels.
 * Each test works inside VirtualDisplay.Run: it sets up a BottleFixture from a text board or a
 * level file, moves it on with clicks and timed steps, takes a frame through Shot and probes it.
 * Text boards part the bottles with | and list units from the bottom up. A BoardShot keeps the
 * pixels of its frame but asks the live bottles for positions, so probe a frame before stepping
 * the board again.
 */
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Game.Play.Bottle;
using Pour.Puzzle;
using Pour.Game.Tests.Bottle;
using Pour.Tests.Support;
using static Pour.Tests.Support.ScreenShot;

namespace Pour.Game.Tests.Screens.Bottle;

/// <summary>
/// The bottles drawn by the real renderer under an X display, each frame left in screens/ for a
/// person and probed where it shows its point: water colours under their surfaces, glass walls,
/// "?" marks, the stream, the tap, the cap and the fireworks.
/// </summary>
[NeedsDisplay]
public class BottleScreenTests
{
    /// <summary>
    /// The tap, cap, glow and fireworks checks look for pixels that differ from this colour. It has
    /// to match the board's real background, or they would pass with nothing drawn.
    /// </summary>
    private static readonly Color Backdrop = Color.FromHex("#2b3a55");

    private static BoardShot Shot(BottleFixture f, string name) => new(Take(f.Host, name));

    [Fact]
    public void RowOfLevelOneBottles()
    {
        VirtualDisplay.Run(() =>
        {
            using var f = new BottleFixture();
            WaterGame? level = null;
            // The level arrives through a callback and is needed on the next line, so LoadMain has
            // to call back before it returns.
            new Pour.Game.Puzzle.ShippedLevelFiles().LoadMain(1, g => level = g);
            Assert.NotNull(level);
            f.Board.ShowGame(level!, f.Skin);
            f.Host.Step(0.001f);
            var shot = Shot(f, "bottle-row-level1.png");
            // The loop below runs over the bottles on the board, so without this count a board
            // with bottles missing would pass.
            Assert.Equal(level!.datalist.Count, f.Board.Bottles.Count);
            for (int i = 0; i < f.Board.Bottles.Count; i++)
            {
                shot.AssertWater(f[i], $"bottle {i}");
                shot.AssertGlass(f[i], $"bottle {i}");
            }
        });
    }

    [Fact]
    public void BottleWithHiddenUnits()
    {
        VirtualDisplay.Run(() =>
        {
            // Bottle 0 holds four units with the lower three hidden: units 0 to 2 must show grey
            // and a mark, unit 3 its own colour 8 and no mark. Bottle 2 is empty, so only its
            // glass walls are probed.
            using var f = new BottleFixture().Show("3h 5 6 7 8|1 1|");
            var shot = Shot(f, "bottle-hidden.png");
            for (int i = 0; i < 3; i++)
            {
                shot.AssertWater(f[i], $"bottle {i}");
                shot.AssertMarks(f[i], $"bottle {i}");
                shot.AssertGlass(f[i], $"bottle {i}");
            }
        });
    }

    [Fact]
    public void AFullGlassOfOneColourIsOneBodyOfWater()
    {
        VirtualDisplay.Run(() =>
        {
            using var f = new BottleFixture().Show("3 3 3 3|1 1 3 3|");
            var shot = Shot(f, "bottle-one-body.png");
            shot.AssertWater(f[0], "the full glass");
            float x = BoardShot.CentreX(f[0]) + f[0].Width_Calc_Actual * 0.2f, bottom = BoardShot.BottomY(f[0]);
            float unit = f[0].Units[0].initHeight_actual;
            // Just under each surface inside the glass the water is as dark as in the middle of a
            // unit: no lit band marks where one unit meets the next.
            for (int i = 0; i < 3; i++)
            {
                // Only the surfaces of units 0 to 2 lie inside the water; that of unit 3 is the
                // open top, so the loop stops at three.
                float surface = f[0].Units[i].initHeight_actual;
                var under = shot.At(new(x, bottom + surface - unit * 0.12f));
                var middle = shot.At(new(x, bottom + surface - unit * 0.6f));
                AssertNear(middle, under, $"under the surface of unit {i}", 0.05f);
            }
            // Where two colours meet the upper one shows its own lit surface, a shade lighter.
            float boundary = f[1].Units[1].initHeight_actual;
            // In 1 1 3 3 the colours meet at the surface of unit 1. Probes 0.04 and 0.6 of a unit
            // below it both fall in colour 1, and the upper must be brighter by more than 0.03,
            // summed over red, green and blue. The bottom and unit height are bottle 0's, so both
            // bottles must stand level.
            var lit = shot.At(new(BoardShot.CentreX(f[1]) + f[1].Width_Calc_Actual * 0.2f, bottom + boundary - unit * 0.04f));
            var body = shot.At(new(BoardShot.CentreX(f[1]) + f[1].Width_Calc_Actual * 0.2f, bottom + boundary - unit * 0.6f));
            Assert.True(lit.R + lit.G + lit.B > body.R + body.G + body.B + 0.03f, $"the top of a run is not lit: {lit.ToHex()} over {body.ToHex()}");
        });
    }

    [Fact]
    public void MidPourAtSixtyDegrees()
    {
        VirtualDisplay.Run(() =>
        {
            // Bottle 0 has two units of colour 2 on top and bottle 1 holds one of the same, so two
            // units move and the pour lasts about 0.25 + 2 * 0.35 = 0.95 s.
            using var f = new BottleFixture().Show("0 1 2 2|2||3");
            f.Click(0);
            f.Run(0.2f);
            f.Click(1);
            // Flight 0.25 s to the start angle, then 0.35 s per unit towards the end angle: step until 60 degrees.
            Assert.True(f.Host.RunUntil(() => MathF.Abs(f[0].RotationTrans.LocalRotation) >= 60f, 3f, 1f / 120f));
            var pink = WaterColorUtil.GetColor(2);
            Shot(f, "bottle-pour-60.png").AssertStreamInto(f[1], pink, "at sixty degrees");
            f.Run(0.25f);
            var late = Shot(f, "bottle-pour-late.png");
            late.AssertStreamInto(f[1], pink, "later in the pour");
            BoardShot.AssertWaterColour(pink, late.At(new(BoardShot.CentreX(f[1]) + 0.1f, BoardShot.BottomY(f[1]) + 0.2f)), "the glass poured into");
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
            var pink = WaterColorUtil.GetColor(2);
            int streaming = 0;
            BoardShot? last = null;
            for (int frame = 0; frame < 8; frame++)
            {
                f.Run(0.2f);
                last = Shot(f, $"bottle-strip-{frame}.png");
                // AssertStreamInto throws when it finds no stream, which is normal for frames
                // before or after the pour. Only assertion failures are swallowed; another kind of
                // exception still ends the test.
                try { last.AssertStreamInto(f[1], pink, "frame " + frame); streaming++; }
                catch (Xunit.Sdk.XunitException) { }
            }
            Assert.True(streaming > 0, "no frame of the strip shows the stream");
            // The strip covers 8 * 0.2 = 1.6 s, after which no bottle may still be moving. The
            // probes below depend on it, as BoardShot reads upright bottles only.
            Assert.Equal(0, CtrWaterBottle.CurMovingCount);
            last!.AssertWater(f[1], "the glass poured into");
            last.AssertWater(f[3], "the glass poured from");
            last.AssertGlass(f[3], "the glass poured from, back in its place");
        });
    }

    [Fact]
    public void TapPourAndRisingWave()
    {
        VirtualDisplay.Run(() =>
        {
            using var f = new BottleFixture().Show("4 4 1|4||");
            var tap = f.Board.AttachTap(f[0]);
            f.Board.TapState = true;
            var attached = Shot(f, "bottle-tap-attached.png");
            attached.AssertDrawn(tap.Owner.Find("Image")!.GetComponent<SpriteRenderer>()!, Backdrop, 0.25f, "the tap");
            // The tap drains its bottle from the bottom: bottle 0 is 4 4 1, so the stream has
            // colour 4 although colour 1 lies on top.
            f[1].TryPourInFromByTap(f[0]);
            f.Run(0.25f + 0.4f + 0.35f);
            var poured = Shot(f, "bottle-tap-pour.png");
            poured.AssertStreamInto(f[1], WaterColorUtil.GetColor(4), "the tap's stream");
            BoardShot.AssertWaterColour(WaterColorUtil.GetColor(4),
                poured.At(new(BoardShot.CentreX(f[1]) + 0.1f, BoardShot.BottomY(f[1]) + 0.2f)), "the glass under the tap");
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
            // The poured unit is the fourth of colour 3 and completes bottle 0. This stops 1.13 s
            // after the second click, when the cap is on and the glow still shows.
            f.Run(0.25f + 0.35f + 0.28f + 0.25f);
            var glow = Shot(f, "bottle-complete-glow.png");
            glow.AssertWater(f[0], "the full glass");
            Assert.True(f[0].Cap!.ActiveSelf);
            glow.AssertDrawn(f[0].Cap!.GetComponentInChildren<SpriteRenderer>()!, Backdrop, 0.4f, "the cap");
            // The glow spills past the walls round the foot of the full glass.
            var beside = glow.At(new(BoardShot.CentreX(f[0]) + f[0].Width_Calc_Actual * 0.8f, BoardShot.BottomY(f[0]) + 0.3f));
            // The wall stands half a width from the middle, so a probe at 0.8 lies 0.3 of a width
            // outside the glass.
            AssertFar(Backdrop, beside, "beside the glowing glass");
            f.Run(0.6f + 0.9f + 0.5f);
            var fireworks = Shot(f, "bottle-fireworks.png");
            // Above the bottles nothing but the fireworks draws.
            float rim = fireworks.Screen(new(0, BoardShot.BottomY(f[0]) + f[0].Height_Calc_Actual + 0.4f)).Y;
            // Window y grows downwards, so the box from 0 to rim is the strip above the bottles,
            // across the whole window.
            float sparks = fireworks.Share((new(0, 0), new(fireworks.Shot.Width - 1, rim)), c => !Near(c, Backdrop));
            Assert.True(sparks > 0.005f, $"only {sparks:P2} of the sky above the bottles shows fireworks");
        });
    }
}
