/*
 * Recycles a ring of row objects over a longer list of data rows as the content scrolls. Setup
 * measures the viewport, SetTotalCount turns that into the number of row objects needed, and Init
 * takes them, lays them out and switches the per-frame check on. From then on LateUpdate compares
 * the content's Y with lastY and picks the end to recycle from. top_Pos_Index and bottom_Pos_Index
 * mark the ring's ends in itemList, whose own order stays fixed while scrolling; MoveToRow resets
 * both for a jump.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.UI;

namespace Pour.Game.Foundation.UI;

/// <summary>
/// A vertical list that shows any number of data rows with only as many row objects as cover its
/// viewport: a row object that scrolls out at one end moves to the other and shows the next data
/// row. Row objects are UI rectangles anchored at the content's top with their pivot at the top.
/// The screen calls <see cref="SetTotalCount"/>, makes that many row objects, then <see cref="Init"/>.
/// </summary>
public class MyInfiniteScrollV<T> : Behaviour where T : Component, IInfiniteRow
{
    public ScrollRect? ScrollRect { get; private set; }
    public RectTransform? ViewPort { get; private set; }
    public RectTransform? Content { get; private set; }

    public readonly List<T> itemList = new();
    public float itemHeight = 100f;
    public float spacingY = 20f;
    public float paddingTop;

    public int totalItemCount { get; private set; }
    public float CellX { get; private set; }
    public float CellY { get; private set; }
    public float ViewPortHeight { get; private set; }
    public int MaxRequireCount { get; private set; }
    public int actualRequireCount { get; private set; }
    public float itemTotalSpacing { get; private set; }
    public int top_Pos_Index { get; private set; }
    public int bottom_Pos_Index { get; private set; }
    public float lastY { get; private set; }
    public float contentHeight { get; private set; }
    public float top_Bound { get; private set; }
    public float bottom_Bound { get; private set; }
    public bool checkScroll { get; private set; }
    public bool calcViewPort { get; private set; }
    public float offsetY { get; private set; }
    public int frameCount { get; private set; }

    /// <summary>
    /// Scratch buffer that Edges overwrites on each call, so its values hold only until the next
    /// one.
    /// </summary>
    private readonly Vector2[] corners = new Vector2[4];

    protected override void Awake() => Setup();

    /// <summary>
    /// Takes the scroll view and measures the viewport. Run again when the list is filled, since a
    /// screen built in code sets the row sizes after adding the component.
    /// </summary>
    public void Setup()
    {
        ScrollRect = GetComponent<ScrollRect>();
        if (ScrollRect == null)
        {
            Log.Error(Owner.Path + ": a recycled list needs a scroll view on its object");
            return;
        }
        ViewPort = ScrollRect.Viewport;
        Content = ScrollRect.Content;
        itemTotalSpacing = itemHeight + spacingY;
        ViewPortHeight = ViewPort.Size.Y;
        MaxRequireCount = CalcRequireCount(ViewPortHeight, spacingY);
    }

    /// <summary>
    /// Counts the rows that can show at once, using the step Setup has just stored. With a step of
    /// 120 and spacing 20, a height of 500 gives 4 + 1 = 5. A height of 560 leaves 80 over, more
    /// than the spacing, so a row can show partly at both ends and the count is 6.
    /// </summary>
    public int CalcRequireCount(float h, float s)
    {
        float step = itemTotalSpacing;
        if (step <= 0) return 0;
        int whole = (int)MathF.Floor(h / step);
        int count = whole + 1;
        if (s < h - step * whole) count++;
        return count;
    }

    public int SetTotalCount(int n)
    {
        Setup();
        totalItemCount = Math.Max(0, n);
        actualRequireCount = Math.Min(totalItemCount, MaxRequireCount);
        return actualRequireCount;
    }

    /// <summary>
    /// Positions the rows but does not call SetRow on them. Recycling reads GetItemIndex, so the
    /// rows must already carry indices 0, 1, 2 and so on in list order.
    /// </summary>
    public void Init(IReadOnlyList<T> rows)
    {
        itemList.Clear();
        for (int i = 0; i < rows.Count; i++) itemList.Add(rows[i]);
        if (itemList.Count != actualRequireCount)
        {
            Log.Warn($"{Owner.Path}: {itemList.Count} row objects for {actualRequireCount} needed");
            // With too few row objects the ring shrinks to what exists, which keeps both ring
            // indices inside itemList.
            actualRequireCount = Math.Min(actualRequireCount, itemList.Count);
        }
        top_Pos_Index = 0;
        bottom_Pos_Index = actualRequireCount - 1;
        UpdateContentHeight();
        if (Content != null)
        {
            lastY = Content.AnchoredPosition.Y;
            SetCellSize(Content.Size.X, itemHeight);
        }
        LayoutFrom(0);
        StartCheck();
    }

    /// <summary>
    /// Resizes the row objects only; the distance between rows stays itemTotalSpacing from the last
    /// Setup.
    /// </summary>
    public void SetCellSize(float x, float y)
    {
        CellX = x;
        CellY = y;
        for (int i = 0; i < itemList.Count; i++) RectOf(itemList[i]).SetSize(new Vector2(x, y));
    }

    /// <summary>
    /// Places itemList[0] at data row start and the others below it. Y is negated because rows hang
    /// from the content's top: start 3, step 120 and padding 10 give -370.
    /// </summary>
    public void LayoutFrom(int start)
    {
        float y = itemTotalSpacing * start + paddingTop;
        for (int i = 0; i < itemList.Count; i++)
        {
            RectOf(itemList[i]).AnchoredPosition = new Vector2(0, -y);
            y += itemTotalSpacing;
        }
    }

    /// <summary>
    /// Twenty rows with a step of 120 and spacing 20 give 2380, as no spacing follows the last row.
    /// </summary>
    public void UpdateContentHeight()
    {
        // No rows and no spacing below nothing: an empty list is as high as its padding.
        contentHeight = totalItemCount == 0 ? paddingTop : itemTotalSpacing * totalItemCount - spacingY + paddingTop;
        Content?.SetSizeWithCurrentAnchors(Axis.Vertical, contentHeight);
    }

    public void MoveToRow(int row)
    {
        if (row < 0 || row > totalItemCount - 1 || Content == null) return;
        float targetY = itemTotalSpacing * row;
        int last = totalItemCount - actualRequireCount;
        // A list shorter than its viewport has nowhere to scroll: the top stays at the top.
        float maxY = Math.Max(0f, contentHeight - ViewPortHeight);
        // Near the end the view stops at the last full page. With 20 rows, step 120, no padding
        // and a viewport of 500, row 18 wants 2160 but gets 1880, and the 5 row objects show rows
        // 15 to 19.
        if (targetY > maxY)
        {
            targetY = maxY;
            row = last;
        }
        top_Pos_Index = 0;
        bottom_Pos_Index = actualRequireCount - 1;
        StopCheck();
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, targetY);
        // Keeps the next LateUpdate from taking the jump for a scroll.
        lastY = targetY;
        // A row can pass the clamp above and still lie beyond last, so this keeps start + i below
        // totalItemCount.
        int start = Math.Min(last, row);
        LayoutFrom(start);
        for (int i = 0; i < actualRequireCount; i++) itemList[i].SetRow(start + i);
        StartCheck();
    }

    public void ResetScrollPos()
    {
        MoveToRow(0);
        ScrollRect?.StopMovement();
    }

    public void StartCheck() => checkScroll = true;

    public void StopCheck()
    {
        ScrollRect?.StopMovement();
        checkScroll = false;
    }

    protected override void LateUpdate()
    {
        if (!checkScroll || Content == null) return;
        float y = Content.AnchoredPosition.Y;
        offsetY = y - lastY;
        lastY = y;
        // The first checked frame only records the position; recycling can begin on the next one.
        if (frameCount == 0)
        {
            frameCount = 1;
            return;
        }
        // An empty list has no row objects to look at.
        if (actualRequireCount == 0) return;
        if (!calcViewPort) CalcViewportBounds();
        if (offsetY > 0) RecycleTopToBottom();
        else RecycleBottomToTop();
    }

    /// <summary>
    /// Caches the viewport's world-space edges, which LateUpdate requests only until calcViewPort
    /// is set. Calling this again measures anew.
    /// </summary>
    public void CalcViewportBounds()
    {
        if (ViewPort == null) return;
        Edges(ViewPort, out float bottom, out float top);
        bottom_Bound = bottom;
        top_Bound = top;
        calcViewPort = true;
    }

    private void RecycleTopToBottom()
    {
        // Loops because a fast scroll can carry several rows past the edge in one frame. It ends
        // once the top row is no longer wholly above the viewport or the bottom row shows the last
        // data row.
        while (true)
        {
            var topRow = itemList[top_Pos_Index];
            var bottomRow = itemList[bottom_Pos_Index];
            Edges(RectOf(topRow), out float topRowBottom, out _);
            if (topRowBottom <= top_Bound || bottomRow.GetItemIndex() + 1 == totalItemCount) return;
            RectOf(topRow).AnchoredPosition = RectOf(bottomRow).AnchoredPosition - new Vector2(0, itemTotalSpacing);
            topRow.SetRow(bottomRow.GetItemIndex() + 1);
            // The old top is now the bottom and the next slot becomes the top: in a ring of 5, top
            // 0 and bottom 4 become top 1 and bottom 0.
            bottom_Pos_Index = top_Pos_Index;
            top_Pos_Index = (top_Pos_Index + 1) % actualRequireCount;
        }
    }

    private void RecycleBottomToTop()
    {
        while (true)
        {
            var topRow = itemList[top_Pos_Index];
            var bottomRow = itemList[bottom_Pos_Index];
            Edges(RectOf(bottomRow), out _, out float bottomRowTop);
            if (bottomRowTop >= bottom_Bound || topRow.GetItemIndex() == 0) return;
            RectOf(bottomRow).AnchoredPosition = RectOf(topRow).AnchoredPosition + new Vector2(0, itemTotalSpacing);
            bottomRow.SetRow(topRow.GetItemIndex() - 1);
            top_Pos_Index = bottom_Pos_Index;
            // Adding the count first avoids a negative remainder: in a ring of 5, slot 0 steps
            // back to 4.
            bottom_Pos_Index = (bottom_Pos_Index - 1 + actualRequireCount) % actualRequireCount;
        }
    }

    private static RectTransform RectOf(T row) => UIComponent.EnsureRect(row.Owner);

    /// <summary>
    /// Taking the minimum and maximum gives the right edges whichever of the two corners is higher.
    /// </summary>
    private void Edges(RectTransform rect, out float bottom, out float top)
    {
        rect.GetWorldCorners(corners);
        bottom = MathF.Min(corners[0].Y, corners[2].Y);
        top = MathF.Max(corners[0].Y, corners[2].Y);
    }
}
