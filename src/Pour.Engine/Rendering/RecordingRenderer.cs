using System.Numerics;
using Pour.Engine.Core;

namespace Pour.Engine.Rendering;

/// <summary>
/// A renderer with no GPU: it keeps the last frame's quads in draw order with their scissor and
/// mask state, for tests and benchmarks. The list is reused, so recording allocates nothing once warm.
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<RecordedDraw> draws = new();
    private readonly Stack<Rect> scissors = new();
    private MaskShape[] masks = new MaskShape[4];
    private int maskCount;
    private bool maskOutside;
    private bool inFrame;
    private Material? material;

    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }

    public IReadOnlyList<RecordedDraw> Draws => draws;
    public Color ClearColor { get; private set; }
    public int FramesDrawn { get; private set; }

    /// <summary>Scissor pushes left open or masks left begun at the end of a frame; a pass that leaks one is a fault.</summary>
    public int UnbalancedFrames { get; private set; }

    /// <summary>The masks of the quads drawn since the last BeginMask, for tests that check mask placement.</summary>
    public ReadOnlySpan<MaskShape> CurrentMasks => masks.AsSpan(0, maskCount);

    public RecordingRenderer(int width = 540, int height = 960)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public void BeginFrame(Color clear)
    {
        draws.Clear();
        scissors.Clear();
        maskCount = 0;
        ClearColor = clear;
        material = null;
        inFrame = true;
    }

    public void DrawQuad(Texture texture, Rect source, in Matrix3x2 localToScreen, Rect local, Color tint)
    {
        Rect? scissor = scissors.Count > 0 ? scissors.Peek() : null;
        draws.Add(new RecordedDraw(texture, source, localToScreen, local, tint, scissor,
            maskCount, maskCount > 0 ? masks[0].Texture : null, maskOutside, maskCount > 0 ? Material.SpriteMask : material));
    }

    public void PushScissor(Rect screenRect) =>
        scissors.Push(scissors.Count > 0 ? scissors.Peek().Intersect(screenRect) : screenRect);

    public void PopScissor()
    {
        if (scissors.Count > 0) scissors.Pop();
        else Log.Warn("renderer: PopScissor without a push");
    }

    public void BeginMask(ReadOnlySpan<MaskShape> shapes, bool visibleOutside)
    {
        if (masks.Length < shapes.Length) masks = new MaskShape[shapes.Length];
        shapes.CopyTo(masks);
        maskCount = shapes.Length;
        maskOutside = visibleOutside;
    }

    public void EndMask() => maskCount = 0;

    public void SetMaterial(Material? next) => material = next;

    public void EndFrame()
    {
        if (!inFrame) return;
        if (scissors.Count > 0 || maskCount > 0) UnbalancedFrames++;
        inFrame = false;
        FramesDrawn++;
    }

    /// <summary>Index of the first quad drawn with this texture, or -1.</summary>
    public int IndexOf(Texture texture)
    {
        for (int i = 0; i < draws.Count; i++) if (draws[i].Texture == texture) return i;
        return -1;
    }
}
