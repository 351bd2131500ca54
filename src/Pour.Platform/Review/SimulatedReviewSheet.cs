/*
 * Puts up a review card on its own canvas and passes the star count to the desktop review service.
 * A launch calls Ensure, which finds the kept sheet by name or has Build make a hidden one, then
 * Open, which clears the stars and shows it. Star buttons go through Tap, which stores the count
 * and repaints. Both bottom buttons go through Done, which hides the card and calls CloseSheet on
 * the service, and that finishes the launch.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Text;
using Pour.Engine.UI;
using Pour.Platform.Overlay;

namespace Pour.Platform.Review;

/// <summary>
/// What the store's review sheet looks like on the desktop: a card over the whole window, marked as
/// simulated, with five stars to tap, Submit and Not now. Either button takes it down and tells the
/// review stand-in how many stars were given. It has a canvas of its own above every game canvas.
/// </summary>
public sealed class SimulatedReviewSheet : Behaviour
{
    /// <summary>
    /// Names the root object and is also the key Ensure searches by, so both uses must agree.
    /// </summary>
    public const string NAME = "SimulatedReviewSheet";
    public const int SORT_ORDER = 30100;
    public const string BADGE_TEXT = "Simulated review";

    private static readonly Color Backdrop = new(0.06f, 0.07f, 0.12f, 0.7f);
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
        // Set on each call because a kept sheet may have been built for another service; Done
        // reads this field at click time, so the answer goes to the latest caller.
        sheet.service = service;
        return sheet;
    }

    public void Open()
    {
        Stars = 0;
        Paint();
        Owner.SetActive(true);
    }

    /// <summary>
    /// Only deactivates, so the next launch can reuse the sheet. One click can reach it twice, from
    /// Done and again from CloseSheet.
    /// </summary>
    public void Hide() => Owner.SetActive(false);

    protected override void Update()
    {
        if (scaler != null) scaler.ConstantScaleFactor = OverlayBuild.PixelsPerDp(Screen.Width, Screen.Height);
    }

    private void Tap(int star)
    {
        Stars = star;
        Paint();
    }

    private void Paint()
    {
        // With Stars at 3, indices 0 to 2 light up and 3 and 4 go grey; 0 greys all five.
        for (int i = 0; i < stars.Count; i++) stars[i].Color = i < Stars ? StarOn : StarOff;
    }

    private void Done(int given)
    {
        // Hidden here first because CloseSheet returns early when no launch is pending, which
        // would leave the card up.
        Hide();
        service?.CloseSheet(given);
    }

    private static SimulatedReviewSheet Build()
    {
        var root = RectTransform.Create(NAME);
        root.Owner.DontDestroyOnLoad();
        var canvas = root.Owner.AddComponent<Canvas>();
        canvas.SortOrder = SORT_ORDER;
        canvas.OverSpritesOverUI = true;
        var scaler = root.Owner.AddComponent<CanvasScaler>();
        scaler.Mode = ScaleMode.ConstantPixelSize;
        var sheet = root.Owner.AddComponent<SimulatedReviewSheet>();
        sheet.scaler = scaler;
        // Called by hand so the scale factor is set at once, not at the first frame; the scaler
        // field must be assigned before this, or Update skips it.
        sheet.Update();

        OverlayBuild.Fill(OverlayBuild.Stretched("Dim", root.Owner), Backdrop);
        var card = OverlayBuild.Placed("Card", root.Owner, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 240));
        card.Pivot = new Vector2(0.5f, 0.5f);
        OverlayBuild.Fill(card, OverlayBuild.CardColor, round: true);
        OverlayBuild.BadgeTag(card.Owner, new Vector2(12, -12), 20, BADGE_TEXT);
        OverlayBuild.Label(OverlayBuild.Row("Title", card.Owner, 0.66f, 0.82f).Owner, "Text", "Enjoying " + ProductName() + "?", 17, OverlayBuild.Ink);
        OverlayBuild.Label(OverlayBuild.Row("Line", card.Owner, 0.56f, 0.66f).Owner, "Text", "Tap a star to rate it on the store.", 12, OverlayBuild.Ink);

        for (int i = 0; i < 5; i++)
        {
            // A fresh copy for each pass, captured by the listener below; capturing i itself would
            // make all five stars report the loop's final value.
            int star = i + 1;
            var rt = OverlayBuild.Placed("Star" + star, card.Owner, new Vector2(0.5f, 0.5f), new Vector2((i - 2) * 44f, -10), new Vector2(36, 36));
            rt.Pivot = new Vector2(0.5f, 0.5f);
            var image = OverlayBuild.Fill(rt, StarOff);
            image.Sprite = StarSprite();
            rt.Owner.AddComponent<Button>().OnClick.AddListener(() => sheet.Tap(star));
            sheet.stars.Add(image);
        }

        var notNow = OverlayBuild.Rect("NotNow", card.Owner, Vector2.Zero, Vector2.Zero, new Vector2(16, 12), new Vector2(140, 46));
        // Passes 0 whatever was tapped, so stars already lit are dropped.
        OverlayBuild.Button(notNow, OverlayBuild.Decline, "Not now", 13, () => sheet.Done(0));
        sheet.CloseButton = notNow.Owner;
        var submit = OverlayBuild.Rect("Submit", card.Owner, Vector2.Zero, Vector2.Zero, new Vector2(160, 12), new Vector2(284, 46));
        OverlayBuild.Button(submit, Accent, "Submit", 13, () => sheet.Done(sheet.Stars));
        sheet.SubmitButton = submit.Owner;

        root.Owner.SetActive(false);
        return sheet;
    }

    private static string ProductName() => string.IsNullOrEmpty(Application.ProductName) ? "the game" : Application.ProductName;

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
            // Even corners lie 30.72 from the centre and odd ones 12.8, 36 degrees apart. The star
            // reaches 30.72 towards row 0 but only about 24.85 the other way, so the shift of 2
            // brings it near the middle, from about 3.3 to 58.9 of 64.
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
                // Coverage becomes alpha: 8 of 16 samples inside give 127, all 16 give 255. The
                // colour stays white so that the image's tint shows unchanged.
                pixels[i4 + 3] = (byte)(inside * 255 / 16);
            }
        starSprite = new Sprite(Texture.FromPixels(size, size, pixels, "review-star"), name: "review-star");
        return starSprite;
    }

    /// <summary>
    /// Even-odd test: each edge crossed to the right of the point flips the result. The index j
    /// trails i and starts at the last corner, which closes the outline. The Y comparison also
    /// rules out level edges, so the division never meets a zero height.
    /// </summary>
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
