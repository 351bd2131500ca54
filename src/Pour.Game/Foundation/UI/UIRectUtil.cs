using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Foundation.UI;

/// <summary>The world-space edges of UI rectangles, measured against the game's UI root.</summary>
public static class UIRectUtil
{
    public const string UI_ROOT_NAME = "UIRoot";

    private static Transform? uiRoot;

    /// <summary>The rectangle of the scene object "UIRoot"; looked up again when the world it came from is gone.</summary>
    public static Transform? UIRoot
    {
        get
        {
            if (uiRoot != null && !uiRoot.Owner.IsDestroyed && uiRoot.Owner.World == World.Current) return uiRoot;
            uiRoot = World.Current.Find(UI_ROOT_NAME)?.Transform;
            if (uiRoot == null) Log.Warn("UIRectUtil: no \"" + UI_ROOT_NAME + "\" in the scene; edges are measured unscaled");
            return uiRoot;
        }
    }

    /// <summary>
    /// Left, right, bottom and top of the rectangle in world space. A cell of an enabled grid layout
    /// is measured by the grid's cell size, which the grid gives it on the next layout pass anyway.
    /// </summary>
    public static RectEdges GetEdges(RectTransform rect)
    {
        var size = rect.Size;
        var grid = rect.Owner.Parent?.GetComponent<GridLayoutGroup>();
        if (grid != null && grid.Enabled) size = grid.CellSize;
        var rootScale = UIRoot?.LocalScale ?? System.Numerics.Vector2.One;
        float width = size.X * rect.LocalScale.X * rootScale.X;
        float height = size.Y * rect.LocalScale.Y * rootScale.Y;
        var position = rect.Position;
        var pivot = rect.Pivot;
        return new RectEdges
        {
            left = position.X - pivot.X * width,
            right = position.X + (1 - pivot.X) * width,
            bottom = position.Y - pivot.Y * height,
            top = position.Y + (1 - pivot.Y) * height,
        };
    }
}
