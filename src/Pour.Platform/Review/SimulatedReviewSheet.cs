using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Text;
using Pour.Engine.UI;
using UIText = Pour.Engine.UI.Text;

namespace Pour.Platform.Review;

/// <summary>
/// What the store's review sheet looks like on the desktop: a card over the whole window, marked as
/// simulated, with five stars to tap, Submit and Not now. Either button takes it down and tells the
/// review stand-in how many stars were given. It has a canvas of its own above every game canvas.
/// </summary>
public sealed class SimulatedReviewSheet : Behaviour
{
    public const string NAME = "SimulatedReviewSheet";
    public const int SORT_ORDER = 30100;
    public const string BADGE_TEXT = "Simulated review";
    private const float PhoneWidth = 360f;

    private static readonly Color Backdrop = new(0.06f, 0.07f, 0.12f, 0.7f);
    private static readonly Color CardColor = Color.FromHex("#FFFFFF");
    private static readonly Color Ink = Color.FromHex("#202124");
    private static readonly Color Badge = Color.FromHex("#FFB020");
    private static readonly Color StarOff = Color.FromHex("#DADCE0");
    private static readonly Color StarOn = Color.FromHex("#FBBC04");
    private static readonly Color Accent = Color.FromHex("#1A73E8");

    private static Sprite? starSprite;

    private DesktopInAppReview? service;
    private readonly List<Image> stars = new();
    private CanvasScaler? scaler;

    /// <summary>Stars tapped on the sheet now showing.</summary>
    public int Stars { get; private set; }

    public bool IsOpen => Owner.ActiveSelf;

    /// <summary>Where the star of a number (1 to 5) is, for tests that tap it.</summary>
    public SceneObject StarObject(int star) => stars[star - 1].Owner;

    public SceneObject SubmitButton { get; private set; } = null!;

    public SceneObject CloseButton { get; private set; } = null!;

    /// <summary>The sheet of the current world, made on first use and kept across scene loads.</summary>
    public static SimulatedReviewSheet Ensure(DesktopInAppReview service)
    {
        var existing = World.Current.Find(NAME)?.GetComponent<SimulatedReviewSheet>();
        var sheet = existing != null && SceneObject.IsAlive(existing.Owner) ? existing : Build();
        sheet.service = service;
        return sheet;
    }

    public void Open()
    {
        Stars = 0;
        Paint();
        Owner.SetActive(true);
    }

    public void Hide() => Owner.SetActive(false);

    protected override void Update()
    {
        if (scaler != null) scaler.ConstantScaleFactor = Math.Max(1, Math.Min(Screen.Width, Screen.Height)) / PhoneWidth;
    }

    private void Tap(int star)
    {
        Stars = star;
        Paint();
    }

    private void Paint()
    {
        for (int i = 0; i < stars.Count; i++) stars[i].Color = i < Stars ? StarOn : StarOff;
    }

    private void Done(int given)
    {
        Hide();
        service?.CloseSheet(given);
    }

