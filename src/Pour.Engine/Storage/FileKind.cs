using System.Runtime.InteropServices;

namespace Pour.Engine.Storage;

/// <summary>
/// What a path names once links are followed. Opening a named pipe to read waits for a writer that
/// may never come, and a device can stream for ever, so readers ask before they open anything.
/// </summary>
internal static class FileKind
{
    public enum Kind { Missing, Regular, Folder, Other, Unknown }

    private const int AtCurrentFolder = -100;
    private const uint WantType = 0x1;
    private const int ModeOffset = 28; // stx_mode in struct statx, the same on every Linux architecture
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int FolderType = 0x4000;

    private static bool statxMissing;

    public static Kind Of(string path)
    {
        if (Directory.Exists(path)) return Kind.Folder;
        if (!File.Exists(path)) return Kind.Missing;
        if (!OperatingSystem.IsLinux() || statxMissing) return Kind.Unknown;
        var buffer = new byte[256];
        try
        {
            if (statx(AtCurrentFolder, path, 0, WantType, buffer) != 0) return Kind.Unknown;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            statxMissing = true;
            return Kind.Unknown;
        }
        int type = BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask;
        return type switch { RegularType => Kind.Regular, FolderType => Kind.Folder, _ => Kind.Other };
    }

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);
}
