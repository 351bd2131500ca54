using System.Numerics;
using Pour.Engine.Core;

namespace Pour.Engine.Rendering;

/// <summary>
/// Draws a frame: the main camera's background, the world's sprite renderers sorted by (sorting layer,
/// order in layer, creation order) with masks applied, then every pass in <see cref="Passes"/> (the UI
/// canvases) in list order, then the sprites of layers marked over the UI (<see cref="SortingLayers.AddInFront"/>)
/// in the same sort, and last the passes that draw over those (<see cref="IDrawPass.OverSpritesOverUI"/>).
/// The lists are kept between frames, so a steady scene allocates nothing.
/// </summary>
public sealed class FrameDrawer : IFrameDrawer
{
    private readonly List<SpriteRenderer> found = new();
    private readonly List<SpriteMask> foundMasks = new();
    private readonly List<DrawItem> items = new();
    private readonly List<DrawItem> itemsOverUI = new();
    private readonly List<MaskShape> maskShapes = new();
    private readonly List<Rect> maskBounds = new();
    private readonly List<SpriteMask> liveMasks = new();
    private readonly MaskShape[] chosenShapes = new MaskShape[MaxMasksPerDraw];
    private readonly int[] chosen = new int[MaxMasksPerDraw];
    private readonly int[] active = new int[MaxMasksPerDraw];
    private int activeCount = -1; // -1: no mask begun
    private bool activeOutside;
    private Material? currentMaterial;
    private Matrix3x2 worldToScreen;
    private Rect view;

    /// <summary>A renderer is clipped by at most this many masks at once (the ones it overlaps).</summary>
    public const int MaxMasksPerDraw = 4;

    public IRenderer Renderer { get; set; }
    public List<IDrawPass> Passes { get; } = new();

    /// <summary>The clear colour when no camera is enabled.</summary>
    public Color Background { get; set; } = new(0.1f, 0.1f, 0.12f);

    /// <summary>Sprites drawn in the last frame, after culling.</summary>
    public int SpriteCount { get; private set; }

    public FrameDrawer(IRenderer renderer) => Renderer = renderer;

    public void DrawFrame(World world)
    {
        var renderer = Renderer;
        var camera = Camera.Main;
        renderer.BeginFrame(camera?.BackgroundColor ?? Background);
        currentMaterial = null;
        SpriteCount = 0;
        if (camera != null)
        {
            try
            {
                CollectSprites(world, camera, renderer);
                DrawSprites(items, renderer);
            }
            catch (Exception e) { Log.Exception(e, "drawing sprites"); }
            EndMaskIfAny(renderer);
        }
        DrawPasses(renderer, overSprites: false);
        if (itemsOverUI.Count > 0)
        {
            try { DrawSprites(itemsOverUI, renderer); }
            catch (Exception e) { Log.Exception(e, "drawing sprites over the UI"); }
            EndMaskIfAny(renderer);
        }
        DrawPasses(renderer, overSprites: true);
        items.Clear();
        itemsOverUI.Clear();
        renderer.EndFrame();
    }

    private void DrawPasses(IRenderer renderer, bool overSprites)
    {
        for (int i = 0; i < Passes.Count; i++)
        {
            var pass = Passes[i];
            try { if (pass.OverSpritesOverUI == overSprites) pass.Draw(renderer); }
            catch (Exception e) { Log.Exception(e, $"draw pass {pass}"); }
        }
    }

    /// <summary>This frame's sprites to draw, sorted, the layers over the UI in a list of their own.</summary>
    private void CollectSprites(World world, Camera camera, IRenderer renderer)
    {
        var screen = new Vector2(renderer.ScreenWidth, renderer.ScreenHeight);
        worldToScreen = camera.WorldToScreenMatrix(screen);
        view = new Rect(0, 0, screen.X, screen.Y);
        CollectMasks(world, worldToScreen);

        found.Clear();
        items.Clear();
        itemsOverUI.Clear();
        world.FindAll(found);
        for (int i = 0; i < found.Count; i++)
        {
            var r = found[i];
            if (!r.IsActiveAndEnabled || r.Sprite == null || r.Sprite.Texture.IsUnloaded || r.Color.A <= 0) continue;
            var item = new DrawItem { Renderer = r, Layer = r.SortingLayer, Order = r.SortingOrder, Creation = r.Owner.CreationIndex, Sequence = i };
            (SortingLayers.IsOverUI(item.Layer) ? itemsOverUI : items).Add(item);
        }
        found.Clear();
        items.Sort(DrawItem.Comparison);
        itemsOverUI.Sort(DrawItem.Comparison);
    }

