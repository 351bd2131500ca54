using System.Buffers.Binary;
using System.Text;

namespace Pour.Engine.Assets;

/// <summary>
/// Constants of the ".hd" bundle file: a 10-byte prefix ("POURBNDL" + format version, u16 little
/// endian), then the bundle data, a ZIP archive whose first entry is "manifest.json" followed by
/// one PNG per sprite. docs/bundles.md describes the layout byte by byte.
/// </summary>
public static class BundleFormat
{
    public const string Magic = "POURBNDL";
    public const ushort Version = 1;
    /// <summary>Bytes in front of the bundle data; shipped files are opened with this read offset.</summary>
    public const int PrefixLength = 10;
    public const string Suffix = ".hd";
    public const string ManifestName = "manifest.json";

    /// <summary>Every archive entry carries this time so a rebuild gives the same bytes.</summary>
    public static readonly DateTimeOffset EntryTime = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Prefix()
    {
        var prefix = new byte[PrefixLength];
        Encoding.ASCII.GetBytes(Magic, prefix);
        BinaryPrimitives.WriteUInt16LittleEndian(prefix.AsSpan(8), Version);
        return prefix;
    }

    /// <summary>True when the bytes start with our prefix. The loaders skip the prefix unread; tools check it.</summary>
    public static bool HasPrefix(ReadOnlySpan<byte> file)
    {
        if (file.Length < PrefixLength) return false;
        return file[..8].SequenceEqual(Encoding.ASCII.GetBytes(Magic));
    }

    /// <summary>The bundle data after the prefix (a copy); empty when the bytes are shorter than the prefix.</summary>
    public static byte[] StripPrefix(byte[] file) =>
        file.Length <= PrefixLength ? Array.Empty<byte>() : file.AsSpan(PrefixLength).ToArray();
}
