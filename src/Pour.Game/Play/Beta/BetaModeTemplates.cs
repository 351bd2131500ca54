/*
 * Builds the developer overlay in code, as trees of boxes, images and labels that are handed out
 * under prefab paths. Register ties the two paths to BuildCheatBtn and BuildBetaMode; the latter
 * adds the win count label, four panels and the opening button to one root. The panels share the
 * helpers at the end for backgrounds, titles, buttons, input fields and toggles. Nothing here
 * reacts to a click: commands such as CheatJumpToLevel find the children by name and bind them, so
 * object names are a contract with that code. The panels and the label start inactive.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Text;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using UIText = Pour.Engine.UI.Text;

namespace Pour.Game.Play.Beta;

/// <summary>
/// The developer overlay's trees: the command button ("Prefab/BetaMode/CheatBtn") and the overlay
/// ("Prefab/BetaMode/BetaMode") with the small opening button "btn", the command panel
/// "CheatBtnPanel" and the tool panels the commands look up. Plain flat panels: a tool for the
/// people who make the game, drawn over everything else.
/// </summary>
public static class BetaModeTemplates
{
    public const string CHEAT_BTN = "Prefab/BetaMode/CheatBtn";
    public const string BETA_MODE = "Prefab/BetaMode/BetaMode";
    /// <summary>
    /// Object names that commands pass to Find, not the titles on screen: "StarGameTest" is headed
    /// "Generator" and "SaveGameTest" is headed "Challenge seeds".
    /// </summary>
    public const string GENERATOR_PANEL = "StarGameTest";
    public const string SEED_PANEL = "SaveGameTest";
    public const string JUMP_PANEL = "JumpToLevel";
    public const string WIN_COUNT_LABEL = "ShowWinCount";
    public const string STATUS = "Status";

    /// <summary>Panels stand left of centre, clear of the opening button on the right edge (reference units).</summary>
    private const float PANEL_WIDTH = 960f, PANEL_X = -60f;

    /// <summary>
    /// Indexed by row in SliderRow, so the order here is the order on screen, and there must be at
    /// least GeneratorBounds.SLIDER_COUNT entries or building the generator panel throws.
    /// </summary>
    public static readonly string[] SliderLabels = { "Colours", "Horizontal", "Average count", "Vertical", "Top colour rate", "Bottom colour rate" };

    private static readonly Color PanelColor = new(0.10f, 0.09f, 0.18f, 0.94f);
    private static readonly Color TrackColor = new(1f, 1f, 1f, 0.18f);
    private static readonly Color FillColor = Color.FromHex("#FF9F40");
    private static readonly Color SecondFillColor = Color.FromHex("#5CC8F0");
    private static readonly Color FieldColor = new(1f, 1f, 1f, 0.92f);
    private static readonly Color Ink = Color.FromHex("#2A2240");
    private static Sprite? flat;

    /// <summary>
    /// Made on first use and then shared by the plain images here; each Image sets its own colour,
    /// so one white sprite serves for panels, tracks, fills and fields.
    /// </summary>
    private static Sprite Flat => flat ??= new Sprite(Texture.White, pixelsPerUnit: 1f, name: "beta-flat");

    /// <summary>
    /// Passes the builders as delegates and builds nothing itself. It has to run before either path
    /// is requested from Resources.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterTemplate(CHEAT_BTN, BuildCheatBtn);
        Resources.RegisterTemplate(BETA_MODE, BuildBetaMode);
    }

    public static SceneObject BuildCheatBtn(SceneObject? parent)
    {
        var rt = RectTransform.Create("CheatBtn", parent);
        // Equal to the CellSize of the grid in BuildCommandPanel; change the two together.
        rt.SizeDelta = new Vector2(430, 110);
        var face = UIBuild.Image(rt, "btn_green", Color.White);
        rt.Owner.AddComponent<Button>().TargetGraphic = face;
        // Left empty because the button is the same for every command; the text is filled in from
        // outside this builder.
        UIBuild.Label(rt.Owner, "", 44, Color.White);
        return rt.Owner;
    }

    public static SceneObject BuildBetaMode(SceneObject? parent)
    {
        var root = UIBuild.Fill("BetaMode", parent).Owner;
        // First, so the panels cover it while they are open.
        var label = UIBuild.Box(WIN_COUNT_LABEL, root, new Vector2(0.5f, 1f), new Vector2(0, -330), new Vector2(520, 80));
        // A label for reading only, so its background lets touches through to what lies behind.
        Panel(label, raycast: false);
        UIBuild.Label(label.Owner, "WinCount: 0", 44, Color.White);
        label.Owner.SetActive(false);
        BuildCommandPanel(root);
        BuildGeneratorPanel(root);
        BuildSeedPanel(root);
        BuildJumpPanel(root);
        // On the right edge beside the panels, which stand left of it, so it never covers them.
        SmallButton("btn", root, new Vector2(1f, 1f), new Vector2(-62, -410), new Vector2(112, 84), "DEV");
        return root;
    }

    /// <summary>
    /// Makes an empty scrolling list for the command buttons. The viewport is inset by 30 at the
    /// sides and bottom and by 140 at the top, where the title and close button stand, which leaves
    /// 900 by 930 of the 960 by 1100 panel.
    /// </summary>
    private static void BuildCommandPanel(SceneObject root)
    {
        var panel = UIBuild.Box("CheatBtnPanel", root, new Vector2(0.5f, 0.5f), new Vector2(PANEL_X, 0), new Vector2(PANEL_WIDTH, 1100));
        Panel(panel);
        Title(panel.Owner, "Developer");
        SmallButton("closeBtn", panel.Owner, new Vector2(1f, 1f), new Vector2(-75, -65), new Vector2(110, 90), "X");

        var viewport = RectTransform.Create("Viewport", panel.Owner);
        viewport.AnchorMin = Vector2.Zero;
        viewport.AnchorMax = Vector2.One;
        viewport.OffsetMin = new Vector2(30, 30);
        viewport.OffsetMax = new Vector2(-30, -140);
        viewport.Owner.AddComponent<RectMask2D>();
        var scroll = viewport.Owner.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // Starts with no height; the ContentSizeFitter below sets it from the grid's rows. With
        // the pivot at the top edge the content grows downwards as buttons are added.
        var content = UIBuild.Box("Content", viewport.Owner, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(900, 0));
        content.Pivot = new Vector2(0.5f, 1f);
        var grid = content.Owner.AddComponent<GridLayoutGroup>();
        // Two cells and one gap take 430 + 30 + 430 = 890, which fits the content's width of 900.
        // A wider cell or gap has to stay within that.
        grid.CellSize = new Vector2(430, 110);
        grid.Spacing = new Vector2(30, 26);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        content.Owner.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        // Hidden only after the tree is complete. TogglePanel in CheatCommand flips the active
        // state, so for a panel opened that way the first call shows it.
        panel.Owner.SetActive(false);
    }

    private static void BuildGeneratorPanel(SceneObject root)
    {
        var panel = UIBuild.Box(GENERATOR_PANEL, root, new Vector2(0.5f, 0.5f), new Vector2(PANEL_X, 0), new Vector2(PANEL_WIDTH, 1560));
        Panel(panel);
        Title(panel.Owner, "Generator");
        SmallButton("closeBtn", panel.Owner, new Vector2(1f, 1f), new Vector2(-75, -65), new Vector2(110, 90), "X");
        var grid = UIBuild.Box("grid", panel.Owner, new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(900, 1140));
        // With the pivot at the top, the grid runs from 150 to 1290 below the panel's top edge.
        // That leaves 270 of the 1560 for the status line and the Start button, which are anchored
        // to the bottom.
        grid.Pivot = new Vector2(0.5f, 1f);
        for (int i = 0; i < GeneratorBounds.SLIDER_COUNT; i++) SliderRow(grid.Owner, i);
        var status = UIBuild.Box(STATUS, panel.Owner, new Vector2(0.5f, 0f), new Vector2(0, 230), new Vector2(920, 70));
        UIBuild.Label(status.Owner, "", 38, Color.FromHex("#FFD27A"), name: "Text");
        SmallButton("StartBtn", panel.Owner, new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(440, 130), "Start");
        panel.Owner.SetActive(false);
    }

    /// <summary>Slider1..Slider6: the main track, its second track "Slider12" under it and the value boxes "Image" and "Image1" beside them.</summary>
    private static void SliderRow(SceneObject grid, int index)
    {
        // Rows are placed by hand, 190 apart. Row index 2 gives top = -380, so its label sits at
        // -400 and its main track at -460. Six rows take 6 × 190 = 1140, the height of the grid,
        // so another row needs a taller grid.
        float top = -index * 190f;
        var label = UIBuild.Box("Label" + (index + 1), grid, new Vector2(0f, 1f), new Vector2(230, top - 20), new Vector2(440, 60));
        UIBuild.Label(label.Owner, SliderLabels[index], 36, Color.White).Alignment = TextAlign.MiddleLeft;
        var main = Track("Slider" + (index + 1), grid, new Vector2(0f, 1f), new Vector2(330, top - 80), FillColor);
        ValueBox("Image", main.Owner, new Vector2(1f, 0.5f), new Vector2(110, 0));
        // The name is the same in each row, so it has to be looked up through its own main slider.
        // Being a child of that slider, it also moves and hides with it.
        var second = Track("Slider12", main.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, -64), SecondFillColor);
        ValueBox("Image1", main.Owner, new Vector2(1f, 0.5f), new Vector2(110, -64));
        // The first row has a single value. Its second track and box are still built, then
        // switched off, so the rows keep the same child names.
        if (index == 0)
        {
            second.Owner.SetActive(false);
            main.Owner.Find("Image1")!.SetActive(false);
        }
    }

    /// <summary>
    /// Makes a bar that can be dragged. The fill takes no touches, so a press on the filled part
    /// reaches the track image, which is the slider's target graphic.
    /// </summary>
    private static RectTransform Track(string name, SceneObject parent, Vector2 anchor, Vector2 position, Color fill)
    {
        var rt = UIBuild.Box(name, parent, anchor, position, new Vector2(620, 44));
        var track = rt.Owner.AddComponent<Image>();
        track.Sprite = Flat;
        track.Color = TrackColor;
        var fillRect = RectTransform.Create("Fill", rt.Owner);
        var fillImage = fillRect.Owner.AddComponent<Image>();
        fillImage.Sprite = Flat;
        fillImage.Color = fill;
        fillImage.RaycastTarget = false;
        var slider = rt.Owner.AddComponent<Slider>();
        slider.TargetGraphic = track;
        slider.FillRect = fillRect;
        return rt;
    }

    /// <summary>
    /// Shows a slider's number in dark ink on a light field. It starts empty and takes no touches,
    /// so it can't be mistaken for an input.
    /// </summary>
    private static void ValueBox(string name, SceneObject parent, Vector2 anchor, Vector2 position)
    {
        var box = UIBuild.Box(name, parent, anchor, position, new Vector2(160, 54));
        var image = box.Owner.AddComponent<Image>();
        image.Sprite = Flat;
        image.Color = FieldColor;
        image.RaycastTarget = false;
        UIBuild.Label(box.Owner, "", 36, Ink);
    }

    private static void BuildSeedPanel(SceneObject root)
    {
        var panel = UIBuild.Box(SEED_PANEL, root, new Vector2(0.5f, 0.5f), new Vector2(PANEL_X, 0), new Vector2(PANEL_WIDTH, 900));
        Panel(panel);
        Title(panel.Owner, "Challenge seeds");
        SmallButton("closeBtn", panel.Owner, new Vector2(1f, 1f), new Vector2(-75, -65), new Vector2(110, 90), "X");
        // The hint only tells the range, which matches ChallengeSeedLists.EditorCount; the field
        // itself accepts other numbers, so whoever reads it has to check them.
        Field("LevelInputField", panel.Owner, new Vector2(0.5f, 1f), new Vector2(-220, -220), "level 1-100");
        var group = UIBuild.Box("ToggleGroup", panel.Owner, new Vector2(0.5f, 1f), new Vector2(250, -220), new Vector2(440, 100));
        // Exactly one of the two starts ticked, Normal.
        ToggleBox("ToggleNormal", group.Owner, new Vector2(-110, 0), "Normal", true);
        ToggleBox("ToggleHard", group.Owner, new Vector2(110, 0), "Hard", false);
        SmallButton("SaveBtn", panel.Owner, new Vector2(0.5f, 1f), new Vector2(-300, -380), new Vector2(280, 110), "Save");
        SmallButton("CopyBtn", panel.Owner, new Vector2(0.5f, 1f), new Vector2(0, -380), new Vector2(280, 110), "Copy");
        SmallButton("CopyCurBtn", panel.Owner, new Vector2(0.5f, 1f), new Vector2(300, -380), new Vector2(280, 110), "Copy cur");
        var preview = UIBuild.Box("Preview", panel.Owner, new Vector2(0.5f, 1f), new Vector2(0, -530), new Vector2(920, 90));
        // The text component sits on "Preview" itself and not on a child, so code that shows a
        // seed takes the component straight from that object.
        var text = preview.Owner.AddComponent<UIText>();
        text.FontName = UIBuild.BOLD_FONT;
        text.FontSize = 40;
        text.Color = Color.White;
        text.Alignment = TextAlign.MiddleCenter;
        text.RaycastTarget = false;
        panel.Owner.SetActive(false);
    }

    private static void BuildJumpPanel(SceneObject root)
    {
        // CheatJumpToLevel.Init looks up "InputField", "JumpBtn" and "closeBtn" under this panel.
        // The names must stay in step: if "InputField" were not found, the typed text would be
        // null and each jump would go to DEFAULT_LEVEL, 3.
        var panel = UIBuild.Box(JUMP_PANEL, root, new Vector2(0.5f, 0.5f), new Vector2(PANEL_X, 300), new Vector2(860, 380));
        Panel(panel);
        Title(panel.Owner, "Jump to level");
        SmallButton("closeBtn", panel.Owner, new Vector2(1f, 1f), new Vector2(-75, -65), new Vector2(110, 90), "X");
        Field("InputField", panel.Owner, new Vector2(0.5f, 0f), new Vector2(-170, 100), "level");
        SmallButton("JumpBtn", panel.Owner, new Vector2(0.5f, 0f), new Vector2(250, 100), new Vector2(280, 110), "Jump");
        panel.Owner.SetActive(false);
    }

    /// <summary>
    /// Adds the dark background. With raycast on, the image also catches touches over its whole
    /// area, so a tap between the controls doesn't reach the game beneath.
    /// </summary>
    private static void Panel(RectTransform rt, bool raycast = true)
    {
        var image = rt.Owner.AddComponent<Image>();
        image.Sprite = Flat;
        image.Color = PanelColor;
        image.RaycastTarget = raycast;
    }

    private static void Title(SceneObject panel, string title)
    {
        var box = UIBuild.Box("Title", panel, new Vector2(0.5f, 1f), new Vector2(0, -65), new Vector2(700, 90));
        UIBuild.Label(box.Owner, title, 56, Color.White);
    }

    private static void SmallButton(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, string label) =>
        UIBuild.Button(name, parent, anchor, position, size, "btn_green", label, 44);

    private static void Field(string name, SceneObject parent, Vector2 anchor, Vector2 position, string hint)
    {
        var box = UIBuild.Box(name, parent, anchor, position, new Vector2(420, 100));
        var image = box.Owner.AddComponent<Image>();
        image.Sprite = Flat;
        image.Color = FieldColor;
        var field = box.Owner.AddComponent<InputField>();
        field.TargetGraphic = image;
        // Nine digits reach 999999999 at most, which is below int.MaxValue, so a typed level can't
        // overflow int.TryParse.
        field.CharacterLimit = 9;
        // The typed text and the hint are two separate texts in the same place, both built by
        // Inner at 380 wide inside the 420 box; the InputField needs a reference to each.
        field.TextComponent = Inner("Text", box.Owner, "", Ink);
        field.Placeholder = Inner("Placeholder", box.Owner, hint, new Color(0.2f, 0.2f, 0.3f, 0.45f));
    }

    private static UIText Inner(string name, SceneObject parent, string value, Color color)
    {
        var rt = UIBuild.Box(name, parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(380, 90));
        var text = rt.Owner.AddComponent<UIText>();
        text.FontName = UIBuild.BOLD_FONT;
        text.FontSize = 44;
        text.Value = value;
        text.Color = color;
        text.Alignment = TextAlign.MiddleLeft;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// Builds a tick box whose mark and caption are separate children. The mark takes no touches,
    /// so a tap on it reaches the background, which is the toggle's target graphic.
    /// </summary>
    private static void ToggleBox(string name, SceneObject parent, Vector2 position, string label, bool on)
    {
        var rt = UIBuild.Box(name, parent, new Vector2(0.5f, 0.5f), position, new Vector2(200, 90));
        var back = rt.Owner.AddComponent<Image>();
        back.Sprite = Flat;
        back.Color = TrackColor;
        var toggle = rt.Owner.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        var check = UIBuild.Box("Checkmark", rt.Owner, new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(50, 50));
        var mark = check.Owner.AddComponent<Image>();
        mark.Sprite = Flat;
        mark.Color = Color.FromHex("#5CC85C");
        mark.RaycastTarget = false;
        toggle.Graphic = mark;
        // Set after the mark is attached, and without a change event, since this is the starting
        // state and not a choice by the user.
        toggle.SetIsOnWithoutNotify(on);
        var text = UIBuild.Box("Label", rt.Owner, new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(130, 80));
        UIBuild.Label(text.Owner, label, 38, Color.White);
    }
}
