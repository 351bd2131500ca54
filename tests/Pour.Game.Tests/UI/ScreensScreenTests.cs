/*
 * Renders real frames on a virtual display and saves them as images. Both tests do their work
 * inside VirtualDisplay.Run, bring a screen to a known state and call Shoot, which checks that the
 * picture exists, has the window's size and is not nearly blank. Whether it looks right is left to
 * the person viewing it.
 */
using Pour.Engine.Rendering;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta.Loading;
using Pour.Tests.Support;

namespace Pour.Game.Tests.UI;

/// <summary>
/// Real frames of the screen framework under an X display, written to &lt;repo&gt;/screens for a person
/// to look at: the first-launch page with its Start button, and a popup over it halfway into its
/// "PopIn" clip and fully open.
/// </summary>
[NeedsDisplay]
public class ScreensScreenTests
{
    private static void Shoot(Func<string, bool> screenshot, string name)
    {
        string path = Path.Combine(VirtualDisplay.ScreensDir, name);
        // Removes the picture of an earlier run, which would otherwise pass for a new one.
        File.Delete(path);
        Assert.True(screenshot(path), "no screenshot written: " + name);
        var shot = Texture.LoadFile(path);
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        var colours = new HashSet<uint>();
        var pixels = shot.Pixels;
        // Reads one pixel in 61, about 8,500 of the 518,400, at four bytes each. As 61 shares no
        // factor with the width of 540, the samples drift across the columns instead of repeating
        // a few.
        for (int i = 0; i < pixels.Length; i += 4 * 61)
            colours.Add((uint)(pixels[i] << 16 | pixels[i + 1] << 8 | pixels[i + 2]));
        Assert.True(colours.Count > 8, $"{name} is nearly blank: {colours.Count} colours");
    }

    [Fact]
    public void TheFirstLaunchPageShowsItsStartButton()
    {
        VirtualDisplay.Run(() =>
        {
            using var game = new Pour.Game.Tests.Foundation.GameTestHost();
            game.Boot();
            game.Frames(10);
            Assert.NotNull(game.Host.Find("UIRoot/CanvasPage/PageLoading/privacy/startBtn"));
            Shoot(game.Host.Screenshot, "page-loading.png");
            game.Host.Quit();
        });
    }

    [Fact]
    public void APopupOpensOverAPageWithItsPopInClip()
    {
        VirtualDisplay.Run(() =>
        {
            using var screens = new ScreenFixture();
            // The fixture registers only the sample screens, so the real page needs its template
            // added before it can be shown.
            ScreenTemplates.Add<PageLoading>(PageLoading.BuildTemplate);
            ScreenFixture.Ui.Show<PageLoading>();
            screens.Game.Frames(3);
            var pop = ScreenFixture.Ui.Show<PopA>();
            screens.Game.Frames(4);
            // Guards the picture below: if the clip had already ended, it would show the open
            // popup instead of the half-open one.
            Assert.True(pop.popAni!.IsPlayingClip("PopIn"));
            Shoot(screens.Game.Host.Screenshot, "popup-popin-mid.png");
            screens.Settle();
            Assert.Equal(UIState.Showing, pop.uiState);
            Shoot(screens.Game.Host.Screenshot, "popup-open.png");
            screens.Game.Host.Quit();
        });
    }
}
