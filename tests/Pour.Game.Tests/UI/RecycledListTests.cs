/*
 * Checks that a vertical list reuses a few row objects for many data rows while it is scrolled or
 * moved to a row. Fill builds the view, the content and as many rows as the list asks for;
 * ScrollTo then shifts the content frame by frame, or MoveToRow jumps it. The theory compares the
 * final offset, the data rows shown and their positions with values worked out from ViewHeight and
 * Step.
 */
using System.Numerics;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Tests.UI;

public sealed class RecycledListTests : IDisposable
{
    /// <summary>
    /// Fifty rows make 50 * 120 - 20 = 5980 of content, the last row having no gap after it, so the
    /// furthest offset is 4980.
    /// </summary>
    private const float ViewHeight = 1000f, Step = 120f; // rows of 100 with 20 between: ten row objects cover the view

    private readonly ScreenFixture screens = new();
    private MyInfiniteScrollV<RowView> list = null!;
    private RectTransform content = null!;

    public void Dispose() => screens.Dispose();

    /// <summary>
    /// The order matters: SetTotalCount says how many row objects are needed, and only then can
    /// they be built, given their first data rows and handed to Init.
    /// </summary>
    private void Fill(int total)
    {
        var view = UIBuild.Box("List", screens.Root.Owner.Find(MgrUI.CANVAS_PAGE)!, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, ViewHeight));
        view.Owner.AddComponent<RectMask2D>();
        content = UIBuild.Box("Content", view.Owner, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(600, 0));
        // Anchored across the top edge with a top pivot, so a positive Y moves the content up and
        // brings later rows into view.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.SizeDelta = Vector2.Zero;
        content.Pivot = new Vector2(0.5f, 1);
        var scroll = view.Owner.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Unrestricted; // the list is under test, not the scroll view's springs
        list = view.Owner.AddComponent<MyInfiniteScrollV<RowView>>();
        int count = list.SetTotalCount(total);
        var rows = new List<RowView>();
        for (int i = 0; i < count; i++)
        {
            var row = UIBuild.Box("Row" + i, content.Owner, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(600, 100));
            row.Pivot = new Vector2(0.5f, 1);
            var view0 = row.Owner.AddComponent<RowView>();
            view0.SetRow(i);
            rows.Add(view0);
        }
        list.Init(rows);
        screens.Game.Frames(2);
    }

    /// <summary>Scrolls the content to a position a little at a time, as a drag would.</summary>
    private void ScrollTo(float y)
    {
        float from = content.AnchoredPosition.Y;
        // Steps of at most 45 stay under one row's 120, so no frame skips a row. Going from 0 to
        // 4980 takes 111 steps; a target equal to the start takes none.
        int steps = (int)MathF.Ceiling(MathF.Abs(y - from) / 45f);
        for (int i = 1; i <= steps; i++)
        {
            content.AnchoredPosition = new Vector2(0, from + (y - from) * i / steps);
            screens.Game.Step();
        }
        list.ScrollRect!.StopMovement();
        screens.Game.Step();
    }

    /// <summary>
    /// Row 50 is past the last index, 49, and leaves the offset at 0. Row 48 would start at 5760
    /// but stops at the 4980 limit.
    /// </summary>
    public static TheoryData<int, string, int, float> Cases => new()
    {
        // total, what, row objects, content y
        { 3, "scroll 500", 3, 500f },
        { 0, "scroll 300", 0, 300f },
        { 0, "move 0", 0, 0f },
        { 50, "scroll end", 10, 50 * Step - 20 - ViewHeight },
        { 50, "scroll end back", 10, 0f },
        { 50, "move 20", 10, 20 * Step },
        { 50, "move 48", 10, 50 * Step - 20 - ViewHeight },
        { 50, "move 50", 10, 0f },
        // A list shorter than its view has nothing to scroll: moving to its last row keeps the top.
        { 3, "move 2", 3, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void RowObjectsCoverTheViewAndEachSitsAtItsDataRow(int total, string what, int rowObjects, float contentY)
    {
        Fill(total);
        var parts = what.Split(' ');
        if (parts[0] == "move") list.MoveToRow(int.Parse(parts[1]));
        else if (parts[1] == "end")
        {
            ScrollTo(list.contentHeight - ViewHeight);
            if (parts.Length > 2) ScrollTo(0);
        }
        else ScrollTo(float.Parse(parts[1]));
        screens.Game.Frames(2);

        Assert.Equal(rowObjects, list.actualRequireCount);
        Assert.Equal(contentY, content.AnchoredPosition.Y, 0.01f);
        var shown = list.itemList.Select(r => r.Index).ToList();
        // A data row held by two row objects would leave another one without any.
        Assert.Equal(shown.Count, shown.Distinct().Count());
        Assert.All(shown, i => Assert.InRange(i, 0, total - 1));
        // Every data row that reaches into the view has a row object showing it.
        int firstSeen = Math.Max(0, (int)MathF.Floor(contentY / Step));
        // At offset 4980 this asks for rows 41 to 49. With no data, or with three rows scrolled to
        // 500, the last index falls below the first and the loop checks nothing.
        int lastSeen = Math.Min(total - 1, (int)MathF.Floor((contentY + ViewHeight) / Step));
        for (int i = firstSeen; i <= lastSeen; i++) Assert.Contains(i, shown);
        Assert.DoesNotContain(screens.Game.Lines, l => l.StartsWith("Error", StringComparison.Ordinal));
        foreach (var row in list.itemList)
            Assert.Equal(-Step * row.Index, ((RectTransform)row.Transform).AnchoredPosition.Y, 0.01f);
    }
}
