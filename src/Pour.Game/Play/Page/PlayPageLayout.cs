using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Game.Meta;
using Pour.Game.Play.Bottle;

namespace Pour.Game.Play.Page;

/// <summary>
/// The play page's measures: the bottom buttons spread across the bar, the play area between the
/// bars in world units, the background fitted to the view, and whether the window changed shape
/// since the board was last laid out.
/// </summary>
public sealed class PlayPageLayout
{
    /// <summary>Side margin of the bottom buttons, in UI units.</summary>
    public const float BOTTOM_BUTTON_MARGIN = 58f;

    private readonly Canvas? canvas;
    private readonly Camera? camera;
    private readonly RectTransform? bottom;
    private readonly SceneObject? settingBtn, addBtn, restartBtn, tapBtn, undoBtn;
    private readonly SpriteRenderer? bg_Img;
    private readonly SceneObject? center;
    private readonly BottleBoard board;
    private int laidOutWidth, laidOutHeight;
    private int lastFrameWidth, lastFrameHeight;

    /// <summary>World y of the settings button's bottom edge: the top of the play area.</summary>
    public float settingBtnBottomPosY { get; private set; }
    /// <summary>World y of the extra-tube button's top edge: the bottom of the play area.</summary>
    public float toolBtnTopPosY { get; private set; }
    public PlayLayout Layout { get; private set; }

    public PlayPageLayout(Canvas? canvas, Camera? camera, SceneObject? center, SpriteRenderer? background, BottleBoard board,
        RectTransform? bottom, SceneObject? settingBtn, SceneObject? restartBtn, SceneObject? tapBtn, SceneObject? undoBtn, SceneObject? addBtn)
    {
        this.canvas = canvas;
        this.camera = camera;
        this.center = center;
        bg_Img = background;
        this.board = board;
        this.bottom = bottom;
        this.settingBtn = settingBtn;
        this.restartBtn = restartBtn;
        this.tapBtn = tapBtn;
        this.undoBtn = undoBtn;
        this.addBtn = addBtn;
    }

    private Camera? PlayCamera => camera;
    private BottleSkinParts? skin => board.Skin;

    /// <summary>
    /// A resized window lays the board out again for its new shape, but only from the frame after
    /// the change: the canvas fits the new window in the layout phase, after this update, and the
    /// board is measured against the canvas's buttons. Call once a frame.
    /// </summary>
    public bool WindowReshaped()
    {
        bool settled = Screen.Width == lastFrameWidth && Screen.Height == lastFrameHeight;
        lastFrameWidth = Screen.Width;
        lastFrameHeight = Screen.Height;
        return settled && (Screen.Width != laidOutWidth || Screen.Height != laidOutHeight);
    }

    /// <summary>Measured at every layout: the canvas fits the window only once it is enabled, after the build.</summary>
    public void Measure()
    {
        LayoutBottomButtons();
        MeasurePlayArea();
        laidOutWidth = Screen.Width;
        laidOutHeight = Screen.Height;
    }

    /// <summary>The four bottom buttons spread evenly with equal side margins.</summary>
    public void LayoutBottomButtons()
    {
        if (bottom == null) return;
        float width = bottom.Rect.Width;
        var buttons = new[] { restartBtn, tapBtn, undoBtn, addBtn };
        float w = (restartBtn?.Transform as RectTransform)?.Rect.Width ?? PlayUIFactory.ROUND_BUTTON_SIZE;
        float step = w + (width - 4f * w - 2f * BOTTOM_BUTTON_MARGIN) / 3f;
        for (int k = 0; k < buttons.Length; k++)
            if (buttons[k]?.Transform is RectTransform rect)
                rect.AnchoredPosition = new Vector2(-width / 2f + w / 2f + BOTTOM_BUTTON_MARGIN + k * step, 0f);
    }

    /// <summary>The play area's limits in the world and the scale between UI and world units.</summary>
    private void MeasurePlayArea()
    {
        var camera = PlayCamera;
        if (camera == null || canvas == null) return;
        var screen = new Vector2(Screen.Width, Screen.Height);
        float pixelsPerUnit = camera.PixelsPerUnit(screen.Y);
        float uiScale = canvas.ScaleFactor / pixelsPerUnit;
        PlayScale.UIRootScale = uiScale;
        settingBtnBottomPosY = EdgeY(settingBtn, bottomEdge: true);
        toolBtnTopPosY = EdgeY(addBtn, bottomEdge: false);
        float screenWidth = screen.X / pixelsPerUnit;
        // Screens taller than the reference shape have extra height, in world units, that spreads the rows.
        float refHeight = screen.Y * CanvasScaler.DefaultReference.X / screen.X;
        float extra = MathF.Max(0f, (refHeight - CanvasScaler.DefaultReference.Y) * 0.5f * uiScale);
        var root = camera.Transform.Position;
        Layout = new PlayLayout(uiScale, screenWidth, root, toolBtnTopPosY - root.Y, settingBtnBottomPosY - root.Y, extra, 0f,
            ConfBottle.MaxBorderHeight > 0 ? ConfBottle.MaxBorderHeight : skin?.BorderSize.Y ?? 500f);
        if (bg_Img != null) FitBackground(bg_Img, camera, screen);
        if (center?.Find("TapDim")?.GetComponent<SpriteRenderer>() is { } dim) dim.Size = new Vector2(screenWidth * 2f, camera.OrthographicSize * 4f);
    }

    /// <summary>World y of a UI object's top or bottom edge.</summary>
    private float EdgeY(SceneObject? obj, bool bottomEdge)
    {
        if (obj?.Transform is not RectTransform rect || canvas == null || PlayCamera == null) return 0f;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        var edge = bottomEdge ? corners[0] : corners[1];
        var screen = Vector2.Transform(edge, canvas.WorldToScreen);
        return PlayCamera.ScreenToWorld(screen).Y;
    }

    /// <summary>Scales the background to cover the whole view, keeping its shape.</summary>
    public static void FitBackground(SpriteRenderer background, Camera camera, Vector2 screen)
    {
        background.Transform.Position = camera.Transform.Position;
        var sprite = background.Sprite;
        if (sprite == null) return;
        float viewHeight = camera.OrthographicSize * 2f;
        float viewWidth = viewHeight * screen.X / screen.Y;
        float scale = MathF.Max(viewWidth / sprite.Size.X, viewHeight / sprite.Size.Y);
        background.Transform.LocalScale = new Vector2(scale, scale);
    }
}
