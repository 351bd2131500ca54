/*
 * Builds one canvas holding the widgets, drives it with pointer and key input, and writes a PNG
 * for a person to look at. BuildSheet makes the whole tree through Label, Box and Sliced, steps
 * the host once, and hands back the host, the language labels and the input field. The test then
 * scrolls the list, types into the field and takes the screenshot. What it asserts is narrower
 * than what the picture shows: the typed text, the image size, and that each language name has its
 * glyphs and a texture.
 */
using System.Numerics;
using System.Text;
using Pour.Engine.Core;
using Pour.Engine.Hosting;
using Pour.Engine.Input;
using Pour.Engine.Rendering;
using Pour.Engine.Tests.Text;
using Pour.Engine.UI;
using Pour.Tests.Support;
using TextAlign = Pour.Engine.Text.TextAlign;
using UIText = Pour.Engine.UI.Text;

namespace Pour.Engine.Tests.Screens;

/// <summary>
/// Real pixels of a UI sheet under an X display: buttons, a sliced panel, a scrolled and clipped list,
/// a focused input field, a toggle and a slider, and every language's own name. A person looks at the
/// PNG: Arabic joined and right to left, no glyph drawn as a box.
/// </summary>
[NeedsDisplay]
[Collection("engine")]
public class UiSheetScreenTests
{
    private const int Width = 720, Height = 1280;

    private static readonly Color Ink = Color.FromHex("#2B2F45");
    private static readonly Color Panel = Color.FromHex("#FFF8EC");
    private static readonly Color Edge = Color.FromHex("#E0C9A0");

