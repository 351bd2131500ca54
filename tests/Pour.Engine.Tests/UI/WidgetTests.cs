/*
 * Exercises Button, Toggle with ToggleGroup, and Slider by sending pointer input through the
 * headless host and checking both their state and what they do to their graphics. Each test builds
 * its widgets on a fresh UiFixture canvas and runs a frame before the first pointer event so that
 * the rects are laid out. Pointer targets come from the fixture's conversion of a rect to window
 * pixels.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.UI;

namespace Pour.Engine.Tests.UI;

/// <summary>
/// Shares the collection of the other UI tests, so that fixtures setting static engine services do
/// not overlap.
/// </summary>
[Collection("engine")]
public class WidgetTests
{
    [Fact]
    public void AButtonTintsWhilePressedAndGreysWhenDisabledWithoutTouchingItsColour()
    {
        var ui = new UiFixture();
        var button = UiFixture.Button("button", ui.Root.Owner, Vector2.Zero, new Vector2(300, 120), () => { });
        var image = (Image)button.TargetGraphic!;
        image.Color = new Color(0.2f, 0.6f, 1f);
        ui.Host.Step();
        ui.Host.PointerDown(ui.UIScreen(button.RectTransform));
        Assert.Equal(button.PressedColor, image.StateTint);
        ui.Host.PointerUp(ui.UIScreen(button.RectTransform));
        // The pointer is still over the button after the release, so it goes to the highlighted
        // colour and not back to the normal one.
        Assert.Equal(button.HighlightedColor, image.StateTint);
        button.Interactable = false;
        Assert.Equal(button.DisabledColor, image.StateTint);
        // The state colour is kept apart in StateTint, so whatever colour the game gave the image
        // survives every state change.
        Assert.Equal(new Color(0.2f, 0.6f, 1f), image.Color);
        ui.Host.Step();
        // The two colours meet only when drawing, as a product. The drawn alpha is overwritten
        // with the disabled colour's before comparing, so this line checks red, green and blue.
        Assert.Equal(new Color(0.2f, 0.6f, 1f) * button.DisabledColor, ui.Recorder.Draws[0].Tint with { A = button.DisabledColor.A });
    }

    [Fact]
    public void AScaleTransitionShrinksThePressedButton()
    {
        var ui = new UiFixture();
        var button = UiFixture.Button("button", ui.Root.Owner, Vector2.Zero, new Vector2(300, 120), () => { });
        button.Transition = Transition.Scale;
        ui.Host.Step();
        ui.Host.PointerDown(ui.UIScreen(button.RectTransform));
        Assert.Equal(new Vector2(button.PressedScale), button.Transform.LocalScale);
        ui.Host.PointerUp(ui.UIScreen(button.RectTransform));
        // Releasing restores full size although the pointer still hovers, so only the press
        // shrinks the button.
        Assert.Equal(Vector2.One, button.Transform.LocalScale);
    }

    [Fact]
    public void AToggleGroupKeepsOneToggleOn()
    {
        var ui = new UiFixture();
        var group = ui.Root.Owner.AddComponent<ToggleGroup>();
        var toggles = new List<Toggle>();
        for (int i = 0; i < 3; i++)
        {
            // The toggles are 200 wide and 300 apart, so they never overlap and a click reaches
            // just one.
            var t = UiFixture.Image($"tab{i}", ui.Root.Owner, new Vector2(-300 + 300 * i, 0), new Vector2(200, 100)).Owner.AddComponent<Toggle>();
            t.Graphic = UiFixture.Image("check", t.Owner, Vector2.Zero, new Vector2(50, 50));
            t.Group = group;
            toggles.Add(t);
        }
        var changes = new List<bool>();
        // Listening starts before the first change, so the list holds both the true set from code
        // and the false that comes when the group switches this toggle off.
        toggles[0].OnValueChanged.AddListener(changes.Add);
        toggles[0].IsOn = true;
        ui.Host.Step();
        ui.Click(toggles[2].RectTransform);
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.IsOn));
        Assert.Equal(new[] { true, false }, changes);
        // An off toggle hides its check mark through alpha.
        Assert.Equal(0f, toggles[0].Graphic!.Color.A);
        ui.Click(toggles[2].RectTransform); // clicking the one that is on leaves it on
        Assert.True(toggles[2].IsOn);
        group.AllowSwitchOff = true;
        // The same click that left the toggle on a moment ago now switches it off, because the
        // group no longer insists on one being on.
        ui.Click(toggles[2].RectTransform);
        Assert.Null(group.ActiveToggle());
    }

    [Fact]
    public void ASliderFollowsThePointerAndMovesItsFill()
    {
        var ui = new UiFixture();
        var slider = UiFixture.Image("slider", ui.Root.Owner, Vector2.Zero, new Vector2(800, 60)).Owner.AddComponent<Slider>();
        // The fill starts with no size of its own, so its final width comes wholly from the
        // anchors the slider sets.
        var fill = UiFixture.Image("fill", slider.Owner, Vector2.Zero, Vector2.Zero).RectTransform;
        slider.FillRect = fill;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        ui.Host.Step();
        var bounds = ui.ScreenBounds(slider.RectTransform);
        var y = bounds.Center.Y;
        // The press lands at 0.25 * 10 = 2.5, which is expected to round to 3, and the drag ends
        // at 0.7 * 10 = 7.
        ui.Drag(new Vector2(bounds.X + bounds.Width * 0.25f, y), new Vector2(bounds.X + bounds.Width * 0.7f, y));
        Assert.Equal(7, slider.Value);
        Assert.Equal(3, values[0]); // pressed at a quarter, rounded
        Assert.Equal(new Vector2(0.7f, 1), fill.AnchorMax);
        ui.Host.Step();
        // The anchors change with the value, but the size is read after another frame: 0.7 of the
        // 800 wide slider is 560.
        Assert.Equal(560, fill.Size.X, 2);
    }
}