    private void DrawSprites(List<DrawItem> list, IRenderer renderer)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i].Renderer;
            var sprite = r.Sprite!;
            var local = r.LocalBounds;
            var toScreen = SpriteQuads.Flipped(r.Transform.LocalToWorld * worldToScreen, r.FlipX, r.FlipY);
            var bounds = local.TransformBounds(toScreen);
            if (!bounds.Overlaps(view)) continue;
            if (!ApplyMasks(renderer, r, bounds)) continue;
            if (!ReferenceEquals(r.SharedMaterial, currentMaterial)) renderer.SetMaterial(currentMaterial = r.SharedMaterial);
            if (r.DrawMode == SpriteDrawMode.Sliced) SpriteQuads.DrawSliced(renderer, sprite, toScreen, local, r.Color, 1f / sprite.PixelsPerUnit);
            else SpriteQuads.DrawSimple(renderer, sprite, toScreen, local, r.Color);
            SpriteCount++;
        }
        if (currentMaterial != null) renderer.SetMaterial(currentMaterial = null);
    }

    private void CollectMasks(World world, in Matrix3x2 worldToScreen)
    {
        foundMasks.Clear();
        liveMasks.Clear();
        maskShapes.Clear();
        maskBounds.Clear();
        world.FindAll(foundMasks);
        for (int i = 0; i < foundMasks.Count; i++)
        {
            var m = foundMasks[i];
            if (!m.IsActiveAndEnabled || m.Sprite == null || m.Sprite.Texture.IsUnloaded) continue;
            var local = m.LocalBounds;
            var toScreen = m.Transform.LocalToWorld * worldToScreen;
            liveMasks.Add(m);
            maskShapes.Add(MaskShape.FromQuad(m.Sprite.Texture, m.Sprite.Rect, toScreen, SpriteQuads.TopDown(local), m.AlphaCutoff));
            maskBounds.Add(local.TransformBounds(toScreen));
        }
        foundMasks.Clear();
    }

    /// <summary>Begins the masks this renderer needs (or ends them); false when nothing of it can show.</summary>
    private bool ApplyMasks(IRenderer renderer, SpriteRenderer r, Rect bounds)
    {
        if (r.MaskInteraction == SpriteMaskInteraction.None) { EndMaskIfAny(renderer); return true; }
        int count = 0;
        for (int m = 0; m < liveMasks.Count && count < MaxMasksPerDraw; m++)
            if (liveMasks[m].Covers(r.SortingLayer, r.SortingOrder) && maskBounds[m].Overlaps(bounds)) chosen[count++] = m;
        bool outside = r.MaskInteraction == SpriteMaskInteraction.VisibleOutsideMask;
        if (count == 0)
        {
            EndMaskIfAny(renderer);
            return outside; // inside no mask: hidden, or wholly visible
        }
        if (activeCount == count && activeOutside == outside && chosen.AsSpan(0, count).SequenceEqual(active.AsSpan(0, count))) return true;
        EndMaskIfAny(renderer);
        for (int k = 0; k < count; k++)
        {
            chosenShapes[k] = maskShapes[chosen[k]];
            active[k] = chosen[k];
        }
        activeCount = count;
        activeOutside = outside;
        renderer.BeginMask(chosenShapes.AsSpan(0, count), outside);
        return true;
    }

    private void EndMaskIfAny(IRenderer renderer)
    {
        if (activeCount < 0) return;
        renderer.EndMask();
        activeCount = -1;
        Array.Clear(chosenShapes); // drop texture references until the next frame
    }
}