    /// <summary>
    /// Adds text that fills its parent. It takes no part in raycasts, so a click on a button's
    /// caption reaches the button and not the label.
    /// </summary>
    private static UIText Label(SceneObject parent, string value, int size, Color color, TextAlign align = TextAlign.MiddleCenter)
    {
        var rt = RectTransform.Create("Text", parent);
        rt.Stretch();
        var text = rt.Owner.AddComponent<UIText>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = align;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// Both anchors sit on one point, so size is the box's full size and position is its offset
    /// from that point of the parent. Y points up: anchor (0.5, 1) with position (0, -90) lies 90
    /// units below the middle of the top edge.
    /// </summary>
    private static RectTransform Box(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>
    /// The colour tints the sprite, so the one white panel serves for buttons, cells, list items
    /// and the slider, while the framed one is drawn with white to keep its own colours.
    /// </summary>
    private static Image Sliced(RectTransform rt, Sprite sprite, Color color)
    {
        var image = rt.Owner.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Sizes here are canvas units, not pixels: the title is 1000 wide on a screen of 720 pixels.
    /// Code that needs a screen point must go through the canvas's WorldToScreen.
    /// </summary>
    private static (HeadlessHost host, List<UIText> names, InputField field) BuildSheet()
    {
        var host = new HeadlessHost(Width, Height);
        // The test library is set before any text is made, and the glyph check at the end of the
        // test asks this same library.
        TextServices.Fonts = TestFonts.Library;
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var root = RectTransform.Create("Canvas");
        root.Owner.AddComponent<Canvas>();
        root.Owner.AddComponent<CanvasScaler>();
        var canvas = root.Owner;
        // Edge width 0 and white for both colours leave a plain shape to tint.
        var round = SheetArt.RoundedPanel(96, 28, Color.White, Color.White, 0);
        var framed = SheetArt.RoundedPanel(96, 28, Panel, Edge, 4);

        var background = RectTransform.Create("Background", canvas);
        background.Stretch();
        background.Owner.AddComponent<Image>().Color = Color.FromHex("#7FC8E8");

        var title = Box("Title", canvas, new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(1000, 120));
        var titleText = Label(title.Owner, "Pour · <color=#FFE066>UI sheet</color>", 72, Color.White);
        titleText.OutlineWidth = 4;
        titleText.OutlineColor = Ink;
        titleText.ShadowOffset = new Vector2(0, -6);

        // Three buttons in a row.
        var row = Box("Buttons", canvas, new Vector2(0.5f, 1), new Vector2(0, -250), new Vector2(1000, 150));
        // Three buttons of 300 with two gaps of 30 take 960 of the row's 1000 units.
        var layout = row.Owner.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 30;
        layout.ChildAlignment = TextAlign.MiddleCenter;
        string[] captions = { "Play", "Shop", "Settings" };
        string[] colours = { "#5CC85C", "#FF9F40", "#8A7CF0" };
        Button? pressed = null;
        for (int i = 0; i < 3; i++)
        {
            var b = RectTransform.Create(captions[i], row.Owner);
            b.SizeDelta = new Vector2(300, 140);
            Sliced(b, round, Color.FromHex(colours[i]));
            var button = b.Owner.AddComponent<Button>();
            var caption = Label(b.Owner, captions[i], 56, Color.White);
            caption.OutlineWidth = 3;
            caption.OutlineColor = Color.FromHex("#00000060");
            // Keeps the first button only, so it is "Play" that gets disabled after the loop.
            pressed ??= button;
        }
        pressed!.Interactable = false; // shows the disabled tint

        // The sliced panel with every language's name in two columns.
        var panel = Box("Languages", canvas, new Vector2(0.5f, 1), new Vector2(0, -790), new Vector2(1000, 840));
        Sliced(panel, framed, Color.White);
        var grid = Box("Grid", panel.Owner, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(940, 780));
        var cells = grid.Owner.AddComponent<GridLayoutGroup>();
        // Two cells of 460 and a gap of 20 fill the grid's 940 units exactly. Eight rows of 90
        // with seven gaps of 8 take 776 of its 780, so a 17th name would start a row that does not
        // fit.
        cells.CellSize = new Vector2(460, 90);
        cells.Spacing = new Vector2(20, 8);
        cells.Constraint = GridConstraint.FixedColumnCount;
        cells.ConstraintCount = 2;
        var names = new List<UIText>();
        foreach (string name in TestFonts.LanguageNames)
        {
            var cell = RectTransform.Create(name, grid.Owner);
            Sliced(cell, round, Color.FromHex("#F3E6CF"));
            var text = Label(cell.Owner, name, 50, Ink);
            // Names differ in length but cells do not, so the size may drop from 50 to as little
            // as 24 to fit.
            text.BestFit = true;
            text.MinSize = 24;
            text.MaxSize = 50;
            names.Add(text);
        }

        // A scrolled list, clipped by its viewport.
        var view = Box("List", canvas, new Vector2(0, 0), new Vector2(290, 330), new Vector2(500, 460));
        Sliced(view, framed, Color.White);
        view.Owner.AddComponent<RectMask2D>();
        var scroll = view.Owner.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // The height starts at 0 because the ContentSizeFitter below sets it from the column's
        // preferred height.
        var content = Box("Content", view.Owner, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(460, 0));
        // With the pivot on the top edge, the content grows downwards as its height is set, and
        // the first level stays at the top of the view.
        content.Pivot = new Vector2(0.5f, 1);
        var column = content.Owner.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(0, 0, 20, 20);
        column.Spacing = 12;
        column.ChildAlignment = TextAlign.UpperCenter;
        content.Owner.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // Twenty items of 90 with 19 gaps of 12 take 2028 units before padding, far more than the
        // view's 460, so there is something to scroll and to clip.
        for (int i = 1; i <= 20; i++)
        {
            var item = RectTransform.Create($"Level{i}", content.Owner);
            item.SizeDelta = new Vector2(440, 90);
            Sliced(item, round, Color.FromHex(i % 2 == 0 ? "#BFE3F5" : "#D7F0C8"));
            item.Owner.AddComponent<Button>();
            Label(item.Owner, $"Level {i}", 44, Ink);
        }
        scroll.Content = content;

        // An input field with a caret, a toggle and a slider.
        var fieldBox = Box("Name", canvas, new Vector2(1, 0), new Vector2(-270, 500), new Vector2(460, 110));
        Sliced(fieldBox, framed, Color.White);
        var field = fieldBox.Owner.AddComponent<InputField>();
        // Narrower than the field's 460, which leaves 30 units on either side between the text and
        // the frame.
        var fieldText = Box("Text", fieldBox.Owner, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 90));
        field.TextComponent = fieldText.Owner.AddComponent<UIText>();
        field.TextComponent.FontSize = 46;
        field.TextComponent.Color = Ink;
        field.TextComponent.Alignment = TextAlign.MiddleLeft;
        field.CharacterLimit = 12;

        var toggleBox = Box("Sound", canvas, new Vector2(1, 0), new Vector2(-400, 340), new Vector2(100, 100));
        Sliced(toggleBox, framed, Color.White);
        var toggle = toggleBox.Owner.AddComponent<Toggle>();
        var check = Box("Check", toggleBox.Owner, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56, 56));
        toggle.Graphic = Sliced(check, round, Color.FromHex("#5CC85C"));
        toggle.IsOn = true;
        // Anchored to the toggle's right edge: centred 130 units out and 220 wide, it starts 20
        // units clear of the box.
        var soundLabel = Box("Label", toggleBox.Owner, new Vector2(1, 0.5f), new Vector2(130, 0), new Vector2(220, 100));
        Label(soundLabel.Owner, "Sound", 44, Ink, TextAlign.MiddleLeft);

        var sliderBox = Box("Volume", canvas, new Vector2(1, 0), new Vector2(-270, 200), new Vector2(440, 40));
        Sliced(sliderBox, round, Color.FromHex("#00000040"));
        var slider = sliderBox.Owner.AddComponent<Slider>();
        // No size is given for the fill; it is handed to the slider as the part that shows the
        // value.
        var fill = RectTransform.Create("Fill", sliderBox.Owner);
        Sliced(fill, round, Color.FromHex("#FF9F40"));
        slider.FillRect = fill;
        slider.Value = 0.65f;

        // One frame has to run before the caller reads any rectangle, since the layout groups and
        // the fitter set positions and sizes.
        host.Step();
        return (host, names, field);
    }

    /// <summary>
    /// Needs the "engine" collection and a display: it sets the shared font library and feeds
    /// static input. The order matters too, as the field takes keys only once the click has given
    /// it focus.
    /// </summary>
    [Fact]
    public void TheSheetDrawsButtonsPanelsAListAFieldAndSixteenLanguages()
    {
        VirtualDisplay.Run(() =>
        {
            var (host, names, field) = BuildSheet();
            // Scroll the list part way, then type into the field, through the real pointer and keys.
            var list = host.Find("Canvas/List")!.Transform as RectTransform;
            var canvas = list!.Canvas!;
            // Takes the centre of the list from its own space to world space and then to the
            // screen, where the pointer works.
            var listCentre = Vector2.Transform(list.Rect.Center, list.LocalToWorld * canvas.WorldToScreen);
            host.PointerDown(listCentre);
            // Six moves of 20 make a drag of 120 pixels, and the pointer is released where the
            // last move left it.
            for (int i = 1; i <= 6; i++) host.PointerMove(listCentre - new Vector2(0, 20 * i));
            host.PointerUp(listCentre - new Vector2(0, 120));
            host.Frames(90);
            var fieldRect = field.RectTransform;
            host.Click(Vector2.Transform(fieldRect.Rect.Center, fieldRect.LocalToWorld * canvas.WorldToScreen));
            Pour.Engine.Input.Input.Type("Player One, the best");
            host.Step();
            // The field stops at 12 characters: "Player One," is 11 and the space after it is the
            // twelfth.
            Assert.Equal("Player One, ", field.Text);

            string path = Path.Combine(VirtualDisplay.ScreensDir, "ui-sheet.png");
            // Removes the picture of an earlier run, so the file loaded below must come from this
            // one.
            File.Delete(path);
            Assert.True(host.Screenshot(path), "no screenshot written");
            var shot = Texture.LoadFile(path);
            Assert.Equal((Width, Height), (shot.Width, shot.Height));

            // Every character of every name is covered by a shipped font: none falls back to a box.
            var chain = TestFonts.Library.GetChain(names[0].FontName, false);
            // One font chain, taken from the first label, is used for all the names. Going by
            // runes rather than chars keeps a surrogate pair together as one code point.
            foreach (var name in names)
            {
                foreach (var rune in name.Value.EnumerateRunes())
                    if (!Rune.IsWhiteSpace(rune)) Assert.True(chain.Covers(rune.Value), $"{name.Value}: U+{rune.Value:X4} has no glyph");
                Assert.NotNull(name.Texture);
            }
        });
    }
}
