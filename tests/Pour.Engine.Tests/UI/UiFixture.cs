using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Hosting;
using Pour.Engine.Input;
using Pour.Engine.Rendering;
using Pour.Engine.Tests.Text;
using Pour.Engine.UI;

namespace Pour.Engine.Tests.UI;

/// <summary>
/// A headless host with an event system and a 1080x1920 reference canvas matched on width; at the
/// default 540x960 window one canvas unit is half a pixel.
/// </summary>
internal sealed class UiFixture
{
    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public EventSystem Events { get; }

    public UiFixture(int width = 540, int height = 960, float match = 0)
    {
        Host = new HeadlessHost(width, height);
        TextServices.Fonts = TestFonts.Library;
        Events = new SceneObject("EventSystem").AddComponent<EventSystem>();
        var root = RectTransform.Create("Canvas");
        Canvas = root.Owner.AddComponent<Canvas>();
        var scaler = root.Owner.AddComponent<CanvasScaler>();
        scaler.Match = match;
        Host.Step();
    }

    public RectTransform Root => Canvas.RectTransform;

    public static RectTransform Rect(string name, SceneObject parent, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    public static Image Image(string name, SceneObject parent, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = Rect(name, parent, position, size).Owner.AddComponent<Image>();
        if (color != null) image.Color = color.Value;
        return image;
    }

    public static Button Button(string name, SceneObject parent, Vector2 position, Vector2 size, Action onClick)
    {
        var image = Image(name, parent, position, size);
        var button = image.Owner.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>The window pixel at the centre of a rect.</summary>
    public Vector2 UIScreen(RectTransform rt)
    {
        var local = rt.Rect.Center;
        return Vector2.Transform(local, rt.LocalToWorld * Canvas.WorldToScreen);
    }

    public Rect ScreenBounds(RectTransform rt) => rt.Rect.TransformBounds(rt.LocalToWorld * Canvas.WorldToScreen);

    public void Click(RectTransform rt) => Host.Click(UIScreen(rt));

    /// <summary>Presses at a point, moves there in steps (one frame each) and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5, bool release = true)
    {
        Host.PointerDown(from);
        for (int i = 1; i <= steps; i++) Host.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
        if (release) Host.PointerUp(to);
    }

    public RecordingRenderer Recorder => Host.Recorder!;
}
