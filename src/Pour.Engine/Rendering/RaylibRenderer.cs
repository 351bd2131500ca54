using System.Numerics;
using Pour.Engine.Core;
using Raylib_cs;
using Color = Pour.Engine.Core.Color;

namespace Pour.Engine.Rendering;

/// <summary>
/// Draws through Raylib's batched GL 3.3 path, to the window or to an offscreen render texture
/// (a headless host's screenshots). Needs an open <see cref="GraphicsDevice"/>; main thread only.
/// </summary>
public sealed class RaylibRenderer : IRenderer
{
    private readonly bool offscreen;
    private readonly Stack<Rect> scissors = new();
    private readonly MaskShape[] masks = new MaskShape[MaskShader.MaxMasks];
    private int maskCount;
    private bool maskShaderOn;
    private bool samplersBound;
    private uint batchTexture;
    private int textureSwitches;
    private Material? material;
    private bool materialShaderOn;
    private RenderTexture2D target;
    private int targetGeneration = -1;
    private int width, height;
    private string? pendingScreenshot;

    public int ScreenWidth => offscreen ? width : Raylib.GetScreenWidth();
    public int ScreenHeight => offscreen ? height : Raylib.GetScreenHeight();

    /// <summary>Outcome of the last screenshot taken at the end of a frame.</summary>
    public bool LastScreenshotWritten { get; private set; }

    /// <summary>A renderer for the window; with offscreen, one that draws into a texture of the given size.</summary>
    public RaylibRenderer(bool offscreen = false, int width = 540, int height = 960)
    {
        this.offscreen = offscreen;
        this.width = width;
        this.height = height;
    }

    public void Resize(int newWidth, int newHeight)
    {
        width = Math.Max(1, newWidth);
        height = Math.Max(1, newHeight);
    }

    /// <summary>Writes the next frame drawn to the window as a PNG, just before it is shown.</summary>
    public void RequestScreenshot(string path) => pendingScreenshot = path;

    /// <summary>
    /// A masked run flushes itself before the batch would split into this many draws: the batch's own
    /// flush at its draw limit would drop the mask textures mid-run.
    /// </summary>
    private const int MaxTextureSwitchesPerFlush = 200;

    /// <summary>Times the mask textures were bound in the last frame (once per masked run and flush).</summary>
    public int MaskBinds { get; private set; }

    /// <summary>Masked quads drawn in the last frame.</summary>
    public int MaskedQuads { get; private set; }

    public void BeginFrame(Color clear)
    {
        scissors.Clear();
        maskCount = 0;
        material = null;
        MaskBinds = 0;
        MaskedQuads = 0;
        if (offscreen)
        {
            EnsureTarget();
            Raylib.BeginTextureMode(target);
        }
        else
        {
            Raylib.BeginDrawing();
        }
        // Flipped and y-up quads wind the other way; nothing in 2D should be culled for it.
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(ToRaylib(clear));
    }

    private void EnsureTarget()
    {
        if (targetGeneration == GraphicsDevice.Generation && target.Texture.Width == width && target.Texture.Height == height) return;
        if (targetGeneration == GraphicsDevice.Generation) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(width, height);
        targetGeneration = GraphicsDevice.Generation;
    }

