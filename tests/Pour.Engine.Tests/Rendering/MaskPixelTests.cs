using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Hosting;
using Pour.Engine.Rendering;
using Pour.Tests.Support;
using static Pour.Engine.Tests.Rendering.SceneFixture;
using static Pour.Tests.Support.ScreenShot;

namespace Pour.Engine.Tests.Rendering;

/// <summary>Real pixels from the GPU path under an X display: the glass mask clips water at its wall.</summary>
[NeedsDisplay]
[Collection("engine")]
public class MaskPixelTests
{
    private static readonly Color Background = Color.FromHex("#203040");
    private static readonly Color Water = Color.FromHex("#E04030");
    private static readonly Color Cap = Color.FromHex("#30C050");

    /// <summary>
    /// A 1 x 3 unit glass, placed, turned and stretched as asked, and a 5 x 0.8 unit band of water
    /// across the screen's middle row, with an unmasked cap above.
    /// </summary>
    private static HeadlessHost BuildGlass(SpriteMaskInteraction interaction, float rotation, float x, float scaleX)
    {
        var host = new HeadlessHost();
        Camera(4.8f, background: Background);
        var glass = new SceneObject("glass");
        glass.Transform.LocalRotation = rotation;
        glass.Transform.LocalPosition = new Vector2(x, 0);
        glass.Transform.LocalScale = new Vector2(scaleX, 1);
        var mask = glass.AddComponent<SpriteMask>();
        mask.Sprite = new Sprite(Flat(100, 300, Color.White, "glass-mask"));
        var water = Sprite("water", Flat(500, 80, Water, "water"), order: 1);
        water.MaskInteraction = interaction;
        // Drawn above the water and unmasked, like the bottle's cap.
        Sprite("cap", Flat(40, 40, Cap, "cap"), position: new Vector2(0, 1.2f), order: 10);
        host.Step();
        return host;
    }

    private static int ScreenX(float worldX) => (int)MathF.Round(270 + worldX * 100);

    // Where the glass crosses the middle row, in world units: tilted 60 degrees the 1 unit wide
    // glass spans 2 units of the row; moved and stretched three times it spans -1 .. 2.
    [Theory]
    [InlineData("tilted-60", SpriteMaskInteraction.VisibleInsideMask, 60f, 0f, 1f, -1f, 1f)]
    [InlineData("tilted-60-outside", SpriteMaskInteraction.VisibleOutsideMask, 60f, 0f, 1f, -1f, 1f)]
    [InlineData("moved-stretched", SpriteMaskInteraction.VisibleInsideMask, 0f, 0.5f, 3f, -1f, 2f)]
    public void WaterIsCutAtTheGlassWall(string name, SpriteMaskInteraction interaction, float rotation, float x, float scaleX, float wallLeft, float wallRight)
    {
        VirtualDisplay.Run(() =>
        {
            var shot = Take(BuildGlass(interaction, rotation, x, scaleX), $"mask-{name}.png");
            var plain = Take(BuildGlass(SpriteMaskInteraction.None, rotation, x, scaleX), $"mask-{name}-unmasked.png");
            bool inside = interaction == SpriteMaskInteraction.VisibleInsideMask;
            Color inGlass = inside ? Water : Background, outOfGlass = inside ? Background : Water;

            Assert.Equal(540, shot.Width);
            Assert.Equal(960, shot.Height);
            AssertNear(inGlass, shot.GetPixel(ScreenX((wallLeft + wallRight) / 2), 480), "middle of the glass");
            AssertNear(inGlass, shot.GetPixel(ScreenX(wallRight - 0.1f), 480), "just inside the right wall");
            AssertNear(outOfGlass, shot.GetPixel(ScreenX(wallRight + 0.1f), 480), "just outside the right wall");
            AssertNear(inGlass, shot.GetPixel(ScreenX(wallLeft + 0.1f), 480), "just inside the left wall");
            AssertNear(outOfGlass, shot.GetPixel(ScreenX(wallLeft - 0.1f), 480), "just outside the left wall");
            AssertNear(Water, plain.GetPixel(ScreenX(wallRight + 0.1f), 480), "the same place unmasked");
            AssertNear(Water, plain.GetPixel(ScreenX(wallLeft - 0.1f), 480), "the other side unmasked");
            // The mask itself draws nothing, and the cap above is not clipped.
            AssertNear(Background, shot.GetPixel(ScreenX(x), 480 - 70), "glass above the water");
            AssertNear(Cap, shot.GetPixel(270, 480 - 120), "cap drawn unmasked above");
        });
    }