    private static SimulatedReviewSheet Build()
    {
        var root = RectTransform.Create(NAME);
        root.Owner.DontDestroyOnLoad();
        var canvas = root.Owner.AddComponent<Canvas>();
        canvas.SortOrder = SORT_ORDER;
        var scaler = root.Owner.AddComponent<CanvasScaler>();
        scaler.Mode = ScaleMode.ConstantPixelSize;
        var sheet = root.Owner.AddComponent<SimulatedReviewSheet>();
        sheet.scaler = scaler;
        scaler.ConstantScaleFactor = Math.Max(1, Math.Min(Screen.Width, Screen.Height)) / PhoneWidth;

        var dim = Rect("Dim", root.Owner, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        Fill(dim, Backdrop, takesPointer: true);

        var card = Rect("Card", root.Owner, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-150, -120), new Vector2(150, 120));
        Fill(card, CardColor, takesPointer: true);
        var badge = Rect("Badge", card.Owner, new Vector2(0, 1), new Vector2(0, 1), new Vector2(10, -30), new Vector2(130, -10));
        Fill(badge, Badge, takesPointer: false);
        Label(badge.Owner, BADGE_TEXT, 11, Ink);
        var title = Rect("Title", card.Owner, new Vector2(0, 1), new Vector2(1, 1), new Vector2(16, -72), new Vector2(-16, -38));
        Label(title.Owner, "Enjoying " + ProductName() + "?", 17, Ink);
        var line = Rect("Line", card.Owner, new Vector2(0, 1), new Vector2(1, 1), new Vector2(16, -96), new Vector2(-16, -74));
        Label(line.Owner, "Tap a star to rate it on the store.", 12, Ink);

        for (int i = 0; i < 5; i++)
        {
            int star = i + 1;
            float x = (i - 2) * 44f;
            var rt = Rect("Star" + star, card.Owner, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(x - 18, -28), new Vector2(x + 18, 8));
            var image = Fill(rt, StarOff, takesPointer: true);
            image.Sprite = StarSprite();
            rt.Owner.AddComponent<Button>().OnClick.AddListener(() => sheet.Tap(star));
            sheet.stars.Add(image);
        }

        sheet.CloseButton = ButtonAt(card.Owner, "NotNow", "Not now", new Vector2(16, 12), new Vector2(140, 46), Color.FromHex("#F1F3F4"), Ink,
            () => sheet.Done(0));
        sheet.SubmitButton = ButtonAt(card.Owner, "Submit", "Submit", new Vector2(160, 12), new Vector2(284, 46), Accent, Color.White,
            () => sheet.Done(sheet.Stars));

        root.Owner.SetActive(false);
        return sheet;
    }

    private static string ProductName() => string.IsNullOrEmpty(Application.ProductName) ? "the game" : Application.ProductName;

    private static SceneObject ButtonAt(SceneObject parent, string name, string caption, Vector2 min, Vector2 max, Color face, Color ink, Action click)
    {
        var rt = Rect(name, parent, Vector2.Zero, Vector2.Zero, min, max);
        var image = Fill(rt, face, takesPointer: true);
        var button = rt.Owner.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(click);
        Label(rt.Owner, caption, 13, ink);
        return rt.Owner;
    }

    private static RectTransform Rect(string name, SceneObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.OffsetMin = offsetMin;
        rt.OffsetMax = offsetMax;
        return rt;
    }

    private static Image Fill(RectTransform rt, Color color, bool takesPointer)
    {
        var image = rt.Owner.AddComponent<Image>();
        image.Sprite = new Sprite(Texture.White, pixelsPerUnit: 1f, name: "review-fill");
        image.Color = color;
        image.RaycastTarget = takesPointer;
        return image;
    }

    private static void Label(SceneObject parent, string value, int size, Color color)
    {
        var rt = Rect("Text", parent, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var text = rt.Owner.AddComponent<UIText>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAlign.MiddleCenter;
        text.RaycastTarget = false;
    }

    /// <summary>A white five-pointed star, drawn once with soft edges (4×4 samples a pixel), tinted per use.</summary>
    private static Sprite StarSprite()
    {
        if (starSprite != null && !starSprite.Texture.IsUnloaded) return starSprite;
        const int size = 64;
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            double angle = -Math.PI / 2 + i * Math.PI / 5;
            float r = i % 2 == 0 ? size * 0.48f : size * 0.2f;
            points[i] = new Vector2(size / 2f + r * (float)Math.Cos(angle), size / 2f + 2 + r * (float)Math.Sin(angle));
        }
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int inside = 0;
                for (int sy = 0; sy < 4; sy++)
                    for (int sx = 0; sx < 4; sx++)
                        if (Inside(points, new Vector2(x + (sx + 0.5f) / 4f, y + (sy + 0.5f) / 4f))) inside++;
                int i4 = (y * size + x) * 4;
                pixels[i4] = pixels[i4 + 1] = pixels[i4 + 2] = 255;
                pixels[i4 + 3] = (byte)(inside * 255 / 16);
            }
        starSprite = new Sprite(Texture.FromPixels(size, size, pixels, "review-star"), name: "review-star");
        return starSprite;
    }

    private static bool Inside(Vector2[] polygon, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
