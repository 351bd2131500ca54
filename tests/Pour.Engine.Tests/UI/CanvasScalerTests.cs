using System.Numerics;
using Pour.Engine.UI;

namespace Pour.Engine.Tests.UI;

[Collection("engine")]
public class CanvasScalerTests
{
    [Theory]
    // window, match, expected scale factor and canvas size in reference units
    [InlineData(540, 960, 0f, 0.5f, 1080, 1920)]      // the reference's shape, at half size
    [InlineData(1080, 2400, 0f, 1f, 1080, 2400)]      // a tall phone keeps the width
    [InlineData(1536, 2048, 1f, 1.06667f, 1440, 1920)] // a tablet keeps the height
    [InlineData(1536, 2048, 0f, 1.42222f, 1080, 1440)]
    [InlineData(1080, 960, 0.5f, 0.70711f, 1527.35f, 1357.65f)] // halfway in log space: sqrt(1 * 0.5)
    public void TheCanvasTakesTheReferenceSizeAlongTheMatchedSide(int width, int height, float match, float scale, float canvasWidth, float canvasHeight)
    {
        var ui = new UiFixture(width, height, match);
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 3);
        Assert.Equal(canvasWidth, ui.Root.Size.X, 0);
        Assert.Equal(canvasHeight, ui.Root.Size.Y, 0);

        // A full-stretch panel covers the window exactly, whatever the window.
        var panel = UiFixture.Image("panel", ui.Root.Owner, Vector2.Zero, Vector2.Zero);
        panel.RectTransform.Stretch();
        ui.Host.Step();
        var bounds = ui.Recorder.Draws[0].ScreenBounds;
        Assert.Equal(0, bounds.X, 2);
        Assert.Equal(0, bounds.Y, 2);
        Assert.Equal(width, bounds.Width, 1);
        Assert.Equal(height, bounds.Height, 1);
    }

    [Fact]
    public void AResizedWindowResizesTheCanvasAtTheNextFrame()
    {
        var ui = new UiFixture();
        var corner = UiFixture.Rect("corner", ui.Root.Owner, new Vector2(-50, -50), new Vector2(100, 100));
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        Pour.Engine.Rendering.Screen.Width = 1080;
        Pour.Engine.Rendering.Screen.Height = 2400;
        ui.Recorder.ScreenWidth = 1080;
        ui.Recorder.ScreenHeight = 2400;
        ui.Host.Step();
        Assert.Equal(new Vector2(1080, 2400), ui.Root.Size);
        var centre = ui.UIScreen(corner);
        Assert.Equal(1030, centre.X, 1);
        Assert.Equal(50, centre.Y, 1); // window y runs down: the top right corner is near y 0
    }
}
