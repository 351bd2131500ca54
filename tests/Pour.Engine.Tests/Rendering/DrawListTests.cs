/*
 * Checks which quads a frame draws, in what order, where, and with which mask, material and
 * scissor. Each test builds a small scene with the Camera, Sprite and Flat helpers of
 * SceneFixture, steps the host once and reads the recorded draws of that frame. Sprites go by
 * layer, then order, then creation; passes follow them, except that layers marked as over the UI
 * come after the ordinary passes. Sorting layers are static, so a test that changes them restores
 * the default list in a finally block.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Hosting;
using Pour.Engine.Rendering;
using static Pour.Engine.Tests.Rendering.SceneFixture;

namespace Pour.Engine.Tests.Rendering;

/// <summary>
/// Keeps these tests from running in parallel with others of the collection, which share the
/// current world and the sorting layers.
/// </summary>
[Collection("engine")]
public class DrawListTests
{
    private readonly HeadlessHost host = new();
    private RecordingRenderer Recorder => host.Recorder!;

    /// <summary>
    /// Names the textures of the latest frame in drawing order. Tests give each texture its
    /// sprite's name, so a list of names shows both order and absence.
    /// </summary>
    private List<string> DrawnNames()
    {
        var names = new List<string>();
        foreach (var d in Recorder.Draws) names.Add(d.Texture.Name);
        return names;
    }

    [Fact]
    public void SpritesDrawByLayerThenOrderThenCreationAndSkipWhatIsOff()
    {
        Camera();
        var tex = new Dictionary<string, Texture>();
        // Names the texture after its sprite, so the result can be read back from the draws.
        Texture T(string n) => tex.TryGetValue(n, out var t) ? t : tex[n] = Flat(4, 4, Color.White, n);
        Sprite("front-layer", T("front-layer"), layer: 2, order: -50);
        // Made before early-equal with the same layer and order, so it draws first whatever the
        // names suggest.
        Sprite("late-equal", T("late-equal"), layer: 1, order: 3);
        Sprite("early-equal", T("early-equal"), layer: 1, order: 3);
        Sprite("low-order", T("low-order"), layer: 1, order: -1);
        // Order counts only within a layer: 99 on layer 0 still draws behind -1 on layer 1.
        Sprite("back-layer", T("back-layer"), layer: 0, order: 99);
        Sprite("inactive", T("inactive")).Owner.SetActive(false);
        Sprite("disabled", T("disabled")).Enabled = false;
        var parent = new SceneObject("hidden-parent");
        // This sprite is itself active; switching off its parent must be enough to hide it.
        Sprite("child-of-inactive", T("child-of-inactive"), parent: parent);
        parent.SetActive(false);
        Sprite("transparent", T("transparent")).Color = Color.Clear;
        // 50 units to the side is far outside the camera's view, so no quad is drawn for it.
        Sprite("off-screen", T("off-screen"), position: new Vector2(50, 0));

        host.Step();

        Assert.Equal(new[] { "back-layer", "low-order", "late-equal", "early-equal", "front-layer" }, DrawnNames());
    }

    [Fact]
    public void OrderFollowsChangesMadeBetweenFrames()
    {
        Camera();
        var a = Sprite("a", Flat(4, 4, Color.White, "a"));
        var b = Sprite("b", Flat(4, 4, Color.White, "b"));
        host.Step();
        Assert.Equal(new[] { "a", "b" }, DrawnNames());
        // With equal orders a was drawn first as the older one; 1 against 0 now puts it last, so
        // the order cannot be kept from the first frame.
        a.SortingOrder = 1;
        host.Step();
        Assert.Equal(new[] { "b", "a" }, DrawnNames());
        b.SortingLayerName = SortingLayers.DefaultName;
        // The destroyed object must be gone from the very next frame.
        SceneObject.Destroy(a.Owner);
        host.Step();
        Assert.Equal(new[] { "b" }, DrawnNames());
    }

    [Fact]
    public void NamedLayersSortInTheOrderTheyWereDefined()
    {
        // The place in this list is the layer's rank, so the three sprites below draw in the
        // reverse of their orders: 10, then 0, then -10.
        SortingLayers.Define("Background", "Default", "Bottle", "Effects");
        try
        {
            Camera();
            Sprite("fx", Flat(4, 4, Color.White, "fx"), order: -10).SortingLayerName = "Effects";
            Sprite("glass", Flat(4, 4, Color.White, "glass"), order: 0).SortingLayerName = "Bottle";
            Sprite("sky", Flat(4, 4, Color.White, "sky"), order: 10).SortingLayerName = "Background";
            host.Step();
            Assert.Equal(new[] { "sky", "glass", "fx" }, DrawnNames());
        }
        finally { SortingLayers.Define(SortingLayers.DefaultName); }
    }

    [Fact]
    public void WorldSpritesLandWhereTheCameraShowsThem()
    {
        Camera(orthographicSize: 4.8f); // 100 screen pixels per unit on a 960 pixel high screen
        var r = Sprite("unit", Flat(50, 20, Color.White, "unit"), position: new Vector2(1, 1));
        r.Transform.LocalRotation = 90;
        host.Step();
        // Screen y grows downwards: one unit right and up from the centre (270, 480) is (370,
        // 380). Half of 20 and of 50 off that gives the corner (360, 355).
        var bounds = Recorder.Draws[0].ScreenBounds;
        // 0.5 x 0.2 units turned a quarter: 20 x 50 pixels around (370, 380).
        Assert.Equal(360, bounds.X, 3);
        Assert.Equal(355, bounds.Y, 3);
        Assert.Equal(20, bounds.Width, 3);
        Assert.Equal(50, bounds.Height, 3);
    }

    [Fact]
    public void SlicedSpritesKeepTheirCornersAndStretchTheMiddle()
    {
        Camera();
        var obj = new SceneObject("panel");
        var r = obj.AddComponent<SpriteRenderer>();
        // Borders of 10 on each side cut the 30 x 30 texture into nine squares of 10.
        r.Sprite = new Sprite(Flat(30, 30, Color.White, "panel"), border: new SpriteBorder(10, 10, 10, 10));
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = new Vector2(2f, 1f); // 200 x 100 screen pixels
        host.Step();
        // One quad for each cell, row by row from the bottom left, so index 0 is a corner and
        // index 4 the middle.
        Assert.Equal(9, Recorder.Draws.Count);
        var corner = Recorder.Draws[0];
        Assert.Equal(new Rect(0, 20, 10, 10), corner.Source); // bottom-left corner comes from the texture's last rows
        Assert.Equal(10, corner.ScreenBounds.Width, 3);
        var middle = Recorder.Draws[4];
        // 200 less two borders of 10 leaves 180 across, and 100 less the same leaves 80 in height;
        // the corners keep their 10 pixels.
        Assert.Equal(180, middle.ScreenBounds.Width, 3);
        Assert.Equal(80, middle.ScreenBounds.Height, 3);
    }

    [Fact]
    public void MaskedSpritesAreClippedOnlyByMasksWhoseBandHoldsThem()
    {
        Camera();
        var glassTex = Flat(100, 300, Color.White, "glass-mask");
        var mask = new SceneObject("glass").AddComponent<SpriteMask>();
        mask.Sprite = new Sprite(glassTex);
        // Limits the mask to orders 0 to 10 set below, so whether it touches a sprite depends on
        // that sprite's order.
        mask.IsCustomRange = true;
        mask.BackSortingOrder = 0;
        mask.FrontSortingOrder = 10;

        var inside = Sprite("inside", Flat(4, 4, Color.White, "inside"), order: 5);
        inside.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        // Order 11 is just past the band, so no mask holds this sprite, and one visible only
        // inside a mask is then not drawn at all.
        var beyond = Sprite("beyond-band", Flat(4, 4, Color.White, "beyond-band"), order: 11);
        beyond.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var outside = Sprite("outside-only", Flat(4, 4, Color.White, "outside-only"), order: 6);
        outside.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        // Has no mask interaction, so it draws unclipped.
        Sprite("cap", Flat(4, 4, Color.White, "cap"), order: 20);

        host.Step();

        Assert.Equal(new[] { "inside", "outside-only", "cap" }, DrawnNames());
        var draws = Recorder.Draws;
        Assert.Same(glassTex, draws[0].FirstMask);
        Assert.False(draws[0].MaskOutside);
        Assert.True(draws[1].MaskOutside);
        Assert.Equal(0, draws[2].MaskCount);
        // Each mask pushed during the frame must also be popped, or it would go on clipping later
        // draws.
        Assert.Equal(0, Recorder.UnbalancedFrames);
    }

    [Fact]
    public void EachQuadDrawsWithItsRenderersMaterialAndMaskedOnesWithTheMasks()
    {
        Camera();
        // The shader is never compiled here, since the recorder only notes which material each
        // quad was given.
        var glow = new Material("glow", new ShaderProgram("Test/Glow", fragmentSource: "#version 330\nvoid main() {}"));
        var mask = new SceneObject("glass").AddComponent<SpriteMask>();
        mask.Sprite = new Sprite(Flat(4, 4, Color.White, "glass"));
        Sprite("plain", Flat(4, 4, Color.White, "plain"), order: 0);
        Sprite("glowing", Flat(4, 4, Color.White, "glowing"), order: 1).SharedMaterial = glow;
        var water = Sprite("water", Flat(4, 4, Color.White, "water"), order: 2);
        water.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        water.SharedMaterial = glow; // the mask's program draws it while the mask is on
        Sprite("glowing-again", Flat(4, 4, Color.White, "glowing-again"), order: 3).SharedMaterial = glow;
        // Comes after glow was in use, to show that a sprite without a material goes back to none
        // and does not inherit the last one.
        Sprite("plain-again", Flat(4, 4, Color.White, "plain-again"), order: 4);
        host.Step();

        Assert.Equal(new[] { "plain", "glowing", "water", "glowing-again", "plain-again" }, DrawnNames());
        // Null stands for a sprite with no material of its own. The water has glow but is recorded
        // with the mask material.
        Assert.Equal(new Material?[] { null, glow, Material.SpriteMask, glow, null }, Recorder.Draws.Select(d => d.Material).ToArray());
        Assert.Equal(Shaders.SPRITE_MASK, Material.SpriteMask.ShaderName);
    }

    [Fact]
    public void PassesDrawAfterSpritesInListOrder()
    {
        Camera();
        Sprite("world", Flat(4, 4, Color.White, "world"), order: 1000);
        var ui = Flat(4, 4, Color.White, "ui");
        var overlay = Flat(4, 4, Color.White, "overlay");
        // Passes draw in the order they were added, and even order 1000 does not lift a sprite
        // above them.
        host.Drawer!.Passes.Add(new QuadPass(ui));
        host.Drawer!.Passes.Add(new QuadPass(overlay));
        host.Step();
        Assert.Equal(new[] { "world", "ui", "overlay" }, DrawnNames());
        // Nested scissors intersect: 100 x 50 and 50 x 80 from the same corner leave 50 x 50.
        Assert.Equal(new Rect(0, 0, 50, 50), Recorder.Draws[1].Scissor);
    }

    [Fact]
    public void ALayerOverTheUIDrawsAfterThePassesInItsOwnSortAndADefinedListClearsTheMark()
    {
        try
        {
            Camera();
            int over = SortingLayers.AddInFront("Sparks", overTheUI: true);
            // Adding a name that exists returns the same layer and makes no second one.
            Assert.Equal(over, SortingLayers.AddInFront("Sparks", overTheUI: true));
            Sprite("spark-late", Flat(4, 4, Color.White, "spark-late"), layer: over, order: 5);
            Sprite("spark-early", Flat(4, 4, Color.White, "spark-early"), layer: over, order: -5);
            Sprite("world", Flat(4, 4, Color.White, "world"), order: 1000);
            host.Drawer!.Passes.Add(new QuadPass(Flat(4, 4, Color.White, "ui")));
            host.Step();
            // The sparks leave the sprites' place before the passes, yet keep their own sort, -5
            // before 5.
            Assert.Equal(new[] { "world", "ui", "spark-early", "spark-late" }, DrawnNames());
            // Nothing of the UI's scissor is left on the sprites drawn after it.
            Assert.Null(Recorder.Draws[2].Scissor);

            // Defining the list anew drops the over-the-UI mark though the name stays, so the
            // sparks draw before the pass again.
            SortingLayers.Define(SortingLayers.DefaultName, "Sparks");
            host.Step();
            Assert.Equal(new[] { "world", "spark-early", "spark-late", "ui" }, DrawnNames());
        }
        finally { SortingLayers.Define(SortingLayers.DefaultName); }
    }

    [Fact]
    public void APassOverTheSpritesOverTheUIDrawsAfterThemSoFireworksNeverShowThroughAnAd()
    {
        try
        {
            Camera();
            int over = SortingLayers.AddInFront("Sparks", overTheUI: true);
            Sprite("spark", Flat(4, 4, Color.White, "spark"), layer: over);
            Sprite("world", Flat(4, 4, Color.White, "world"));
            // Added first but drawn last: the flag moves this pass behind the marked layer, and
            // list order counts only among passes of the same kind.
            host.Drawer!.Passes.Add(new QuadPass(Flat(4, 4, Color.White, "ad"), overSprites: true));
            host.Drawer!.Passes.Add(new QuadPass(Flat(4, 4, Color.White, "ui")));
            host.Step();
            Assert.Equal(new[] { "world", "ui", "spark", "ad" }, DrawnNames());
        }
        finally { SortingLayers.Define(SortingLayers.DefaultName); }
    }

    /// <summary>
    /// Draws one quad under two nested scissors and pops both, so the scissor stack is as it was
    /// for whatever draws next.
    /// </summary>
    private sealed class QuadPass(Texture texture, bool overSprites = false) : IDrawPass
    {
        public bool OverSpritesOverUI => overSprites;

        public void Draw(IRenderer renderer)
        {
            renderer.PushScissor(new Rect(0, 0, 100, 50));
            renderer.PushScissor(new Rect(0, 0, 50, 80));
            renderer.DrawQuad(texture, new Rect(0, 0, 4, 4), Matrix3x2.Identity, new Rect(0, 0, 10, 10), Color.White);
            renderer.PopScissor();
            renderer.PopScissor();
        }
    }
}
