/*
 * Clicks an empty spot and then the start button of the loading page, and checks through
 * Main.Inited that only the second click lets start-up finish.
 */
using System.Numerics;
using Pour.Game.App;
using Pour.Game.Tests.UI;

namespace Pour.Game.Tests.Foundation;

public class LaunchClickTests
{
    [Fact]
    public void OnlyAClickOnTheStartButtonOfTheFirstLaunchPageStartsTheGame()
    {
        using var game = new GameTestHost();
        game.Boot();
        game.Frames(3);
        game.Host.Click(new Vector2(270, 120));
        // As many frames as after the real click, so both clicks get an equal chance to start the
        // game.
        game.Frames(15);
        Assert.False(Main.Inited);

        var start = game.Host.Find("UIRoot/CanvasPage/PageLoading/privacy/startBtn");
        Assert.True(start != null, string.Join("\n", game.Lines));
        game.Host.Click(ScreenPoint.CentreOf(start));
        game.Frames(15);
        Assert.True(Main.Inited);
    }
}
