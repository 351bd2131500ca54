using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Hosting;
using Pour.Engine.Rendering;
using Pour.Tests.Screens;
using static Pour.Engine.Tests.Rendering.SceneFixture;

namespace Pour.Engine.Tests.Rendering;

/// <summary>Real pixels from the GPU path under an X display: the glass mask clips water at its wall.</summary>
[Collection("engine")]
public class MaskPixelTests
{
    private static readonly Color Background = Color.FromHex("#203040");
    private static readonly Color Water = Color.FromHex("#E04030");
    private static readonly Color Cap = Color.FromHex("#30C050");

    /// <summary>
    /// A 1 x 3 unit glass tilted 60 degrees at the centre, a 4 x 0.8 unit band of water across it.
    /// Along the screen's horizontal through the centre the tilted glass ends 1 unit (100 px) out.
    /// </summary>
    private static HeadlessHost BuildTiltedGlass(SpriteMaskInteraction interaction)
    {
        var host = new HeadlessHost();
        Camera(4.8f, background: Background);
        var glass = new SceneObject("glass");
        glass.Transform.LocalRotation = 60;
        var mask = glass.AddComponent<SpriteMask>();
        mask.Sprite = new Sprite(Flat(100, 300, Color.White, "glass-mask"));
        var water = Sprite("water", Flat(400, 80, Water, "water"), order: 1);
        water.MaskInteraction = interaction;
        // Drawn above the water and unmasked, like the bottle's cap.
        Sprite("cap", Flat(40, 40, Cap, "cap"), position: new Vector2(0, 1.2f), order: 10);
        host.Step();
        return host;
    }

    private static Texture Shot(HeadlessHost host, string name)
    {
        string path = Path.Combine(VirtualDisplay.ScreensDir, name);
        File.Delete(path);
        Assert.True(host.Screenshot(path), $"no screenshot written to {path}");
        return Texture.LoadFile(path);
    }

    private static void AssertColor(Color expected, Color actual, string where)
    {
        float d = MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B);
        Assert.True(d < 0.06f, $"{where}: expected {expected.ToHex()}, got {actual.ToHex()}");
    }

    [Fact]
    public void WaterInATiltedGlassIsCutAtTheGlassWall()
    {
        VirtualDisplay.Run(() =>
        {
            var masked = Shot(BuildTiltedGlass(SpriteMaskInteraction.VisibleInsideMask), "mask-tilted-60.png");
            var plain = Shot(BuildTiltedGlass(SpriteMaskInteraction.None), "mask-tilted-60-unmasked.png");

            Assert.Equal(540, masked.Width);
            Assert.Equal(960, masked.Height);
            AssertColor(Water, masked.GetPixel(270, 480), "centre");
            AssertColor(Water, masked.GetPixel(270 + 90, 480), "just inside the wall");
            AssertColor(Background, masked.GetPixel(270 + 110, 480), "just outside the wall");
            AssertColor(Background, masked.GetPixel(270 - 110, 480), "outside the other wall");
            AssertColor(Water, plain.GetPixel(270 + 110, 480), "the same place unmasked");
            // Above the band, inside the glass: the mask itself draws nothing.
            AssertColor(Background, masked.GetPixel(270 - 40, 480 - 70), "glass above the water");
            AssertColor(Cap, masked.GetPixel(270, 480 - 120), "cap drawn unmasked above");
        });
    }

    [Fact]
    public void ScreenshotWithoutADisplayReturnsFalse()
    {
        if (GraphicsDevice.IsOpen) return; // a context from an earlier screen test draws regardless of $DISPLAY
        string? saved = Environment.GetEnvironmentVariable("DISPLAY");
        Environment.SetEnvironmentVariable("DISPLAY", null);
        try
        {
            var host = new HeadlessHost();
            Assert.False(host.Screenshot(Path.Combine(VirtualDisplay.ScreensDir, "never.png")));
        }
        finally { Environment.SetEnvironmentVariable("DISPLAY", saved); }
    }
}
