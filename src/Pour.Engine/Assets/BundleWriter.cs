using System.Globalization;
using System.IO.Compression;
using System.Text.Json;

namespace Pour.Engine.Assets;

/// <summary>
/// Packs sprites into bundle data or a whole ".hd" file. The same sprites always give the same
/// bytes: entries are written in asset order with a fixed time and fixed compression.
/// </summary>
public sealed class BundleWriter
{
    private readonly List<BundleSprite> sprites = new();

    public BundleWriter Add(BundleSprite sprite)
    {
        sprites.Add(sprite);
        return this;
    }

    /// <summary>The bundle data alone (what a loader builds a bundle from after the prefix).</summary>
    public byte[] ToBundleData()
    {
        using var output = new MemoryStream();
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            WriteEntry(zip, BundleFormat.ManifestName, ManifestBytes(), CompressionLevel.Optimal);
            for (int i = 0; i < sprites.Count; i++)
                // PNG is already deflated; storing it keeps packing fast and loading cheap.
                WriteEntry(zip, FileName(i), sprites[i].Png, CompressionLevel.NoCompression);
        }
        return output.ToArray();
    }

    /// <summary>The file form: prefix then bundle data.</summary>
    public byte[] ToFileBytes()
    {
        var data = ToBundleData();
        var file = new byte[BundleFormat.PrefixLength + data.Length];
        BundleFormat.Prefix().CopyTo(file, 0);
        data.CopyTo(file, BundleFormat.PrefixLength);
        return file;
    }

    public void WriteFile(string path)
    {
        string? folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, ToFileBytes());
    }

    private string FileName(int index) => index.ToString("D2", CultureInfo.InvariantCulture) + "_" + sprites[index].Name + ".png";

    private byte[] ManifestBytes()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("magic", BundleFormat.Magic);
            json.WriteNumber("version", BundleFormat.Version);
            json.WriteStartArray("assets");
            for (int i = 0; i < sprites.Count; i++)
            {
                var s = sprites[i];
                json.WriteStartObject();
                json.WriteString("name", s.Name);
                json.WriteString("type", "sprite");
                json.WriteString("file", FileName(i));
                json.WriteNumber("width", s.Width);
                json.WriteNumber("height", s.Height);
                WriteFloats(json, "pivot", s.PivotX, s.PivotY);
                json.WriteNumber("pixelsPerUnit", s.PixelsPerUnit);
                WriteFloats(json, "border", s.BorderLeft, s.BorderBottom, s.BorderRight, s.BorderTop);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static void WriteFloats(Utf8JsonWriter json, string key, params float[] values)
    {
        json.WriteStartArray(key);
        foreach (float v in values) json.WriteNumberValue(v);
        json.WriteEndArray();
    }

    private static void WriteEntry(ZipArchive zip, string name, byte[] bytes, CompressionLevel level)
    {
        var entry = zip.CreateEntry(name, level);
        entry.LastWriteTime = BundleFormat.EntryTime;
        using var stream = entry.Open();
        stream.Write(bytes);
    }
}
