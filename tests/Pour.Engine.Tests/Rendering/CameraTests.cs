using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Hosting;
using Pour.Engine.Rendering;

namespace Pour.Engine.Tests.Rendering;

[Collection("engine")]
public class CameraTests
{
    private readonly HeadlessHost host = new();

    // Camera at (1, 2) showing 4.8 units above and below its centre.
    [Theory]
    [InlineData(540, 960, 270, 480, 1, 2)]      // centre of the screen is the camera's position
    [InlineData(540, 960, 0, 0, -1.7, 6.8)]     // top left: 100 px a unit
    [InlineData(540, 960, 540, 960, 3.7, -2.8)] // bottom right
    [InlineData(1080, 1920, 0, 0, -1.7, 6.8)]   // twice the pixels show the same world
    [InlineData(1080, 1920, 1080, 1440, 3.7, -0.4)]
    [InlineData(960, 540, 0, 0, -7.5333333, 6.8)] // landscape: the height still spans 9.6 units
    [InlineData(960, 540, 480, 270, 1, 2)]
    public void ScreenToWorldFollowsHeightAndCentre(int width, int height, float sx, float sy, float wx, float wy)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 4.8f;
        camera.Transform.LocalPosition = new Vector2(1, 2);
        var size = new Vector2(width, height);

        var world = camera.ScreenToWorld(new Vector2(sx, sy), size);

        Assert.Equal(wx, world.X, 3);
        Assert.Equal(wy, world.Y, 3);
        var back = camera.WorldToScreen(world, size);
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
    }

    [Fact]
    public void MainIsTheFirstEnabledCameraOfTheCurrentWorld()
    {
        var first = new SceneObject("A").AddComponent<Camera>();
        var second = new SceneObject("B").AddComponent<Camera>();
        Assert.Same(first, Camera.Main);
        first.Enabled = false;
        Assert.Same(second, Camera.Main);
        _ = new HeadlessHost(); // a new world: the old cameras are not its cameras
        Assert.Null(Camera.Main);
    }
}
