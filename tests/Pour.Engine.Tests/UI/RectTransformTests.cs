/*
 * Checks how a rect transform turns anchors, pivot, anchored position and size delta into a
 * rectangle, and how the reverse setters keep those values consistent. Pair makes a 400 by 300
 * parent with one child, and RectInParent reads the child's rectangle back from world corners. No
 * frame is stepped in these tests, so a getter must reflect a setter straight away. Coordinates
 * run y up from the parent's lower-left corner.
 */
using System.Numerics;
using Pour.Engine.UI;
using Rect = Pour.Engine.Rendering.Rect;

namespace Pour.Engine.Tests.UI;

[Collection("engine")]
public class RectTransformTests
{
    /// <summary>The child's rect in the parent's space, measured from the parent's lower-left corner.</summary>
    private static Rect RectInParent(RectTransform child, RectTransform parent)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        Span<Vector2> p = stackalloc Vector2[4];
        child.GetWorldCorners(c);
        parent.GetWorldCorners(p);
        // Corner 0 is the lower left and corner 2 the upper right. Plain subtraction is enough
        // because the parent is neither rotated nor scaled.
        return Rect.FromMinMax(c[0] - p[0], c[2] - p[0]);
    }

    private static (RectTransform parent, RectTransform child) Pair()
    {
        // The host is built before the transforms and not kept, since nothing here needs to step
        // it.
        _ = new Hosting.HeadlessHost();
        var parent = RectTransform.Create("parent");
        parent.SizeDelta = new Vector2(400, 300);
        var child = RectTransform.Create("child", parent.Owner);
        return (parent, child);
    }

    /// <summary>
    /// Size is the anchor span plus sizeDelta, and the pivot sits at its share of that span plus
    /// the anchored position. For "half width" the span runs from 100 to 300, so the width is 200,
    /// the pivot is at 200 + 5, and the left edge is at 205 - 100 = 105. With equal anchors the
    /// span is zero and sizeDelta is the size itself.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Cases => new()
    {
        // name, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, expected rect in the 400x300 parent
        { "centred", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new(150, 125, 100, 50) },
        { "lower left corner", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50), new(10, 20, 100, 50) },
        { "upper right corner", Vector2.One, Vector2.One, Vector2.One, new(-5, -5), new(50, 50), new(345, 245, 50, 50) },
        { "stretched", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new(0, 0, 400, 300) },
        { "stretched and inset", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-10, -10), new(-40, -60), new(10, 20, 360, 240) },
        { "stretched across, pivot off-centre", new(0, 0.5f), new(1, 0.5f), new(0, 1), new(10, 0), new(-20, 40), new(10, 110, 380, 40) },
        { "pivot at lower right", new(0.5f, 0.5f), new(0.5f, 0.5f), new(1, 0), Vector2.Zero, new(100, 100), new(100, 150, 100, 100) },
        { "top band", new(0, 1), new(1, 1), new(0.5f, 1), new(0, -10), new(0, 80), new(0, 210, 400, 80) },
        { "half width", new(0.25f, 0), new(0.75f, 1), new(0.5f, 0.5f), new(5, 0), new(0, -100), new(105, 50, 200, 200) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnchorsPivotAndSizeGiveTheExpectedRect(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 position, Vector2 sizeDelta, Rect expected)
    {
        var (parent, child) = Pair();
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.Pivot = pivot;
        child.AnchoredPosition = position;
        child.SizeDelta = sizeDelta;
        AssertRect(expected, RectInParent(child, parent), name);
    }

    [Fact]
    public void StretchedChildrenFollowTheirParentsSizeAllTheWayDown()
    {
        var (parent, child) = Pair();
        child.Stretch();
        child.OffsetMin = new Vector2(10, 10);
        // Offsets are measured from the anchors at the child's corners, so an inset at the upper
        // right is negative.
        child.OffsetMax = new Vector2(-10, -10);
        var grandchild = RectTransform.Create("grandchild", child.Owner);
        grandchild.Stretch();
        // The inset of 10 on each side leaves 180 by 80. The grandchild fills the child, so it
        // shows that the change passes through two levels, while the offsets stay as they were
        // set.
        parent.SizeDelta = new Vector2(200, 100);
        AssertRect(new Rect(10, 10, 180, 80), RectInParent(grandchild, parent), "after resize");
        Assert.Equal(new Vector2(10, 10), child.OffsetMin);
        Assert.Equal(new Vector2(-10, -10), child.OffsetMax);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0f, 1f, 2f)]
    public void ChangingThePivotCanKeepTheRectInPlace(float px, float py, float scale)
    {
        var (parent, child) = Pair();
        child.AnchoredPosition = new Vector2(30, -20);
        child.SizeDelta = new Vector2(120, 60);
        // With a scale of 2 the position has to make up for the scaled size: moving the pivot
        // across half of the 120 width shifts it by 120, not 60.
        child.LocalScale = new Vector2(scale, scale);
        var before = RectInParent(child, parent);
        child.SetPivot(new Vector2(px, py), keepRectInPlace: true);
        AssertRect(before, RectInParent(child, parent), "kept");
        Assert.Equal(new Vector2(px, py), child.Pivot);

        // Without the correction the pivot point stays put and the rectangle moves around it.
        // Going from (0, 1) to the centre at scale 2 shifts it 120 left and 60 up.
        child.SetPivot(new Vector2(0.5f, 0.5f), keepRectInPlace: false);
        Assert.NotEqual(before, RectInParent(child, parent));
    }

    [Fact]
    public void MovingTheLocalPositionMovesTheAnchoredPosition()
    {
        var (_, child) = Pair();
        child.AnchorMin = child.AnchorMax = Vector2.Zero;
        child.AnchoredPosition = new Vector2(5, 5);
        // Writing the local position has to carry its change over to the anchored position: 5 + 10
        // = 15 and 5 - 3 = 2.
        child.LocalPosition += new Vector2(10, -3);
        Assert.Equal(new Vector2(15, 2), child.AnchoredPosition);
    }

    [Fact]
    public void SettingASizeWithStretchedAnchorsLeavesTheAnchors()
    {
        var (_, child) = Pair();
        child.Stretch();
        child.SetSizeWithCurrentAnchors(Axis.Horizontal, 100);
        Assert.Equal(new Vector2(100, 300), child.Size);
        // The anchors already span the parent's 400, so a width of 100 needs a delta of 100 - 400
        // = -300. The height is untouched, and its delta stays 0.
        Assert.Equal(new Vector2(-300, 0), child.SizeDelta);
        Assert.Equal(Vector2.One, child.AnchorMax);
    }

    /// <summary>
    /// Compares the four components within a small tolerance, because corners pass through world
    /// space and back as floats. The label names the failing case in the message.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual, string what)
    {
        const float eps = 0.01f;
        Assert.True(MathF.Abs(expected.X - actual.X) < eps && MathF.Abs(expected.Y - actual.Y) < eps &&
                    MathF.Abs(expected.Width - actual.Width) < eps && MathF.Abs(expected.Height - actual.Height) < eps,
            $"{what}: expected {expected}, got {actual}");
    }
}
