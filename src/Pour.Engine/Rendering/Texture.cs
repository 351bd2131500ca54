using Pour.Engine.Core;
using Raylib_cs;
using Color = Pour.Engine.Core.Color;

namespace Pour.Engine.Rendering;

/// <summary>
/// An image in RGBA8 (straight alpha, rows top to bottom) kept in memory, and uploaded to the GPU
/// lazily the first time a real renderer draws it, so headless code never needs a GPU.
/// A texture starts with one reference, owned by its creator; it unloads when the count reaches zero.
/// </summary>
public sealed class Texture
{
    private static Texture? white;

    private byte[] pixels;
    private Texture2D gpu;
    private int gpuGeneration = -1;
    private bool gpuDirty = true;
    private readonly bool permanent;

    public string Name { get; }
    public int Width { get; private set; }
    public int Height { get; private set; }
    public int ReferenceCount { get; private set; } = 1;
    public bool IsUnloaded { get; private set; }

    /// <summary>Smooth (bilinear) sampling; off gives crisp texels.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>True while a GPU copy exists in the current context.</summary>
    public bool IsOnGpu => gpuGeneration == GraphicsDevice.Generation && GraphicsDevice.IsOpen && !IsUnloaded;

    public ReadOnlySpan<byte> Pixels => pixels;

    private Texture(string name, int width, int height, byte[] rgba, bool permanent = false)
    {
        Name = name;
        Width = width;
        Height = height;
        pixels = rgba;
        this.permanent = permanent;
    }

    /// <summary>A shared 1x1 white texture for flat colour quads; never unloaded.</summary>
    public static Texture White => white ??= new Texture("white", 1, 1, new byte[] { 255, 255, 255, 255 }, permanent: true);

    /// <summary>Makes a texture from raw RGBA8 pixels (4 bytes a pixel, rows top to bottom).</summary>
    public static Texture FromPixels(int width, int height, ReadOnlySpan<byte> rgba, string name = "")
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
        {
            Log.Error($"texture \"{name}\": {rgba.Length} bytes do not fill {width}x{height} RGBA pixels; using a blank texel");
            return Blank(name);
        }
        return new Texture(name, width, height, rgba[..(width * height * 4)].ToArray());
    }

    /// <summary>Decodes an encoded image (PNG) from bytes; a blank texel with a log line when it cannot.</summary>
    public static unsafe Texture Load(byte[] encoded, string name = "", string extension = ".png")
    {
        if (encoded == null || encoded.Length == 0)
        {
            Log.Error($"texture \"{name}\": no image data; using a blank texel");
            return Blank(name);
        }
        GraphicsDevice.QuietLog();
        Image image = Raylib.LoadImageFromMemory(extension, encoded);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            Log.Error($"texture \"{name}\": the image could not be decoded; using a blank texel");
            return Blank(name);
        }
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var span = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            return new Texture(name, image.Width, image.Height, span.ToArray());
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public static Texture LoadFile(string path)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e)
        {
            Log.Error($"texture: cannot read \"{path}\" ({e.Message}); using a blank texel");
            return Blank(Path.GetFileName(path));
        }
        string ext = Path.GetExtension(path);
        return Load(bytes, Path.GetFileName(path), string.IsNullOrEmpty(ext) ? ".png" : ext);
    }

    private static Texture Blank(string name) => new(name, 1, 1, new byte[4]);

    /// <summary>Replaces the pixels; the GPU copy follows at the next draw.</summary>
    public void SetPixels(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (IsUnloaded) { Log.Warn($"texture \"{Name}\": SetPixels after unload ignored"); return; }
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
        {
            Log.Error($"texture \"{Name}\": {rgba.Length} bytes do not fill {width}x{height}; pixels kept");
            return;
        }
        int size = width * height * 4;
        if (pixels.Length != size) pixels = new byte[size];
        rgba[..size].CopyTo(pixels);
        Width = width;
        Height = height;
        gpuDirty = true;
    }

    public Color GetPixel(int x, int y)
    {
        if (IsUnloaded || (uint)x >= (uint)Width || (uint)y >= (uint)Height) return Color.Clear;
        int i = (y * Width + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void Retain()
    {
        if (IsUnloaded) { Log.Warn($"texture \"{Name}\": Retain after unload ignored"); return; }
        ReferenceCount++;
    }

    /// <summary>Drops one reference; the last one frees the pixels and the GPU copy.</summary>
    public void Release()
    {
        if (permanent || IsUnloaded) return;
        if (--ReferenceCount > 0) return;
        if (IsOnGpu) Raylib.UnloadTexture(gpu);
        gpuGeneration = -1;
        pixels = Array.Empty<byte>();
        IsUnloaded = true;
    }

    /// <summary>Writes the pixels as a PNG file; false with a log line when it cannot.</summary>
    public unsafe bool SavePng(string path)
    {
        if (IsUnloaded) return false;
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            fixed (byte* p = pixels)
            {
                var image = new Image { Data = p, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                GraphicsDevice.QuietLog();
                if (Raylib.ExportImage(image, path)) return true;
            }
        }
        catch (Exception e) { Log.Exception(e, $"texture \"{Name}\": saving \"{path}\""); return false; }
        Log.Error($"texture \"{Name}\": could not write \"{path}\"");
        return false;
    }

    /// <summary>The GPU id for drawing, uploading first when needed. Main thread, open context only.</summary>
    internal unsafe uint GpuId()
    {
        if (IsUnloaded || !GraphicsDevice.IsOpen) return 0;
        bool current = gpuGeneration == GraphicsDevice.Generation;
        if (current && !gpuDirty) return gpu.Id;
        fixed (byte* p = pixels)
        {
            if (current && gpu.Width == Width && gpu.Height == Height)
            {
                Raylib.UpdateTexture(gpu, p);
            }
            else
            {
                if (current) Raylib.UnloadTexture(gpu);
                var image = new Image { Data = p, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                gpu = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(gpu, Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
                Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
                gpuGeneration = GraphicsDevice.Generation;
            }
        }
        gpuDirty = false;
        return gpu.Id;
    }

    internal Texture2D GpuTexture() { GpuId(); return gpu; }

    public override string ToString() => $"Texture({Name} {Width}x{Height})";
}
