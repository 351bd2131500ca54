using System.Numerics;
using Pour.Game.App;

namespace Pour.Game.Tests.Foundation;

public class LaunchClickTests
{
    [Fact]
    public void AClickOnTheFirstLaunchPageStartsTheGame()
    {
        using var game = new GameTestHost();
        game.Boot();
        game.Frames(3);
        game.Host.Click(new Vector2(270, 480));
        game.Frames(15);
        Assert.True(Main.Inited);
    }
}
