/*
 * Tests the edge measurement of UI rectangles and the tween helpers against a stepped game host.
 * The rectangle tests build small trees under a scaled root and compare GetEdges with the engine's
 * own corners or with figures worked out by hand. The tween tests start an animation, advance the
 * host frame by frame and look at the target as well as the tween's final state. Nothing moves
 * between steps, so a value read right after a call shows what the helper did at once.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Tweening;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Tests.Foundation;

public sealed class RectAndTweenHelperTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Both anchors sit on the parent's centre, so SizeDelta is the whole size and AnchoredPosition
    /// is the offset of the pivot from that centre.
    /// </summary>
    private static RectTransform Box(string name, SceneObject? parent, Vector2 position, Vector2 size, Vector2 pivot)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>
    /// Corner 0 is the bottom left and corner 2 the top right, which together give all four edges
    /// of an unrotated rectangle.
    /// </summary>
    private static void AssertEdgesAreTheWorldCorners(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        var edges = UIRectUtil.GetEdges(rect);
        Assert.Equal(corners[0].X, edges.left, 3);
        Assert.Equal(corners[2].X, edges.right, 3);
        Assert.Equal(corners[0].Y, edges.bottom, 3);
        Assert.Equal(corners[2].Y, edges.top, 3);
    }

    [Theory]
    [InlineData(1f, 1f, 0.5f, 0.5f)]
    [InlineData(2f, 1f, 0f, 1f)]
    [InlineData(0.5f, 3f, 0.25f, 0.8f)]
    public void EdgesOfARectAreWhereItsCornersAreUnderTheScaledUIRoot(float rootScale, float ownScale, float pivotX, float pivotY)
    {
        // The root has to carry this exact name, because the measurement looks for it and logs its
        // absence.
        var root = Box(UIRectUtil.UI_ROOT_NAME, null, Vector2.Zero, new Vector2(1080, 1920), new Vector2(0.5f, 0.5f));
        root.LocalScale = new Vector2(rootScale);
        var panel = Box("Panel", root.Owner, new Vector2(-120, 300), new Vector2(600, 400), new Vector2(0.5f, 0.5f));
        var rect = Box("Item", panel.Owner, new Vector2(40, -70), new Vector2(180, 90), new Vector2(pivotX, pivotY));
        rect.LocalScale = new Vector2(ownScale);
        AssertEdgesAreTheWorldCorners(rect);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACellOfAnEnabledGridIsMeasuredByTheGridsCellSizeBeforeTheLayoutRuns(bool gridEnabled)
    {
        var root = Box(UIRectUtil.UI_ROOT_NAME, null, Vector2.Zero, new Vector2(1080, 1920), new Vector2(0.5f, 0.5f));
        root.LocalScale = new Vector2(2f);
        var grid = Box("Grid", root.Owner, Vector2.Zero, new Vector2(800, 800), new Vector2(0.5f, 0.5f)).Owner.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(120, 160);
        grid.Enabled = gridEnabled;
        var cell = Box("Cell", grid.Owner, Vector2.Zero, new Vector2(50, 50), new Vector2(0.5f, 0.5f));

        // No frame has run, so the cell still has its own 50 by 50 size. With the grid on, the
        // edges must already span 120 * 2 = 240 by 160 * 2 = 320; with it off they span 100 by
        // 100.
        var edges = UIRectUtil.GetEdges(cell);
        var measured = gridEnabled ? grid.CellSize : cell.Size;
        Assert.Equal(measured.X * 2f, edges.right - edges.left, 3);
        Assert.Equal(measured.Y * 2f, edges.top - edges.bottom, 3);
        // One frame lets the layout run, after which the edges must agree with the real corners in
        // both cases.
        game.Step();
        AssertEdgesAreTheWorldCorners(cell);
    }

    [Fact]
    public void WithoutAUIRootEdgesAreMeasuredUnscaledAndTheLackIsLogged()
    {
        // With a centred pivot the edges are 10 - 50 = -40, 10 + 50 = 60, 20 - 20 = 0 and 20 + 20
        // = 40.
        var rect = Box("Loose", null, new Vector2(10, 20), new Vector2(100, 40), new Vector2(0.5f, 0.5f));
        var edges = UIRectUtil.GetEdges(rect);
        Assert.Equal("left:-40 right:60 bottom:0 top:40", edges.ToString());
        Assert.True(game.Logged("no \"UIRoot\""));
    }

    [Fact]
    public void AFadeReachesItsAlphaAndEndsWithTheTweensOfItsGroup()
    {
        var group = new SceneObject("Group").AddComponent<CanvasGroup>();
        var fade = TweenUtil.Fade(group, 0f, 0.5f).SetEase(Ease.Linear);
        // At 60 frames a second this is 0.25 s, half of the fade, so a linear ease is near alpha
        // 0.5.
        game.Frames(15);
        Assert.InRange(group.Alpha, 0.4f, 0.6f);
        // The fade is found through the group it animates, and the return value counts the tweens
        // that were ended.
        Assert.Equal(1, TweenEngine.Kill(group));
        float stopped = group.Alpha;
        game.Frames(30);
        Assert.Equal(stopped, group.Alpha);
        Assert.True(fade.WasKilled);

        var again = TweenUtil.Fade(group, 1f, 0.2f);
        game.Frames(20);
        Assert.True(again.IsComplete);
        Assert.Equal(1f, group.Alpha);
    }

    [Theory]
    [InlineData(0, 250)]
    [InlineData(90, 12)]
    public void ACountingTextShowsTheStartAtOnceThenCountsOneWayToTheEnd(int from, int to)
    {
        var text = RectTransform.Create("Count").Owner.AddComponent<Text>();
        TweenUtil.CountText(text, from, to, 1f);
        // Read before any frame, so the helper itself must have written the start value.
        var seen = new List<int> { int.Parse(text.Value) };
        for (int frame = 0; frame < 70; frame++)
        {
            game.Step();
            int shown = int.Parse(text.Value);
            // Frames that show the same number are folded into one entry, which lets the last
            // check demand a strict rise or fall.
            if (seen.Count == 0 || seen[^1] != shown) seen.Add(shown);
        }
        Assert.Equal(from, seen[0]);
        Assert.Equal(to, seen[^1]);
        for (int i = 1; i < seen.Count; i++) Assert.True(to > from ? seen[i] > seen[i - 1] : seen[i] < seen[i - 1]);
    }

    [Fact]
    public void ACountingTextWhoseLabelIsDestroyedEndsQuietly()
    {
        var text = RectTransform.Create("Count").Owner.AddComponent<Text>();
        var count = TweenUtil.CountText(text, 0, 100, 1f);
        game.Frames(10);
        // The label goes after 10 of about 60 frames, so the tween still has numbers to write and
        // must end itself instead.
        SceneObject.Destroy(text.Owner);
        game.Frames(60);
        Assert.False(count.IsActive);
        Assert.False(game.Logged("Error"));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(2, true)]
    public void AWobbleShakesOutByItsPowerThenSlidesToTheEndShiftedByTheRise(int count, bool snapping)
    {
        var target = new SceneObject("Coin").Transform;
        // The fractional X gives the snapping case something to round from the first frame on.
        target.Position = new Vector2(100.4f, 50f);
        var end = new Vector2(300f, 80f);
        const float power = 40f;
        var wobble = TweenUtil.WobbleMove(target, end, power, count, 0.9f, snapping);
        float leftmost = float.MaxValue;
        var xs = new List<float>();
        for (int frame = 0; frame < 200 && wobble.IsActive; frame++)
        {
            game.Step();
            xs.Add(target.Position.X);
            leftmost = Math.Min(leftmost, target.Position.X);
            Assert.Equal(50f, target.Position.Y);
        }
        Assert.True(wobble.IsComplete);
        // Four swings of a third of the duration each per count: the shakes out and back twice.
        Assert.InRange(xs.Count, (int)(0.9f * 4 / 3 * 60) - 2, (int)(0.9f * 4 / 3 * 60) + 3);
        // The swing goes left by the power, to 100.4 - 40 = 60.4. The wider upper margin allows
        // for a peak that falls between two frames.
        Assert.InRange(leftmost, 100.4f - power - 1f, 100.4f - power + 8f);
        // The difference in height is added to X while Y stays put: 300 + (80 - 50) = 330.
        float expected = end.X + (end.Y - 50f);
        Assert.Equal(snapping ? MathF.Round(expected) : expected, target.Position.X, 3);
        if (snapping) Assert.All(xs, x => Assert.Equal(MathF.Round(x), x));
    }

    [Fact]
    public void BigNumbersHaveNoTextYet() => Assert.Null(BigNumberFormat.Format(System.Numerics.BigInteger.Pow(10, 40)));
}
