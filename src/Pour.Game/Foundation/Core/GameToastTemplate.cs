using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// The toast panel of the UI root: its own canvas above every screen, a dark rounded-looking strip
/// ("GameToast/Image") with a group alpha, and the line of text ("Text") in it. Hidden until a toast shows.
/// </summary>
public static class GameToastTemplate
{
    public const string CANVAS_NAME = "GameToast";
    public const string PANEL_NAME = "Image";
    public const string TEXT_NAME = "Text";
    public const int SORT_ORDER = 900;

    private static readonly Vector2 PanelSize = new(860, 150);
    private static readonly Vector2 PanelPosition = new(0, -300);
    private static readonly Color PanelColor = new(0.08f, 0.09f, 0.13f, 0.86f);

    /// <summary>Makes the panel under the UI root and returns its "Image" object.</summary>
    public static SceneObject Build(SceneObject uiRoot)
    {
        var canvasRect = RectTransform.Create(CANVAS_NAME, uiRoot);
        var canvas = canvasRect.Owner.AddComponent<Canvas>();
        canvas.SortOrder = SORT_ORDER;
        canvasRect.Owner.AddComponent<CanvasScaler>();

        var panelRect = RectTransform.Create(PANEL_NAME, canvasRect.Owner);
        panelRect.SizeDelta = PanelSize;
        panelRect.AnchoredPosition = PanelPosition;
        var panel = panelRect.Owner.AddComponent<Image>();
        panel.Sprite = RoundedSprite();
        panel.Type = ImageType.Sliced;
        panel.Color = PanelColor;
        panel.RaycastTarget = false;
        panelRect.Owner.AddComponent<CanvasGroup>().BlocksRaycasts = false;

        var textRect = UIBuild.Label(panelRect.Owner, "", 48, Color.White, "Roboto-Medium", TEXT_NAME).RectTransform;
        textRect.OffsetMin = new Vector2(40, 16);
        textRect.OffsetMax = new Vector2(-40, -16);

        panelRect.Owner.SetActive(false);
        return panelRect.Owner;
    }

    private const int CornerRadius = 40;

    /// <summary>A white rounded square, nine-sliced so the corners keep their radius at any panel size.</summary>
    private static Sprite RoundedSprite()
    {
        int size = CornerRadius * 2 + 2;
        var pixels = new byte[size * size * 4];
        float centre = CornerRadius + 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Distance outside the rounded square, with one pixel of soft edge.
                float dx = Math.Max(Math.Abs(x + 0.5f - size / 2f) - (size / 2f - centre), 0);
                float dy = Math.Max(Math.Abs(y + 0.5f - size / 2f) - (size / 2f - centre), 0);
                float alpha = Math.Clamp(CornerRadius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                int i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(alpha * 255);
            }
        var texture = Texture.FromPixels(size, size, pixels, "toast-panel");
        return new Sprite(texture, border: new SpriteBorder(CornerRadius, CornerRadius, CornerRadius, CornerRadius), name: "toast-panel");
    }
}
