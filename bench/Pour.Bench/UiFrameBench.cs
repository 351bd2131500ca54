/*
 * Builds a canvas in Setup with a background, a masked scroll list of rows and a counter text,
 * then times single host steps over it. Setup runs a few frames first, so Step measures a screen
 * whose start-up work is done. In ticking mode Setup also shows each string in numbers once, and
 * Step then cycles through the same strings by ticks, so it draws only text that has been shown
 * before.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pour.Engine.Core;
using Pour.Engine.Hosting;
using Pour.Engine.Input;
using Pour.Engine.Rendering;
using Pour.Engine.Text;
using Pour.Engine.UI;

namespace Pour.Bench;

/// <summary>
/// One headless frame of a UI screen: 200 elements (sliced panels, buttons, a scroll list with a
/// layout group, a mask) of which 50 are texts, through the event system, layout and the canvas
/// draw into the recording renderer. Steady, nothing changes; with a ticking counter one text
/// changes every frame and is drawn again.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBench
{
    private HeadlessHost host = null!;
    private Pour.Engine.UI.Text counter = null!;
    private int ticks;
    /// <summary>
    /// Formatted ahead of the timed code so Step's allocation figure holds no string building. The
    /// length must stay 64 to match the mask in Step.
    /// </summary>
    private readonly string[] numbers = Enumerable.Range(0, 64).Select(i => $"Coins {i}").ToArray();

    [Params(false, true)]
    public bool TickingCounter { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(720, 1280);
        // Set before any text component exists, since the frames run below need fonts to draw
        // with.
        TextServices.Fonts = new FontLibrary(Path.Combine(RepositoryRoot(), "assets", "Fonts"));
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var root = RectTransform.Create("Canvas");
        root.Owner.AddComponent<Canvas>();
        root.Owner.AddComponent<CanvasScaler>();
        var white = Texture.FromPixels(8, 8, Enumerable.Repeat((byte)255, 8 * 8 * 4).ToArray(), "panel");
        // A border of 3 on each side of the 8 x 8 texture leaves a 2 x 2 centre to stretch.
        var panel = new Sprite(white, border: new SpriteBorder(3, 3, 3, 3));
        // Starts at 1 for the canvas root. The counter text made last is not counted here, which
        // is why the row loop stops at 199 and not 200.
        int elements = 1, texts = 0;

        var background = RectTransform.Create("Background", root.Owner);
        background.Stretch();
        background.Owner.AddComponent<Image>().Color = new Color(0.5f, 0.78f, 0.9f);
        elements++;

        var view = RectTransform.Create("List", root.Owner);
        view.SizeDelta = new Vector2(1000, 1500);
        view.Owner.AddComponent<Image>().Sprite = panel;
        view.Owner.AddComponent<RectMask2D>();
        var scroll = view.Owner.AddComponent<ScrollRect>();
        var content = RectTransform.Create("Content", view.Owner);
        // Pivot and anchors share the top centre, so the content grows downwards as rows add
        // height.
        content.Pivot = content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1);
        // The height starts at 0 because the ContentSizeFitter below sets it from the rows.
        content.SizeDelta = new Vector2(960, 0);
        var column = content.Owner.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10;
        content.Owner.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        elements += 2;

        // Rows of a button with an icon and a label until 200 elements, 49 of them texts.
        for (int row = 0; elements < 199; row++)
        {
            var item = RectTransform.Create("Row" + row, content.Owner);
            item.SizeDelta = new Vector2(940, 110);
            var image = item.Owner.AddComponent<Image>();
            image.Sprite = panel;
            image.Type = ImageType.Sliced;
            item.Owner.AddComponent<Button>();
            var icon = RectTransform.Create("Icon", item.Owner);
            icon.SizeDelta = new Vector2(80, 80);
            icon.AnchoredPosition = new Vector2(-400, 0);
            icon.Owner.AddComponent<Image>().Color = new Color(1, 0.6f, 0.2f);
            elements += 2;
            // The first 49 rows add three elements each and take the count from 4 to 151; 24 more
            // rows without a label add two each and end on exactly 199.
            if (texts < 49)
            {
                var label = RectTransform.Create("Label", item.Owner);
                label.SizeDelta = new Vector2(700, 100);
                var text = label.Owner.AddComponent<Pour.Engine.UI.Text>();
                text.Value = row % 3 == 0 ? "Level " + row : row % 3 == 1 ? "Daily reward" : "日本語 العربية ภาษาไทย";
                text.FontSize = 40;
                text.Color = new Color(0.15f, 0.17f, 0.27f);
                text.RaycastTarget = false;
                elements++;
                texts++;
            }
        }
        var top = RectTransform.Create("Counter", root.Owner);
        top.AnchorMin = top.AnchorMax = new Vector2(0.5f, 1);
        top.AnchoredPosition = new Vector2(0, -100);
        top.SizeDelta = new Vector2(600, 120);
        counter = top.Owner.AddComponent<Pour.Engine.UI.Text>();
        counter.Value = numbers[0];
        counter.FontSize = 64;
        counter.OutlineWidth = 3;
        // The middle of the 720 x 1280 screen.
        Pour.Engine.Input.Input.SetPointer(new Vector2(360, 640), false);
        host.Frames(5);
        if (TickingCounter) foreach (var n in numbers) { counter.Value = n; host.Step(); } // every raster cached once
    }

    [Benchmark]
    public void Step()
    {
        // The mask wraps the index to 0..63, even after ticks overflows to a negative number.
        // Neighbouring strings differ, so each call changes the text: the first shows "Coins 1",
        // the 64th "Coins 0".
        if (TickingCounter) counter.Value = numbers[++ticks & 63];
        host.Step();
    }

    /// <summary>
    /// Falls back to the program's own folder when no repository root is found.
    /// </summary>
    private static string RepositoryRoot() => BenchPaths.RepositoryRoot() ?? AppContext.BaseDirectory;
}
