/*
 * Checks which object receives a press, click, drag or hover when UI elements and world colliders
 * overlap. UiFixture supplies a canvas and a host; tests place elements in canvas units, turn them
 * into window pixels with UIScreen and send pointer input through the host. Click counters and
 * PointerLog record what arrived. Canvas units and pixels differ by a factor of two here, which
 * the distances in the tests rely on.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Input;
using Pour.Engine.Rendering;
using Pour.Engine.Tests.UI;
using Pour.Engine.UI;

namespace Pour.Engine.Tests.Input;

[Collection("engine")]
public class EventSystemTests
{
    /// <summary>
    /// clicks is returned as a function because a plain int in the tuple would be a copy, stuck at
    /// zero.
    /// </summary>
    private static (UiFixture ui, Button button, Func<int> clicks) OneButton()
    {
        var ui = new UiFixture();
        int clicks = 0;
        var button = UiFixture.Button("button", ui.Root.Owner, Vector2.Zero, new Vector2(300, 120), () => clicks++);
        ui.Host.Step();
        return (ui, button, () => clicks);
    }

    [Fact]
    public void AClickReachesTheButtonUnderThePointerOnce()
    {
        var (ui, button, clicks) = OneButton();
        ui.Click(button.RectTransform);
        Assert.Equal(1, clicks());
        ui.Host.Click(new Vector2(5, 5)); // far from the button
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void PressingOnOneObjectAndReleasingOnAnotherClicksNeither()
    {
        var ui = new UiFixture();
        var a = UiFixture.Image("a", ui.Root.Owner, new Vector2(0, 300), new Vector2(200, 200)).Owner.AddComponent<PointerLog>();
        var b = UiFixture.Image("b", ui.Root.Owner, new Vector2(0, -300), new Vector2(200, 200)).Owner.AddComponent<PointerLog>();
        ui.Host.Step();
        ui.Host.PointerDown(ui.UIScreen(a.Owner.Transform as RectTransform ?? throw new InvalidOperationException()));
        ui.Host.PointerUp(ui.UIScreen((RectTransform)b.Owner.Transform));
        // The release goes to the object that was pressed, even though the pointer has left it.
        // The other object sees the pointer enter but gets neither up nor click.
        Assert.Equal("enter down exit up", a.Joined);
        Assert.Equal("enter", b.Joined);
    }

    [Theory]
    [InlineData(9f, true)]   // under the threshold of 10 pixels: still a click
    [InlineData(40f, false)] // past it: the enclosing scroll view takes the press
    public void ADragPastTheThresholdHandsAButtonsPressToItsScrollView(float distance, bool clicked)
    {
        var ui = new UiFixture();
        var view = UiFixture.Image("view", ui.Root.Owner, Vector2.Zero, new Vector2(600, 600));
        view.Owner.AddComponent<RectMask2D>();
        var scroll = view.Owner.AddComponent<ScrollRect>();
        var content = UiFixture.Rect("content", view.Owner, Vector2.Zero, new Vector2(600, 2000));
        content.Pivot = new Vector2(0.5f, 1);
        // Anchor and pivot both sit at the top edge, so an unscrolled list has an anchored
        // position of zero, and scrolling up makes Y positive.
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1);
        scroll.Content = content;
        scroll.Horizontal = false;
        // Without inertia the content stops where the drag stops, which makes the final offset
        // exact.
        scroll.Inertia = false;
        int clicks = 0;
        var button = UiFixture.Button("row", content.Owner, new Vector2(0, -150), new Vector2(500, 200), () => clicks++);
        button.RectTransform.AnchorMin = button.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        var log = button.Owner.AddComponent<PointerLog>();
        ui.Host.Step();

        var start = ui.UIScreen(button.RectTransform);
        ui.Drag(start, start - new Vector2(0, distance)); // up the screen: content scrolls up
        Assert.Equal(clicked ? 1 : 0, clicks);
        // The button is told of the release in both cases, so a pressed look can end even when no
        // click follows.
        Assert.Contains("up", log.Events);
        if (clicked) Assert.Equal(Vector2.Zero, content.AnchoredPosition);
        else Assert.Equal(distance * 2, content.AnchoredPosition.Y, 1); // two canvas units a pixel at this window
    }

    [Fact]
    public void ACanvasGroupThatLetsPointersThroughHandsTheClickToWhatIsBelow()
    {
        var (ui, below, clicks) = OneButton();
        int overlayClicks = 0;
        // Added after the first button under the same parent and larger than it, so it lies on top
        // and takes the first click.
        var overlay = UiFixture.Button("overlay", ui.Root.Owner, Vector2.Zero, new Vector2(800, 800), () => overlayClicks++);
        var group = overlay.Owner.AddComponent<CanvasGroup>();
        ui.Host.Step();

        ui.Click(below.RectTransform);
        Assert.Equal((0, 1), (clicks(), overlayClicks));

        group.BlocksRaycasts = false;
        ui.Click(below.RectTransform);
        Assert.Equal((1, 1), (clicks(), overlayClicks));

        group.BlocksRaycasts = true;
        group.Interactable = false; // still blocks, but its button does nothing
        ui.Click(below.RectTransform);
        // Neither count moves: the overlay ignores the click but still keeps it from the button
        // below.
        Assert.Equal((1, 1), (clicks(), overlayClicks));
    }

    [Fact]
    public void TheCanvasWithTheHigherSortOrderTakesThePointerFirst()
    {
        var (ui, button, clicks) = OneButton();
        var popRoot = RectTransform.Create("PopCanvas");
        var pop = popRoot.Owner.AddComponent<Canvas>();
        popRoot.Owner.AddComponent<CanvasScaler>();
        pop.SortOrder = 10;
        int popClicks = 0;
        UiFixture.Button("blocker", popRoot.Owner, Vector2.Zero, new Vector2(400, 400), () => popClicks++);
        ui.Host.Step();
        ui.Click(button.RectTransform);
        Assert.Equal((0, 1), (clicks(), popClicks));
        // Passes lists canvases in drawing order, lowest first, so the last one drawn is the first
        // to get the pointer.
        Assert.Equal(new IDrawPass[] { ui.Canvas, pop }, ui.Host.Drawer!.Passes);

        pop.SortOrder = -1; // now drawn and hit below the page canvas
        ui.Host.Step();
        ui.Click(button.RectTransform);
        Assert.Equal((1, 1), (clicks(), popClicks));
        Assert.Equal(new IDrawPass[] { pop, ui.Canvas }, ui.Host.Drawer!.Passes);
    }

    [Fact]
    public void WorldCollidersTakeClicksThroughTheCameraUnlessUIIsOnTop()
    {
        var ui = new UiFixture();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // The size is half the visible height: 960 / (2 * 4.8) gives 100.
        camera.OrthographicSize = 4.8f; // 100 pixels a unit at 960 high
        var back = new SceneObject("back");
        back.AddComponent<BoxCollider>().Size = new Vector2(4, 4);
        var backLog = back.AddComponent<PointerLog>();
        var front = new SceneObject("front");
        front.Transform.LocalPosition = new Vector2(1, 0);
        front.AddComponent<CircleCollider>().Radius = 0.5f;
        front.AddComponent<SpriteRenderer>().SortingOrder = 5;
        var frontLog = front.AddComponent<PointerLog>();
        ui.Host.Step();

        // The window's centre is (270, 480). The circle sits one unit to the right, at x = 370,
        // and the box spans 70 to 470, so both cover this point.
        ui.Host.Click(new Vector2(270 + 100, 480)); // on both: the sorted-higher circle wins
        ui.Host.Click(new Vector2(270 - 100, 480)); // only on the box
        Assert.Equal(1, frontLog.Events.Count(e => e == "click"));
        Assert.Equal(1, backLog.Events.Count(e => e == "click"));

        // 1080 by 1920 units fill the 540 by 960 window, so the cover lies over the box, whose
        // count must stay at 1.
        UiFixture.Image("cover", ui.Root.Owner, Vector2.Zero, new Vector2(1080, 1920));
        ui.Host.Step();
        ui.Host.Click(new Vector2(270 - 100, 480));
        Assert.Equal(1, backLog.Events.Count(e => e == "click"));
    }

    [Fact]
    public void EscapeIsTheBackKeyAndASecondTouchCounts()
    {
        var ui = new UiFixture();
        int backs = 0;
        ui.Events.BackPressed += () => backs++;
        // The full name is needed because, inside this namespace, plain Input means
        // Pour.Engine.Tests.Input.
        Pour.Engine.Input.Input.PressKey(Key.Escape);
        Assert.True(Pour.Engine.Input.Input.BackPressed);
        ui.Host.Step();
        // The second step shows that one key press isn't reported again on the next frame.
        ui.Host.Step();
        Assert.Equal(1, backs);

        Pour.Engine.Input.Input.SetPointer(new Vector2(10, 10), true);
        Pour.Engine.Input.Input.SecondTouch = true;
        // The held pointer counts as one touch and SecondTouch adds the other.
        Assert.Equal(2, Pour.Engine.Input.Input.TouchCount);
    }

    [Fact]
    public void EnterAndExitFollowThePointerAcrossNestedObjects()
    {
        var ui = new UiFixture();
        var outer = UiFixture.Image("outer", ui.Root.Owner, Vector2.Zero, new Vector2(600, 600));
        var outerLog = outer.Owner.AddComponent<PointerLog>();
        var inner = UiFixture.Image("inner", outer.Owner, Vector2.Zero, new Vector2(200, 200));
        var innerLog = inner.Owner.AddComponent<PointerLog>();
        ui.Host.Step();
        var innerPoint = ui.UIScreen(inner.RectTransform);
        // The pointer lands straight on the inner object, and the outer one must get its enter as
        // well, being its parent.
        ui.Host.PointerMove(innerPoint);
        // 100 pixels are 200 units, past the inner half-width of 100 but within the outer one of
        // 300.
        ui.Host.PointerMove(innerPoint + new Vector2(100, 0)); // still in outer
        ui.Host.PointerMove(new Vector2(2, 2));                // outside both
        Assert.Equal("enter exit", innerLog.Joined);
        Assert.Equal("enter exit", outerLog.Joined); // moving from child to parent is not an exit of the parent
    }
}