    /// <summary>
    /// Two glasses sharing one mask texture, 1 x 3 units at x = -0.6 and 0.6, each with three units of
    /// water wider than itself, and a band across both above them. Each glass's units go out in one
    /// masked run that binds the masks once; the band is clipped by both glasses at once, though both
    /// masks are the same texture.
    /// </summary>
    [Fact]
    public void UnitsUnderOneGlassGoOutTogetherAndStayClipped()
    {
        VirtualDisplay.Run(() =>
        {
            var host = new HeadlessHost();
            Camera(4.8f, background: Background);
            var maskTexture = Flat(100, 300, Color.White, "glass-mask");
            var unit = Flat(130, 40, Water, "unit");
            for (int g = 0; g < 2; g++)
            {
                float x = g == 0 ? -0.6f : 0.6f;
                var glass = new SceneObject("glass" + g);
                glass.Transform.LocalPosition = new Vector2(x, 0);
                glass.AddComponent<SpriteMask>().Sprite = new Sprite(maskTexture);
                for (int u = 0; u < 3; u++)
                    Sprite($"unit{g}{u}", unit, position: new Vector2(x, -0.5f + u * 0.5f), order: 1 + g).MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            }
            Sprite("band", Flat(240, 20, Cap, "band"), position: new Vector2(0, 1.2f), order: 3).MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            host.Step();
            var shot = Take(host, "mask-two-glasses.png");

            var renderer = host.ScreenshotRenderer!;
            Assert.Equal(7, renderer.MaskedQuads);
            Assert.Equal(3, renderer.MaskBinds); // one per glass, one for the band
            int Row(float worldY) => (int)MathF.Round(480 - worldY * 100);
            foreach (float y in new[] { -0.5f, 0f, 0.5f })
            {
                AssertNear(Water, shot.GetPixel(ScreenX(-1.0f), Row(y)), $"left glass, inside its wall, row {y}");
                AssertNear(Background, shot.GetPixel(ScreenX(-1.2f), Row(y)), $"left glass, outside its wall, row {y}");
                AssertNear(Background, shot.GetPixel(ScreenX(0f), Row(y)), $"between the glasses, row {y}");
                AssertNear(Water, shot.GetPixel(ScreenX(1.0f), Row(y)), $"right glass, inside its wall, row {y}");
                AssertNear(Background, shot.GetPixel(ScreenX(1.2f), Row(y)), $"right glass, outside its wall, row {y}");
            }
            AssertNear(Cap, shot.GetPixel(ScreenX(-0.6f), Row(1.2f)), "band in the left glass");
            AssertNear(Cap, shot.GetPixel(ScreenX(0.6f), Row(1.2f)), "band in the right glass");
            AssertNear(Background, shot.GetPixel(ScreenX(0f), Row(1.2f)), "band between the glasses");
            AssertNear(Background, shot.GetPixel(ScreenX(-1.15f), Row(1.2f)), "band left of both glasses");
        });
    }

    [Fact]
    public void ScissorClipsOnTheGpuWhereTheRecorderSaysItDoes()
    {
        VirtualDisplay.Run(() =>
        {
            var host = new HeadlessHost();
            Camera(4.8f, background: Background);
            host.Drawer!.Passes.Add(new ClippedPass(Flat(4, 4, Water, "panel")));
            host.Step();
            var shot = Take(host, "scissor.png");
            AssertNear(Water, shot.GetPixel(105, 205), "inside the scissor, near its top left");
            AssertNear(Water, shot.GetPixel(295, 345), "inside the scissor, near its bottom right");
            AssertNear(Background, shot.GetPixel(95, 250), "left of the scissor");
            AssertNear(Background, shot.GetPixel(200, 195), "above the scissor");
            AssertNear(Background, shot.GetPixel(200, 355), "below the scissor");
            AssertNear(Background, shot.GetPixel(305, 250), "right of the scissor");
        });
    }

    /// <summary>A quad over most of the screen, clipped to (100, 200) .. (300, 350).</summary>
    private sealed class ClippedPass(Texture texture) : IDrawPass
    {
        public void Draw(IRenderer renderer)
        {
            renderer.PushScissor(new Rect(100, 200, 200, 150));
            renderer.DrawQuad(texture, new Rect(0, 0, 4, 4), Matrix3x2.Identity, new Rect(20, 20, 500, 900), Color.White);
            renderer.PopScissor();
        }
    }

    [Fact]
    public void ScreenshotWithoutADisplayLogsAndReturnsFalse()
    {
        VirtualDisplay.Run(() =>
        {
            GraphicsDevice.Close(); // the next screen test opens a fresh context
            string? saved = Environment.GetEnvironmentVariable("DISPLAY");
            Environment.SetEnvironmentVariable("DISPLAY", null);
            var warnings = new List<string>();
            Action<LogLevel, string> hook = (level, message) => { if (level == LogLevel.Warning) warnings.Add(message); };
            Log.MessageLogged += hook;
            try
            {
                var host = new HeadlessHost();
                Assert.False(host.Screenshot(Path.Combine(VirtualDisplay.ScreensDir, "never.png")));
            }
            finally
            {
                Log.MessageLogged -= hook;
                Environment.SetEnvironmentVariable("DISPLAY", saved);
            }
            Assert.Contains(warnings, w => w.Contains("never.png"));
        });
    }
}
