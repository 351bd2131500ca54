/*
 * Checks what UI graphics send to the renderer and which of them receive clicks. The fixture
 * builds a canvas and records draws, so a test sets up graphics, steps a frame, and reads the
 * recorded rectangles, tints or source areas. Sizes are set in canvas units but recorded in window
 * pixels, and at the fixture's default size one unit is half a pixel. Changes show up in the
 * recorder after another step.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using UIText = Pour.Engine.UI.Text;

namespace Pour.Engine.Tests.UI;

[Collection("engine")]
public class DrawTests
{
    /// <summary>
    /// A white sprite with the same border on its four sides. The defaults leave a 32 texel middle
    /// between two 16 texel borders.
    /// </summary>
    private static Sprite Panel(int size = 64, float border = 16) =>
        new(Tests.Rendering.SceneFixture.Flat(size, size, Color.White, "panel"), border: new SpriteBorder(border, border, border, border));

    [Fact]
    public void ASlicedImageKeepsItsCornersAndStretchesTheMiddle()
    {
        var ui = new UiFixture();
        var image = UiFixture.Image("panel", ui.Root.Owner, Vector2.Zero, new Vector2(600, 300));
        image.Sprite = Panel();
        image.Type = ImageType.Sliced;
        ui.Host.Step();
        var draws = ui.Recorder.Draws;
        Assert.Equal(9, draws.Count);
        // Canvas units are half pixels here: a 16 texel corner is 16 units, 8 pixels.
        Assert.Equal(8, draws[0].ScreenBounds.Width, 2);
        Assert.Equal(8, draws[0].ScreenBounds.Height, 2);
        // Of the nine pieces, index 0 is a corner and index 4 the centre. The image is 300 pixels
        // wide, and the two 8 pixel corners leave 284 for the middle.
        Assert.Equal(300 - 16, draws[4].ScreenBounds.Width, 2);
    }

    [Fact]
    public void ImagesDrawInHierarchyOrderWithTheirGroupsAlpha()
    {
        var ui = new UiFixture();
        var back = UiFixture.Image("back", ui.Root.Owner, Vector2.Zero, new Vector2(500, 500), new Color(1, 0, 0));
        var group = back.Owner.AddComponent<CanvasGroup>();
        var inner = UiFixture.Image("inner", back.Owner, Vector2.Zero, new Vector2(100, 100), new Color(0, 1, 0, 0.5f));
        var nested = inner.Owner.AddComponent<CanvasGroup>();
        UiFixture.Image("front", ui.Root.Owner, Vector2.Zero, new Vector2(50, 50), new Color(0, 0, 1));
        group.Alpha = 0.5f;
        nested.Alpha = 0.5f;
        ui.Host.Step();
        var tints = ui.Recorder.Draws.Select(d => d.Tint).ToList();
        // A group's alpha covers the image on its own object and those below it. The inner tint is
        // its own 0.5 times both groups' 0.5, or 0.125, while the front image is outside the
        // groups and keeps 1.
        Assert.Equal(new[] { new Color(1, 0, 0, 0.5f), new Color(0, 1, 0, 0.125f), new Color(0, 0, 1, 1) }, tints);

        // At zero alpha the back and inner images are not drawn at all, which leaves the front
        // one.
        group.Alpha = 0;
        ui.Host.Step();
        Assert.Single(ui.Recorder.Draws);
    }

    /// <summary>
    /// The 400 unit square is 200 pixels a side. A quarter filled horizontally is 50 by 200, and
    /// half filled vertically is 200 by 100.
    /// </summary>
    [Theory]
    [InlineData(ImageType.Filled, FillMethod.Horizontal, false, 0.25f, 50f, 200f)]
    [InlineData(ImageType.Filled, FillMethod.Vertical, true, 0.5f, 200f, 100f)]
    public void AFilledImageShowsItsAmountFromOneEdge(ImageType type, FillMethod method, bool fromEnd, float amount, float width, float height)
    {
        var ui = new UiFixture();
        var image = UiFixture.Image("bar", ui.Root.Owner, Vector2.Zero, new Vector2(400, 400));
        image.Sprite = Panel();
        image.Type = type;
        image.FillMethod = method;
        image.FillFromEnd = fromEnd;
        image.FillAmount = amount;
        ui.Host.Step();
        var draw = Assert.Single(ui.Recorder.Draws);
        Assert.Equal(width, draw.ScreenBounds.Width, 2);
        Assert.Equal(height, draw.ScreenBounds.Height, 2);
        var full = ui.ScreenBounds(image.RectTransform);
        if (fromEnd) Assert.Equal(full.Y, draw.ScreenBounds.Y, 2); // from the top
        else Assert.Equal(full.X, draw.ScreenBounds.X, 2);
    }

    [Fact]
    public void PreserveAspectAndNativeSizeFollowTheSprite()
    {
        var ui = new UiFixture();
        var image = UiFixture.Image("icon", ui.Root.Owner, Vector2.Zero, new Vector2(400, 100));
        image.Sprite = new Sprite(Tests.Rendering.SceneFixture.Flat(80, 40, Color.White), pixelsPerUnit: 50);
        image.PreserveAspect = true;
        ui.Host.Step();
        // The sprite is twice as wide as it is high, so the 100 unit height is the limit and the
        // width shrinks from 400 to 200.
        Assert.Equal(new Vector2(100, 50), ui.Recorder.Draws[0].ScreenBounds.Size); // 200 x 100 units at half a pixel each
        image.SetNativeSize();
        Assert.Equal(new Vector2(160, 80), image.RectTransform.Size); // 100 units a sprite unit of 50 pixels
        // The override decides the native size while it is set, although the 80 by 40 sprite is
        // still assigned.
        image.OverrideSprite = new Sprite(Tests.Rendering.SceneFixture.Flat(10, 10, Color.White));
        image.SetNativeSize();
        Assert.Equal(new Vector2(10, 10), image.RectTransform.Size);
    }

    [Fact]
    public void ARawImageShowsItsUvRect()
    {
        var ui = new UiFixture();
        var raw = UiFixture.Rect("raw", ui.Root.Owner, Vector2.Zero, new Vector2(100, 100)).Owner.AddComponent<RawImage>();
        raw.Texture = Tests.Rendering.SceneFixture.Flat(200, 100, Color.White);
        raw.UvRect = new Rect(0.5f, 0, 0.5f, 0.5f); // the lower right quarter
        ui.Host.Step();
        // UV y runs up but source rows run down, so the lower half of a 100 texel high texture
        // starts at row 50. The right half of 200 texels starts at column 100.
        Assert.Equal(new Rect(100, 50, 100, 50), ui.Recorder.Draws[0].Source);
    }

    [Fact]
    public void ANestedCanvasWithItsOwnSortingDrawsAndTakesPointersAboveItsSiblings()
    {
        var ui = new UiFixture();
        int lifted = 0, sibling = 0;
        var raised = UiFixture.Button("raised", ui.Root.Owner, Vector2.Zero, new Vector2(300, 300), () => lifted++);
        var canvas = raised.Owner.AddComponent<Canvas>();
        UiFixture.Button("later", ui.Root.Owner, Vector2.Zero, new Vector2(400, 400), () => sibling++).Owner.GetComponent<Image>()!.Color = new Color(0, 0, 1);
        ui.Host.Step();
        // Both buttons are centred on the same point, so this click tells which one is on top.
        ui.Click(raised.RectTransform);
        Assert.Equal((0, 1), (lifted, sibling)); // without its own sorting it is under its later sibling

        // A nested canvas alone does not change the order; the sort order counts once overriding
        // is switched on. It then has to move drawing and hit testing together, or clicks would go
        // to a button hidden underneath.
        canvas.OverrideSorting = true;
        canvas.SortOrder = 5;
        ui.Host.Step();
        Assert.Equal(150, ui.Recorder.Draws[^1].ScreenBounds.Width, 2); // the raised one, 300 units, now drawn last
        Assert.Equal(2, ui.Recorder.Draws.Count);
        ui.Click(raised.RectTransform);
        Assert.Equal((1, 1), (lifted, sibling));
    }

    [Fact]
    public void AHitAreaDrawsNothingButTakesTheClick()
    {
        var ui = new UiFixture();
        int clicks = 0;
        var area = UiFixture.Rect("area", ui.Root.Owner, Vector2.Zero, new Vector2(200, 200));
        area.Owner.AddComponent<HitArea>();
        area.Owner.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        ui.Host.Step();
        Assert.Empty(ui.Recorder.Draws);
        ui.Click(area);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ASteadyScreenAllocatesNothingPerFrame()
    {
        var ui = new UiFixture();
        var view = UiFixture.Image("view", ui.Root.Owner, Vector2.Zero, new Vector2(1000, 1800));
        view.Owner.AddComponent<RectMask2D>();
        view.Owner.AddComponent<VerticalLayoutGroup>().Spacing = 4;
        // Forty rows of 40 units with 4 between them take 1756 units, so they fit in the 1800 unit
        // view and none is masked away.
        for (int i = 0; i < 40; i++)
        {
            var row = UiFixture.Image($"row{i}", view.Owner, Vector2.Zero, new Vector2(900, 40));
            row.Sprite = Panel();
            row.Type = ImageType.Sliced;
            var label = UiFixture.Rect("label", row.Owner, Vector2.Zero, new Vector2(800, 40)).Owner.AddComponent<UIText>();
            label.Value = i % 2 == 0 ? "Level" : $"Row {i}";
            label.FontSize = 28;
            row.Owner.AddComponent<Button>();
        }
        // The first frames do the one-time work of layout and text. The pointer then comes to rest
        // over the view, and five more frames absorb the hover change before measuring starts.
        ui.Host.Frames(5);
        Pour.Engine.Input.Input.SetPointer(new Vector2(270, 400), false);
        ui.Host.Frames(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        ui.Host.Frames(100);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 100;
        Assert.Equal(0, perFrame);
        // Nine slices for each of 40 rows is 360 draws, and the view and labels add more. This
        // guards against a zero that comes from drawing nothing.
        Assert.True(ui.Recorder.Draws.Count > 40 * 9);
    }
}
