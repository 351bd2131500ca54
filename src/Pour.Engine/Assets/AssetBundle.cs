/*
 * Turns a bundle file or its bytes into a list of sprites, each holding its PNG bytes still
 * encoded. TryOpen reads the file and drops the prefix, TryLoad takes bytes that have none, and
 * both end in TryParse. That checks the manifest's magic, version and asset list, then has
 * ReadSprite build one sprite per manifest entry. Loading is all or nothing: the first bad asset
 * rejects the bundle, and the caller gets false, a null bundle and a logged reason.
 */
using System.IO.Compression;
using System.Text.Json;
using Pour.Engine.Core;

namespace Pour.Engine.Assets;

/// <summary>
/// A loaded bundle: its sprites in the bundle's asset order. Opening never throws: a missing,
/// truncated or foreign file logs one line and gives no bundle.
/// </summary>
public sealed class AssetBundle
{
    private readonly BundleSprite[] sprites;

    /// <summary>
    /// Keeps the array without copying it, so the caller must not change it afterwards; TryParse
    /// hands over a freshly built one.
    /// </summary>
    private AssetBundle(string source, BundleSprite[] sprites)
    {
        Source = source;
        this.sprites = sprites;
    }

    /// <summary>The file path, or "memory" for a bundle built from bytes.</summary>
    public string Source { get; }
    public IReadOnlyList<BundleSprite> Sprites => sprites;
    public int Count => sprites.Length;
    public BundleSprite this[int index] => sprites[index];

    /// <summary>
    /// Scans in asset order with a case-sensitive comparison. When two sprites share a name the
    /// first one wins, and the later one can be reached only by index.
    /// </summary>
    public BundleSprite? Find(string name)
    {
        foreach (var sprite in sprites)
            if (sprite.Name == name) return sprite;
        return null;
    }

    /// <summary>Far above any bundle the game ships or downloads; a larger file is not read.</summary>
    public const int MaxFileBytes = 512 * 1024 * 1024;

    /// <summary>Opens a bundle file; the first <paramref name="readOffset"/> bytes (the prefix) are skipped unread.</summary>
    public static bool TryOpen(string path, long readOffset, out AssetBundle? bundle)
    {
        bundle = null;
        Pour.Engine.Storage.SafeFile.Result read;
        try { read = Pour.Engine.Storage.SafeFile.TryRead(path, MaxFileBytes); }
        catch (ArgumentException e) { read = Pour.Engine.Storage.SafeFile.Result.Unreadable(e.Message); } // a path that is no path
        // A path rejected with ArgumentException was turned into an Unreadable result above, so it
        // leaves through this branch like any other failed read.
        if (read.Status != Pour.Engine.Storage.SafeFile.Status.Read)
        {
            string reason = read.Status == Pour.Engine.Storage.SafeFile.Status.Missing ? "no such file" : read.Reason;
            Log.Warn($"bundle {Pour.Engine.Storage.AppPaths.ForLog(path)}: cannot read ({reason})");
            return false;
        }
        byte[] file = read.Bytes;
        // An offset equal to the length is refused too, since no data would remain: a 10-byte file
        // opened at offset 10 fails here. Passing this check also means the offset fits the int
        // cast below.
        if (readOffset < 0 || readOffset >= file.Length)
        {
            Log.Warn($"bundle {Pour.Engine.Storage.AppPaths.ForLog(path)}: {file.Length} bytes, nothing after offset {readOffset}");
            return false;
        }
        return TryParse(file.AsMemory((int)readOffset), path, out bundle);
    }

    /// <summary>Builds a bundle from bundle data (the bytes after the prefix).</summary>
    public static bool TryLoad(byte[] data, out AssetBundle? bundle) => TryParse(data, "memory", out bundle);

    private static bool TryParse(ReadOnlyMemory<byte> data, string source, out AssetBundle? bundle)
    {
        bundle = null;
        try
        {
            using var stream = new MemoryStream(data.ToArray(), writable: false);
            using var zip = new ZipArchive(stream, ZipArchiveMode.Read);
            var manifestEntry = zip.GetEntry(BundleFormat.ManifestName);
            if (manifestEntry == null) return Fail(source, "no manifest");
            using var manifest = JsonDocument.Parse(ReadEntry(manifestEntry));
            var root = manifest.RootElement;
            // The prefix is never compared on loading, so this field and the version are what
            // identify the data as a bundle.
            if (!root.TryGetProperty("magic", out var magic) || magic.ValueKind != JsonValueKind.String
                || magic.GetString() != BundleFormat.Magic)
                return Fail(source, "wrong magic");
            // TryGetInt32 gives false for a number such as 1.5 but throws for a value that is not
            // a number; the catch below turns that into a failed load as well.
            if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out int v) || v != BundleFormat.Version)
                return Fail(source, "unsupported version");
            if (!root.TryGetProperty("assets", out var assets) || assets.ValueKind != JsonValueKind.Array)
                return Fail(source, "no asset list");

            // Sized from the manifest and filled slot by slot, so sprite order is manifest order.
            // An empty asset list is valid and gives a bundle with Count 0.
            var list = new BundleSprite[assets.GetArrayLength()];
            int index = 0;
            foreach (var asset in assets.EnumerateArray())
            {
                var sprite = ReadSprite(zip, asset, out string? error);
                // The index counts from 0, so a fault in the third asset is logged as "asset 2".
                if (sprite == null) return Fail(source, $"asset {index}: {error}");
                list[index++] = sprite;
            }
            // Assigned only after each asset has been read, so a failure part way leaves the out
            // value null.
            bundle = new AssetBundle(source, list);
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or JsonException or IOException
                                      or InvalidOperationException or FormatException or ArgumentException)
        {
            return Fail(source, e.Message);
        }
    }

    private static BundleSprite? ReadSprite(ZipArchive zip, JsonElement asset, out string? error)
    {
        error = null;
        string name = JsonFields.String(asset, "name");
        string file = JsonFields.String(asset, "file");
        // A missing file field reads as an empty string, which skips the archive lookup and is
        // reported as a missing file.
        var entry = file.Length == 0 ? null : zip.GetEntry(file);
        if (name.Length == 0 || entry == null) { error = $"missing name or file '{file}'"; return null; }
        byte[] png = ReadEntry(entry);
        // Width and height come from the PNG header; the width and height that BundleWriter puts
        // in the manifest are not read.
        if (!PngHeader.TryReadSize(png, out int width, out int height)) { error = $"{file} is not a PNG"; return null; }
        var pivot = JsonFields.Floats(asset, "pivot", 2, 0.5f);
        var border = JsonFields.Floats(asset, "border", 4, 0f);
        float ppu = JsonFields.Float(asset, "pixelsPerUnit", 100f);
        // A missing or mistyped field has already become 100, so only an explicit zero or negative
        // number fails here.
        if (ppu <= 0) { error = "pixelsPerUnit must be positive"; return null; }
        return new BundleSprite(name, png, width, height, pivot[0], pivot[1], ppu, border[0], border[1], border[2], border[3]);
    }

    /// <summary>
    /// Unpacks the whole entry into its own array, so the bytes stay usable after the archive is
    /// disposed.
    /// </summary>
    private static byte[] ReadEntry(ZipArchiveEntry entry)
    {
        using var input = entry.Open();
        using var output = new MemoryStream();
        input.CopyTo(output);
        return output.ToArray();
    }

    /// <summary>
    /// Returns false in every case so that TryParse can log and leave in one statement.
    /// </summary>
    private static bool Fail(string source, string why)
    {
        Log.Warn($"bundle {source}: unreadable ({why})");
        return false;
    }
}
