/*
 * Drives a ScrollRect through a headless host with simulated pointer drags and reads back where
 * its content ends up. Every test builds the same list through List, most aim the pointer with
 * Middle, and the result is read from the content's AnchoredPosition.Y, which is 0 at the top and
 * 1400 at the bottom. Pointer positions are window pixels with y growing downwards, while content
 * positions are canvas units, two to the pixel, so a drag of 100 pixels asks for 200 units.
 * Layout, gliding and springing advance as the host runs frames.
 */
using System.Numerics;
using Pour.Engine.UI;

namespace Pour.Engine.Tests.UI;

/// <summary>
/// Classes that name the same collection do not run in parallel with each other, which matters
/// because UiFixture sets the static TextServices.Fonts.
/// </summary>
[Collection("engine")]
public class ScrollRectTests
{

    /// <summary>A 600 x 600 view over a 600 x 2000 column whose top starts at the view's top.</summary>
    private static (UiFixture ui, ScrollRect scroll, RectTransform content) List(MovementType movement, bool inertia)
    {
        var ui = new UiFixture();
        var view = UiFixture.Image("view", ui.Root.Owner, Vector2.Zero, new Vector2(600, 600));
        view.Owner.AddComponent<RectMask2D>();
        var scroll = view.Owner.AddComponent<ScrollRect>();
        var content = UiFixture.Rect("content", view.Owner, Vector2.Zero, new Vector2(600, 2000));
        // Pivot and anchors all sit at the top centre, so a position of zero lines the column's
        // top up with the view's top and Y reads directly as the distance scrolled.
        content.Pivot = content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1);
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.MovementType = movement;
        scroll.Inertia = inertia;
        ui.Host.Step();
        return (ui, scroll, content);
    }

    private static Vector2 Middle(UiFixture ui, ScrollRect scroll) => ui.UIScreen(scroll.RectTransform);

    [Fact]
    public void AFlickGlidesOnAndSlowsDown()
    {
        var (ui, scroll, content) = List(MovementType.Elastic, inertia: true);
        var start = Middle(ui, scroll);
        // A smaller y is further up the screen, so this drags towards the bottom of the list and
        // the expected velocity is positive.
        ui.Drag(start, start - new Vector2(0, 100), steps: 4);
        float released = content.AnchoredPosition.Y;
        float speed = scroll.Velocity.Y;
        Assert.True(speed > 100, $"a flick up the screen gives an upward velocity, got {speed}");
        ui.Host.Frames(10);
        Assert.True(content.AnchoredPosition.Y > released + 10, "the content keeps moving after release");
        Assert.True(scroll.Velocity.Y < speed, "and slows down");
        ui.Host.Frames(600);
        // The comparison is exact, so the velocity has to be brought to a full stop; one that only
        // kept shrinking would fail.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void PulledPastTheTopItSpringsBackWhenReleased()
    {
        var (ui, scroll, content) = List(MovementType.Elastic, inertia: false);
        var start = Middle(ui, scroll);
        // The pointer stays down so that the pull can be read before the spring acts. 200 pixels
        // are 400 units, so content that followed without resistance would stand at -400.
        ui.Drag(start, start + new Vector2(0, 200), release: false); // down the screen: past the top edge
        float pulled = content.AnchoredPosition.Y;
        Assert.True(pulled < 0 && pulled > -400, $"over the edge, with resistance: {pulled}");
        ui.Host.PointerUp(start + new Vector2(0, 200));
        // Inertia is off in this list, so the way back to 0 is the elastic movement's work alone.
        ui.Host.Frames(120);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void ClampedContentNeverLeavesTheView()
    {
        var (ui, scroll, content) = List(MovementType.Clamped, inertia: true);
        var start = Middle(ui, scroll);
        ui.Drag(start, start + new Vector2(0, 200));
        Assert.Equal(0, content.AnchoredPosition.Y, 3);
        // 900 pixels ask for 1800 units, more than the 1400 there are, so the drag runs into the
        // bottom edge and the release velocity must not carry the content past it.
        ui.Drag(start, start - new Vector2(0, 900), steps: 3);
        ui.Host.Frames(120);
        Assert.Equal(1400, content.AnchoredPosition.Y, 1); // 2000 tall, 600 shown
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1400f)]
    [InlineData(0.5f, 700f)]
    public void TheNormalizedPositionMapsTopToOneAndBottomToZero(float normalized, float contentY)
    {
        var (_, scroll, content) = List(MovementType.Elastic, inertia: true);
        // No frame runs between setting and reading, so the setter itself has to move the content.
        // The expected Y is (1 - normalized) * 1400: 0.5 gives 700.
        scroll.VerticalNormalizedPosition = normalized;
        Assert.Equal(contentY, content.AnchoredPosition.Y, 2);
        Assert.Equal(normalized, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void TheViewClipsItsRowsAndSkipsThoseOutside()
    {
        var (ui, scroll, content) = List(MovementType.Elastic, inertia: false);
        for (int i = 0; i < 10; i++)
        {
            var row = UiFixture.Image($"row{i}", content.Owner, new Vector2(0, -100 - 200 * i), new Vector2(580, 180));
            // With the anchors at the column's top, row i is centred 100 + 200 * i units below it.
            // Row 2 spans 410 to 590 and is inside the 600 high view; row 3 starts at 610 and is
            // outside.
            row.RectTransform.AnchorMin = row.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        }
        ui.Host.Step();
        var viewBounds = ui.ScreenBounds(scroll.RectTransform);
        var draws = ui.Recorder.Draws;
        Assert.Equal(1 + 3, draws.Count); // the view's image, then the three rows it shows
        for (int i = 1; i < draws.Count; i++) Assert.Equal(viewBounds, draws[i].Scissor);
        Assert.Equal(0, ui.Recorder.UnbalancedFrames);

        // A row below the view is clipped for the pointer too.
        var hidden = content.Owner.GetChild(3).AddComponent<Tests.Input.PointerLog>();
        // Row 3's centre lies 700 units below the view's top, outside the view but still inside
        // the window, so it is the mask that has to stop this click.
        ui.Host.Click(ui.UIScreen((RectTransform)hidden.Owner.Transform));
        Assert.DoesNotContain("click", hidden.Events);
        var shown = content.Owner.GetChild(2).AddComponent<Tests.Input.PointerLog>();
        ui.Host.Click(ui.UIScreen((RectTransform)shown.Owner.Transform));
        Assert.Contains("click", shown.Events);
    }

    [Fact]
    public void DraggingAndGlidingAllocateNothing()
    {
        var (ui, scroll, content) = List(MovementType.Elastic, inertia: true);
        for (int i = 0; i < 10; i++) UiFixture.Image($"row{i}", content.Owner, new Vector2(0, -100 - 200 * i), new Vector2(580, 180));
        var start = Middle(ui, scroll);
        ui.Drag(start, start - new Vector2(0, 200)); // warm every path once
        ui.Host.Frames(30);
        // The counter covers this thread only, and it is read after the first drag and glide so
        // that one-time allocations stay out of the difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        ui.Drag(start, start - new Vector2(0, 300), steps: 20);
        ui.Host.Frames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The two drags ask for 400 and 600 units, so a list that never scrolled fails here
        // instead of passing because it had nothing to allocate.
        Assert.True(content.AnchoredPosition.Y > 500);
    }
}
