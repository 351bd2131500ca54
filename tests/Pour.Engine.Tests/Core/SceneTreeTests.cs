/*
 * Covers the object tree and what hangs on it: lookup by path, sibling order, transforms,
 * reparenting, scene unloading, delayed destruction and component lookup. A fresh HeadlessHost
 * supplies the world in which each test builds its objects. Positions are compared through
 * AssertNear, since rotation leaves small float errors.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Hosting;

namespace Pour.Engine.Tests.Core;

[Collection("engine")]
public class SceneTreeTests
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Paths start below the object searched, so "root" isn't part of them. An empty segment is
    /// skipped: "a//b" finds the same object as "a/b".
    /// </summary>
    [Theory]
    [InlineData("a", "a")]
    [InlineData("a/b", "b")]
    [InlineData("a/b/c", "c")]
    [InlineData("a/x", null)]
    [InlineData("a//b", "b")]
    public void FindFollowsChildPaths(string path, string? expected)
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a", root);
        var b = new SceneObject("b", a);
        new SceneObject("c", b);
        Assert.Equal(expected, root.Find(path)?.Name);
    }

    [Fact]
    public void SiblingIndexReordersChildren()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a", root);
        var b = new SceneObject("b", root);
        var c = new SceneObject("c", root);
        // The order goes from a, b, c to c, a, b, and moving a to the end gives c, b, a.
        c.SiblingIndex = 0;
        a.SetAsLastSibling();
        Assert.Equal(new[] { "c", "b", "a" }, root.Children.Select(x => x.Name));
        Assert.Equal(1, b.SiblingIndex);
    }

    [Fact]
    public void WorldTransformComposesParentsAndFollowsChanges()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent);
        parent.Transform.LocalPosition = new Vector2(10, 0);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector2(2, 2);
        child.Transform.LocalPosition = new Vector2(1, 0);
        // Scale, then rotation, then position: (1, 0) doubles to (2, 0), turns by 90 degrees to
        // (0, 2) and moves to (10, 2).
        AssertNear(new Vector2(10, 2), child.Transform.Position);
        Assert.Equal(90, child.Transform.Rotation, 3);
        parent.Transform.LocalPosition = new Vector2(0, 0);
        AssertNear(new Vector2(0, 2), child.Transform.Position);
        // Setting the world position runs the same steps backwards: (-4, 0) turns back to (0, 4)
        // and halves to (0, 2).
        child.Transform.Position = new Vector2(-4, 0);
        AssertNear(new Vector2(0, 2), child.Transform.LocalPosition);
    }

    [Fact]
    public void ReparentingKeepsWorldPositionWhenAsked()
    {
        var a = new SceneObject("a");
        a.Transform.LocalPosition = new Vector2(5, 5);
        var b = new SceneObject("b");
        b.Transform.LocalPosition = new Vector2(1, 1);
        b.SetParent(a, keepWorldPosition: true);
        AssertNear(new Vector2(1, 1), b.Transform.Position);
        // The parent stands at (5, 5), so staying at (1, 1) takes a local position of (1 - 5, 1 -
        // 5).
        AssertNear(new Vector2(-4, -4), b.Transform.LocalPosition);
        // b is now a child of a, so this would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void UnloadSceneKeepsPersistentRoots()
    {
        var keep = new SceneObject("keep");
        // The call is made on the child, yet its root must survive with it, or the path below
        // would not resolve.
        new SceneObject("inner", keep).DontDestroyOnLoad();
        new SceneObject("drop");
        host.World.UnloadScene();
        Assert.NotNull(host.Find("keep/inner"));
        Assert.Null(host.Find("drop"));
    }

    [Fact]
    public void DelayedDestroyWaitsScaledSeconds()
    {
        var o = new SceneObject("o");
        SceneObject.Destroy(o, 0.5f);
        // 20 frames make 0.4 s, short of the 0.5 s delay; 10 more make 0.6 s.
        host.Frames(20, 0.02f);
        Assert.False(o.IsDestroyed);
        host.Frames(10, 0.02f);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void GetOrAddReturnsTheExistingComponent()
    {
        var o = new SceneObject("o");
        var r = o.AddComponent<Recorder>();
        Assert.Same(r, o.GetOrAddComponent<Recorder>());
        // No frame is stepped after this, so the lookup must miss the destroyed component at once.
        SceneObject.Destroy(r);
        Assert.Null(o.GetComponent<Recorder>());
        Assert.NotSame(r, o.GetOrAddComponent<Recorder>());
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
