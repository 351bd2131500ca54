/*
 * Converts between canvas units, screen pixels and world units to fit the play page to the window.
 * MeasurePlayArea stores the results in Layout, the two edge fields and the shared
 * PlayScale.UIRootScale, and must run again when the screen or canvas scale changes. Both it and
 * EdgeY need the canvas and the camera.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Game.Meta;
using Pour.Game.Play.Bottle;

namespace Pour.Game.Play.Page;

public sealed partial class PageCorePlay
{
    // ---- geometry --------------------------------------------------------------------------

    /// <summary>The four bottom buttons spread evenly with equal side margins.</summary>
    private void LayoutBottomButtons()
    {
        if (bottom == null) return;
        float width = bottom.Rect.Width;
        var buttons = new[] { restartBtn, tapBtn, undoBtn, addBtn };
        float w = (restartBtn?.Transform as RectTransform)?.Rect.Width ?? PlayUIFactory.ROUND_BUTTON_SIZE;
        // Three equal gaps share what four buttons and two margins leave. With width 1000, w 150
        // and margin 50, step is 250 and the centres are -375, -125, 125 and 375. A missing button
        // leaves its slot empty.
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
        // World units per canvas unit: canvas to pixels, then pixels to world.
        float uiScale = canvas.ScaleFactor / pixelsPerUnit;
        PlayScale.UIRootScale = uiScale;
        settingBtnBottomPosY = EdgeY(settingBtn, bottomEdge: true);
        toolBtnTopPosY = EdgeY(addBtn, bottomEdge: false);
        float screenWidth = screen.X / pixelsPerUnit;
        // Screens taller than the reference shape have extra height, in world units, that spreads the rows.
        float refHeight = screen.Y * CanvasScaler.DefaultReference.X / screen.X;
        // With a 1000 by 2000 reference, a 500 by 1200 screen has refHeight 2400, so extra is 200
        // canvas units times uiScale. Wider shapes clamp to zero.
        float extra = MathF.Max(0f, (refHeight - CanvasScaler.DefaultReference.Y) * 0.5f * uiScale);
        var root = camera.Transform.Position;
        // The edges are stored relative to the camera's y, unlike the absolute fields above.
        Layout = new PlayLayout(uiScale, screenWidth, root, toolBtnTopPosY - root.Y, settingBtnBottomPosY - root.Y, extra, 0f,
            ConfBottle.MaxBorderHeight > 0 ? ConfBottle.MaxBorderHeight : skin?.BorderSize.Y ?? 500f);
        if (bg_Img != null) FitBackground(bg_Img, camera, screen);
        if (center?.Find("TapDim")?.GetComponent<SpriteRenderer>() is { } dim) dim.Size = new Vector2(screenWidth * 2f, camera.OrthographicSize * 4f);
    }

    /// <summary>World y of a UI object's top or bottom edge.</summary>
    private float EdgeY(SceneObject? obj, bool bottomEdge)
    {
        // A missing object, canvas or camera gives 0, which callers can't tell from a real edge at
        // 0.
        if (obj?.Transform is not RectTransform rect || canvas == null || PlayCamera == null) return 0f;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        var edge = bottomEdge ? corners[0] : corners[1];
        var screen = Vector2.Transform(edge, canvas.WorldToScreen);
        return PlayCamera.ScreenToWorld(screen).Y;
    }

    /// <summary>Scales the background to cover the whole view, keeping its shape.</summary>
    private static void FitBackground(SpriteRenderer background, Camera camera, Vector2 screen)
    {
        background.Transform.Position = camera.Transform.Position;
        var sprite = background.Sprite;
        if (sprite == null) return;
        float viewHeight = camera.OrthographicSize * 2f;
        float viewWidth = viewHeight * screen.X / screen.Y;
        // The larger ratio covers both axes and the other overflows: a 10 by 20 view and an 8 by
        // 10 sprite give scale 2, so 16 by 20.
        float scale = MathF.Max(viewWidth / sprite.Size.X, viewHeight / sprite.Size.Y);
        background.Transform.LocalScale = new Vector2(scale, scale);
    }
}
