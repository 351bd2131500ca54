/*
 * Opens the developer overlay on a launched play page and checks it two ways: the command panel
 * and the generator's sliders by their pixels, and a generated game by the bottles that end up on
 * the board. BetaFixture runs the commands and finds overlay objects by path, and At turns a
 * fraction of such an object's rectangle into a window pixel. Slider values are set directly, and
 * frames must run before a screenshot shows them.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Play.Beta;
using Pour.Game.Play.Flow;
using Pour.Game.Tests.Play.Beta;
using Pour.Tests.Support;
using static Pour.Tests.Support.ScreenShot;

namespace Pour.Game.Tests.Screens.Play;

/// <summary>The developer overlay drawn over the play page: the open command panel and the generator with its sliders.</summary>
[NeedsDisplay]
public class DevPanelScreenTests
{
    /// <summary>
    /// The three overlay colours the shots are compared with: the panel's ground, the fill of the
    /// first slider and the fill of a maximum slider.
    /// </summary>
    private static readonly Color Panel = Color.FromHex("#1A172E");
    private static readonly Color Orange = Color.FromHex("#FF9F40");
    private static readonly Color Blue = Color.FromHex("#5CC8F0");

    /// <summary>A point of an overlay rectangle in window pixels, given as fractions of its width and height from its bottom left.</summary>
    private static Vector2 At(BetaFixture beta, string path, float x, float y)
    {
        // Corner 0 is the bottom left and corner 2 the top right, so their difference scaled by
        // (x, y) gives the point: (0, 0) is the bottom left, (0.5, 0.5) the middle. This holds for
        // rectangles that are not rotated. The canvas matrix then takes it from world to window.
        var rect = (RectTransform)beta.Find(path)!.Transform;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        var world = corners[0] + (corners[2] - corners[0]) * new Vector2(x, y);
        return Vector2.Transform(world, rect.Canvas!.WorldToScreen);
    }

    /// <summary>
    /// Green must lead both other channels by more than 0.1, so greys and whites do not count.
    /// </summary>
    private static bool Green(Color c) => c.G > c.R + 0.1f && c.G > c.B + 0.1f;

    [Fact]
    public void TheOpenPanelShowsItsCommandsOverTheBoardAndTheGeneratorShowsItsSliders()
    {
        VirtualDisplay.Run(() =>
        {
            using var beta = new BetaFixture().Launch(4);
            beta.Play.Run(0.3f);
            beta.RunCommand("ShowWinCount");
            beta.Play.Run(0.2f);
            var shot = Take(beta.Play.Game.Host, "dev-panel.png");
            // Two percent in from the bottom left corner, where the panel's own ground shows
            // beside the buttons.
            AssertNear(Panel, shot.At(At(beta, "CheatBtnPanel", 0.02f, 0.02f)), "the panel's margin", 0.12f);
            foreach (string label in new[] { "StartGame", "Skip", "AddUndo", "ShowWinCount" })
                Assert.True(Green(shot.At(At(beta, "CheatBtnPanel/Viewport/Content/" + label, 0.08f, 0.5f))), $"the {label} button's face");
            // A reach of 15 to each side gives 31 by 31, the 961 pixels named in the message;
            // about a third must be green, as the label covers part of the face.
            int green = shot.Count(At(beta, "btn", 0.5f, 0.5f), 15, Green);
            Assert.True(green > 300, $"the DEV button shows {green} green pixels of 961");

            beta.RunCommand("StartGame");
            var main = beta.Find("StarGameTest/grid/Slider1")!.GetComponent<Slider>()!;
            // At 0.5 the fill ends halfway, so the probe at 0.25 must be orange and the one at 0.9
            // must not. The maximum slider at 0.8 is probed the same way, at 0.7 and 0.9.
            main.Value = 0.5f;
            beta.Find("StarGameTest/grid/Slider2")!.GetComponent<Slider>()!.Value = 0.2f;
            beta.Find("StarGameTest/grid/Slider2/Slider12")!.GetComponent<Slider>()!.Value = 0.8f;
            beta.Play.Run(0.2f);
            var generator = Take(beta.Play.Game.Host, "dev-generator.png");
            AssertNear(Orange, generator.At(At(beta, "StarGameTest/grid/Slider1", 0.25f, 0.5f)), "the colour slider's fill");
            AssertFar(Orange, generator.At(At(beta, "StarGameTest/grid/Slider1", 0.9f, 0.5f)), "the colour slider past its value");
            AssertNear(Blue, generator.At(At(beta, "StarGameTest/grid/Slider2/Slider12", 0.7f, 0.5f)), "the maximum's fill");
            AssertFar(Blue, generator.At(At(beta, "StarGameTest/grid/Slider2/Slider12", 0.9f, 0.5f)), "the maximum past its value");
            // The label shows the number the slider stands for, not its 0 to 1 position: halfway
            // reads 7.
            Assert.Equal("7", beta.Find("StarGameTest/grid/Slider1/Image/Text")!.GetComponent<Text>()!.Value);
        });
    }

    [Fact]
    public void TheGeneratedGameIsOnTheBoardWithThePanelsClosed()
    {
        VirtualDisplay.Run(() =>
        {
            using var beta = new BetaFixture().Launch(4);
            beta.RunCommand("StartGame");
            // Only the first slider is raised. The other five stay at 0 with their Slider12 at 1
            // in the loop below, which leaves their ranges fully open; the first has no such
            // second slider set.
            float[] main = { 0.5f, 0f, 0f, 0f, 0f, 0f };
            for (int i = 0; i < 6; i++)
            {
                beta.Find($"StarGameTest/grid/Slider{i + 1}")!.GetComponent<Slider>()!.Value = main[i];
                if (i > 0) beta.Find($"StarGameTest/grid/Slider{i + 1}/Slider12")!.GetComponent<Slider>()!.Value = 1f;
            }
            beta.Click("StarGameTest/StartBtn");
            // Generation is timed by the real clock, not by frames, since its length in frames is
            // not known; after 60 seconds the loop gives up and the checks below decide.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (MgrGameFlow.Instance.IsGenerating && clock.Elapsed < TimeSpan.FromSeconds(60)) beta.Play.Game.Step();
            beta.Play.Run(0.6f);
            // Seven is what the first slider reads at 0.5; two more bottles come on top of it.
            Assert.Equal(7 + 2, beta.Play.Cur.datalist_origianl.Count);
            var board = new BoardShot(Take(beta.Play.Game.Host, "dev-generated.png"));
            // Every bottle of the current game must be drawn as glass, so a correct count with a
            // missing bottle on screen still fails.
            for (int i = 0; i < beta.Play.Cur.datalist.Count; i++) board.AssertGlass(beta.Play[i], $"bottle {i}");
            Assert.False(beta.Beta.PanelShown);
        });
    }
}