    public void DrawQuad(Texture texture, Rect source, in Matrix3x2 localToScreen, Rect local, Color tint)
    {
        uint id = texture.GpuId();
        if (id == 0) return;
        if (maskShaderOn) PrepareMaskedQuad(id);
        float tw = texture.Width, th = texture.Height;
        float u0 = source.X / tw, v0 = source.Y / th, u1 = source.XMax / tw, v1 = source.YMax / th;
        var a = Vector2.Transform(new Vector2(local.X, local.Y), localToScreen);
        var b = Vector2.Transform(new Vector2(local.X, local.YMax), localToScreen);
        var c = Vector2.Transform(new Vector2(local.XMax, local.YMax), localToScreen);
        var d = Vector2.Transform(new Vector2(local.XMax, local.Y), localToScreen);
        var (r, g, bl, al) = tint.ToBytes();

        Rlgl.SetTexture(id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(r, g, bl, al);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(d.X, d.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Keeps the mask textures bound for the quad about to go into the batch. Quads under one mask
    /// share a flush (one draw per texture run); the batch is flushed early, and the masks bound again,
    /// only where it would otherwise flush on its own and forget them.
    /// </summary>
    private void PrepareMaskedQuad(uint texture)
    {
        if (Rlgl.CheckRenderBatchLimit(4)) samplersBound = false; // it was full and has just been drawn
        if (texture != batchTexture)
        {
            batchTexture = texture;
            if (++textureSwitches >= MaxTextureSwitchesPerFlush) Flush();
        }
        if (!samplersBound)
        {
            MaskShader.BindSamplers(masks.AsSpan(0, maskCount));
            samplersBound = true;
            MaskBinds++;
        }
        MaskedQuads++;
    }

    /// <summary>Draws what the batch holds; the mask textures must be bound again after it.</summary>
    private void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        Forget();
    }

    /// <summary>After a flush, by us or inside Raylib: the next masked quad binds the masks again.</summary>
    private void Forget()
    {
        samplersBound = false;
        textureSwitches = 0;
        batchTexture = 0;
    }

    public void PushScissor(Rect screenRect)
    {
        var rect = scissors.Count > 0 ? scissors.Peek().Intersect(screenRect) : screenRect;
        scissors.Push(rect);
        ApplyScissor(rect);
    }

    public void PopScissor()
    {
        if (scissors.Count == 0) { Log.Warn("renderer: PopScissor without a push"); return; }
        scissors.Pop();
        if (scissors.Count > 0) ApplyScissor(scissors.Peek());
        else { Raylib.EndScissorMode(); Forget(); }
    }

    private void ApplyScissor(Rect r)
    {
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(r.XMax) - x), h = Math.Max(0, (int)MathF.Ceiling(r.YMax) - y);
        Raylib.BeginScissorMode(x, y, w, h); // flushes what was drawn under the old rect
        Forget();
    }

    public void BeginMask(ReadOnlySpan<MaskShape> shapes, bool visibleOutside)
    {
        Flush();
        maskCount = Math.Min(shapes.Length, MaskShader.MaxMasks);
        shapes[..maskCount].CopyTo(masks);
        if (maskCount == 0 || !MaskShader.TryGet(out var shader)) return;
        EndMaterialShader();
        Raylib.BeginShaderMode(shader);
        MaskShader.SetMasks(masks.AsSpan(0, maskCount), visibleOutside);
        maskShaderOn = true;
    }

    public void EndMask()
    {
        if (maskShaderOn)
        {
            Flush();
            Raylib.EndShaderMode();
        }
        maskShaderOn = false;
        Array.Clear(masks);
        maskCount = 0;
        if (material != null) BeginMaterialShader(material);
    }

    public void SetMaterial(Material? next)
    {
        if (next != null && next.Shader.IsDefault && next.Floats.Count == 0 && next.Colors.Count == 0) next = null;
        if (ReferenceEquals(next, material)) return;
        if (!maskShaderOn) EndMaterialShader();
        material = next;
        if (!maskShaderOn && next != null) BeginMaterialShader(next);
    }

    /// <summary>Switches the batch to a material's program and sets its uniforms; a mask, while on, takes precedence.</summary>
    private unsafe void BeginMaterialShader(Material m)
    {
        if (!m.Shader.TryGet(out var shader)) return;
        Flush();
        Raylib.BeginShaderMode(shader);
        materialShaderOn = true;
        foreach (var (name, value) in m.Floats)
        {
            int loc = m.Shader.Location(name);
            float v = value;
            if (loc >= 0) Raylib.SetShaderValue(shader, loc, &v, ShaderUniformDataType.Float);
        }
        foreach (var (name, value) in m.Colors)
        {
            int loc = m.Shader.Location(name);
            var v = new Vector4(value.R, value.G, value.B, value.A);
            if (loc >= 0) Raylib.SetShaderValue(shader, loc, &v, ShaderUniformDataType.Vec4);
        }
    }

    private void EndMaterialShader()
    {
        if (!materialShaderOn) return;
        Flush();
        Raylib.EndShaderMode();
        materialShaderOn = false;
    }

    public void EndFrame()
    {
        if (maskShaderOn) EndMask();
        material = null;
        EndMaterialShader();
        if (scissors.Count > 0) { scissors.Clear(); Raylib.EndScissorMode(); }
        if (offscreen)
        {
            Raylib.EndTextureMode();
            return;
        }
        if (pendingScreenshot != null)
        {
            Rlgl.DrawRenderBatchActive();
            LastScreenshotWritten = SaveImage(Raylib.LoadImageFromScreen(), pendingScreenshot, flip: false);
            pendingScreenshot = null;
        }
        Raylib.EndDrawing();
    }

    /// <summary>Writes the offscreen target (the last frame drawn) as a PNG.</summary>
    public bool SaveTarget(string path)
    {
        if (!offscreen || targetGeneration != GraphicsDevice.Generation || !GraphicsDevice.IsOpen)
        {
            Log.Warn($"renderer: no offscreen frame to save to \"{path}\"");
            return false;
        }
        // Render textures are stored bottom row first.
        return SaveImage(Raylib.LoadImageFromTexture(target.Texture), path, flip: true);
    }

    private static unsafe bool SaveImage(Image image, string path, bool flip)
    {
        try
        {
            if (image.Data == null) { Log.Error($"renderer: could not read the frame for \"{path}\""); return false; }
            if (flip) Raylib.ImageFlipVertical(ref image);
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            bool ok = Raylib.ExportImage(image, path);
            if (!ok) Log.Error($"renderer: could not write \"{path}\"");
            return ok;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Frees the offscreen target; the renderer can still draw again later.</summary>
    public void Unload()
    {
        if (targetGeneration == GraphicsDevice.Generation && GraphicsDevice.IsOpen) Raylib.UnloadRenderTexture(target);
        targetGeneration = -1;
    }

    private static Raylib_cs.Color ToRaylib(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}
