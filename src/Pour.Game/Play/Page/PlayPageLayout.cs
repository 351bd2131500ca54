using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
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
    /// <summary>Share of a tall window's extra height (per half, in canvas units) that lifts the bottom bar.</summary>
    public const float BOTTOM_ADAPT_RATE = 0.58f;
    public const string BG_EDGE_LEFT = "bgEdgeLeft";
    public const string BG_EDGE_RIGHT = "bgEdgeRight";

    private readonly Canvas? canvas;
    private readonly Camera? camera;
    private readonly RectTransform? bottom;
    private readonly SceneObject? settingBtn, addBtn, restartBtn, tapBtn, undoBtn;
    private readonly SpriteRenderer? bg_Img;
    private readonly SceneObject? center;
    private readonly SceneObject? caption;
    /// <summary>World y of the level caption's bottom edge, the top of the band the board may use.</summary>
    private float captionBottomPosY;
    private bool wideBoard;
    /// <summary>How far the banner lifted the bottom bar, in canvas units.</summary>
    private float bannerLift;
    private readonly BottleBoard board;
    private int laidOutWidth, laidOutHeight;
    private int lastFrameWidth, lastFrameHeight;

    /// <summary>World y of the settings button's bottom edge: the top of the play area.</summary>
    public float settingBtnBottomPosY { get; private set; }
    /// <summary>World y of the extra-tube button's top edge: the bottom of the play area.</summary>
    public float toolBtnTopPosY { get; private set; }
    public PlayLayout Layout { get; private set; }

    public PlayPageLayout(Canvas? canvas, Camera? camera, SceneObject? center, SpriteRenderer? background, BottleBoard board,
        RectTransform? bottom, SceneObject? settingBtn, SceneObject? restartBtn, SceneObject? tapBtn, SceneObject? undoBtn, SceneObject? addBtn,
        SceneObject? caption)
    {
        this.caption = caption;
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
        AdaptBottomBar();
        KeepBottomAboveBanner();
        LayoutBottomButtons();
        MeasurePlayArea();
        laidOutWidth = Screen.Width;
        laidOutHeight = Screen.Height;
    }

    /// <summary>
    /// A window taller than the reference shape lifts the bottom bar by part of its extra height, so the
    /// buttons sit nearer the board than the window's edge; a wide window keeps the bar at its place.
    /// </summary>
    public void AdaptBottomBar()
    {
        if (bottom == null) return;
        float lift = 0f;
        if (!ScreenAdaptUtil.IsWidthScreen && ScreenAdaptUtil.ScreenWidth > 0f)
        {
            float refScreenHeight = ScreenAdaptUtil.ScreenHeight * ScreenAdaptUtil.Ref_ScreenWidth / ScreenAdaptUtil.ScreenWidth;
            lift = MathF.Max(0f, (refScreenHeight - ScreenAdaptUtil.Ref_ScreenHeight) * 0.5f * ScreenAdaptUtil.UIRootScale * BOTTOM_ADAPT_RATE);
        }
        bottom.AnchoredPosition = new Vector2(bottom.AnchoredPosition.X, PageCorePlay.BOTTOM_LIFT + lift);
    }

    /// <summary>
    /// The banner (<see cref="ScreenAdaptUtil.AdBannerHeight"/>, canvas units from the window's bottom)
    /// must not cover the buttons: the bar is lifted until the restart button's bottom edge clears it.
    /// </summary>
    public void KeepBottomAboveBanner()
    {
        if (bottom == null || restartBtn?.Transform is not RectTransform restart) return;
        float buttonBottom = bottom.AnchoredPosition.Y + bottom.SizeDelta.Y * (0.5f - bottom.Pivot.Y)
            + restart.AnchoredPosition.Y - restart.SizeDelta.Y * restart.Pivot.Y;
        float overlap = ScreenAdaptUtil.AdBannerHeight - buttonBottom;
        bannerLift = MathF.Max(0f, overlap);
        if (overlap > 0f) bottom.AnchoredPosition += new Vector2(0f, overlap);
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
        captionBottomPosY = caption != null ? EdgeY(caption, bottomEdge: true) : settingBtnBottomPosY;
        wideBoard = screen.X > screen.Y;
        float screenWidth = screen.X / pixelsPerUnit;
        // Screens taller than the reference shape have extra height, in world units, that spreads the rows.
        float refHeight = screen.Y * CanvasScaler.DefaultReference.X / screen.X;
        float extra = MathF.Max(0f, (refHeight - CanvasScaler.DefaultReference.Y) * 0.5f * uiScale);
        var root = camera.Transform.Position;
        // The safe area's top (a notch, a status bar) in world units; a desktop window has none.
        float safeTop = SafeAreaInfo.Save_Top_Height / pixelsPerUnit;
        // The rows stand where they would without the banner's lift (it only makes room for the banner
        // under the bar); the space over the upper row stays free for a raised bottle's pour.
        float boardBase = toolBtnTopPosY - bannerLift * uiScale;
        Layout = new PlayLayout(uiScale, screenWidth, root, boardBase - root.Y, settingBtnBottomPosY - root.Y, extra, safeTop,
            ConfBottle.MaxBorderHeight > 0 ? ConfBottle.MaxBorderHeight : skin?.BorderSize.Y ?? 500f);
        if (bg_Img != null) FitBackground(bg_Img, camera, screen);
        if (center?.Find("TapDim")?.GetComponent<SpriteRenderer>() is { } dim) dim.Size = new Vector2(screenWidth * 2f, camera.OrthographicSize * 4f);
    }

    /// <summary>Tubes a landscape window stands in one row.</summary>
    public const int WIDE_ONEROW_MAX_COUNT = 8;
    /// <summary>Free height under an upper-row bottle for its tap, in UI units: the tap and a little air.</summary>
    public const float TAP_ROOM_UI = CtrTap.HEIGHT + 16f;
    /// <summary>Widest gap between two bottles of a landscape row, in bottle widths.</summary>
    public const float WIDE_MAX_GAP_RATE = 1.6f;
    /// <summary>Air kept between the lower row and the bottom bar when the rows part for the taps, in UI units.</summary>
    public const float BOARD_BOTTOM_MARGIN_UI = 40f;

    /// <summary>
    /// Where bottle i of n stands. An upright window takes the rows of <see cref="PlayLayout"/>, with
    /// the upper row lifted where its taps would touch the rims below. A landscape window stands up to
    /// eight in one row, more in two, across a band no wider than the bottles need, centred between
    /// the caption and the bottom bar.
    /// </summary>
    public (Vector2 centre, float gap) CalcBottlePos(Vector2 borderSize, int i, int n)
    {
        var layout = Layout;
        float s = layout.UIRootScale;
        if (!wideBoard)
        {
            var (centre, gap) = layout.CalcBottlePos(borderSize, i, n);
            if (n <= PlayLayout.ONEROW_MAX_COUNT) return (centre, gap);
            return (centre + new Vector2(0f, RowShift(borderSize, n, PlayLayout.Place(i, n).row)), gap);
        }
        int rows = n <= WIDE_ONEROW_MAX_COUNT ? 1 : 2;
        int upper = n - n / 2;
        var (column, inRow, row) = rows == 1 ? (i, n, 0) : i < upper ? (i, upper, 0) : (i - upper, n / 2, 1);
        int widest = rows == 1 ? n : upper;
        float width = s * borderSize.X;
        float bandWidth = MathF.Min(layout.ScreenWidth, widest * width + (widest + 1) * WIDE_MAX_GAP_RATE * width);
        float rowGap = PlayLayout.CalcGap(bandWidth, width, inRow);
        float x = layout.RootPosition.X - bandWidth / 2f + width * (column + 0.5f) + rowGap * (column + 1);
        float height = s * borderSize.Y;
        float bottomY = toolBtnTopPosY, topY = MathF.Min(captionBottomPosY, settingBtnBottomPosY);
        float middle = (bottomY + topY) / 2f;
        if (rows == 1) return (new Vector2(x, middle), rowGap);
        float pitch = height + TAP_ROOM_UI * s;
        return (new Vector2(x, middle + (row == 0 ? pitch / 2f : -pitch / 2f)), rowGap);
    }

    /// <summary>
    /// How far a row of an upright two-row board moves so the taps hung under the upper row clear the
    /// lower row's rims: the lower row goes down into the free space over the bottom bar first (the
    /// space over the upper row is where a raised bottle pours), the upper row up for the rest; then
    /// the whole board comes down as far as it must to stay under the caption, never into the bar.
    /// </summary>
    private float RowShift(Vector2 borderSize, int n, int row)
    {
        var layout = Layout;
        float s = layout.UIRootScale;
        float height = s * borderSize.Y;
        float upperY = layout.CalcBottlePos(borderSize, 0, n).centre.Y;
        float lowerY = layout.CalcBottlePos(borderSize, n - 1, n).centre.Y;
        float deficit = MathF.Max(0f, height + TAP_ROOM_UI * s - (upperY - lowerY));
        float roomBelow = MathF.Max(0f, lowerY - height / 2f - toolBtnTopPosY - BOARD_BOTTOM_MARGIN_UI * s);
        float lowerDown = MathF.Min(deficit, roomBelow), upperUp = deficit - lowerDown;
        float boardTop = upperY + upperUp + height / 2f, boardBottom = lowerY - lowerDown - height / 2f;
        float bandTop = MathF.Min(captionBottomPosY, settingBtnBottomPosY);
        // Clear of the bar first (the banner may have lifted it under the lower row), then of the caption.
        float shift = MathF.Max(0f, toolBtnTopPosY + BOARD_BOTTOM_MARGIN_UI * s - boardBottom);
        if (boardTop + shift > bandTop) shift = MathF.Max(bandTop - boardTop, toolBtnTopPosY - boardBottom);
        return (row == 0 ? upperUp : -lowerDown) + shift;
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

    /// <summary>
    /// Fits the background scene to the view, keeping its shape. A view as tall as the scene's shape or
    /// taller is covered; a wider one (a landscape window) shows the whole scene from its sky to its
    /// hills at the view's height, and its left and right edges run on to the view's sides, so the
    /// sun and the hills stay and no side is left bare.
    /// </summary>
    public static void FitBackground(SpriteRenderer background, Camera camera, Vector2 screen)
    {
        background.Transform.Position = camera.Transform.Position;
        var sprite = background.Sprite;
        var (left, right) = EdgeRenderers(background);
        if (sprite == null || screen.X <= 0f || screen.Y <= 0f)
        {
            left?.Owner.SetActive(false);
            right?.Owner.SetActive(false);
            return;
        }
        float viewHeight = camera.OrthographicSize * 2f;
        float viewWidth = viewHeight * screen.X / screen.Y;
        bool wide = viewWidth / viewHeight > sprite.Size.X / sprite.Size.Y;
        float scale = wide ? viewHeight / sprite.Size.Y : MathF.Max(viewWidth / sprite.Size.X, viewHeight / sprite.Size.Y);
        background.Transform.LocalScale = new Vector2(scale, scale);
        float sceneWidth = sprite.Size.X * scale;
        float side = (viewWidth - sceneWidth) / 2f;
        PlaceEdge(left, background, sprite, wide, 0, -(sceneWidth + side) / 2f, side, scale);
        PlaceEdge(right, background, sprite, wide, (int)sprite.Rect.Width - 1, (sceneWidth + side) / 2f, side, scale);
    }

    /// <summary>One column of the scene's edge, stretched across the view's side beyond the scene.</summary>
    private static void PlaceEdge(SpriteRenderer? edge, SpriteRenderer background, Sprite sprite, bool wide, int column, float offsetX, float width, float scale)
    {
        if (edge == null) return;
        edge.Owner.SetActive(wide);
        if (!wide) return;
        if (edge.Sprite == null || edge.Sprite.Texture != sprite.Texture)
            edge.Sprite = new Sprite(sprite.Texture, new Rect(sprite.Rect.X + column, sprite.Rect.Y, 1, sprite.Rect.Height), new Vector2(0.5f, sprite.Pivot.Y), sprite.PixelsPerUnit);
        edge.SortingOrder = background.SortingOrder;
        edge.Transform.Position = background.Transform.Position + new Vector2(offsetX, 0f);
        // A little over the side's width, so no seam shows between the scene and its edge.
        edge.Transform.LocalScale = new Vector2((width + 0.02f) / edge.Sprite.Size.X, scale);
    }

    private static (SpriteRenderer? left, SpriteRenderer? right) EdgeRenderers(SpriteRenderer background)
    {
        var parent = background.Owner.Parent;
        if (parent == null) return (null, null);
        return (Edge(parent, BG_EDGE_LEFT), Edge(parent, BG_EDGE_RIGHT));
    }

    private static SpriteRenderer Edge(SceneObject parent, string name) =>
        parent.Find(name)?.GetComponent<SpriteRenderer>() ?? new SceneObject(name, parent).AddComponent<SpriteRenderer>();
}
