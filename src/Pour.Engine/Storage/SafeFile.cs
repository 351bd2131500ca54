namespace Pour.Engine.Storage;

/// <summary>
/// Reading a file of the data folder that anyone may have put there. Only a regular file of a sane
/// size is read: a folder, a pipe (whose reader waits for a writer that may never come), a device
/// (which can stream for ever) or a huge file is reported as unreadable without being opened or
/// read in full. Being unreadable says nothing about the content, so callers keep such files.
/// </summary>
public static class SafeFile
{
    public enum Status { Missing, Read, Unreadable }

    /// <summary>What reading gave: the bytes, nothing (no file), or why it could not be read.</summary>
    public readonly record struct Result(Status Status, byte[] Bytes, string Reason)
    {
        public static readonly Result Missing = new(Status.Missing, Array.Empty<byte>(), "");
        public static Result Unreadable(string reason) => new(Status.Unreadable, Array.Empty<byte>(), reason);
    }

    /// <summary>
    /// Reads the whole file. Denied and failing reads come back as exceptions
    /// (<see cref="IOException"/>, <see cref="UnauthorizedAccessException"/>), so a caller can tell
    /// a bad disk from a bad file; <see cref="TryRead"/> folds them into the result.
    /// </summary>
    public static Result Read(string path, int maxBytes)
    {
        switch (FileKind.Of(path))
        {
            case FileKind.Kind.Missing: return Result.Missing;
            case FileKind.Kind.Folder: return Result.Unreadable("it is a folder, not a file");
            case FileKind.Kind.Other: return Result.Unreadable("it is not a regular file");
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        string tooLarge = $"it is larger than {maxBytes} bytes";
        if (stream.CanSeek && stream.Length > maxBytes) return Result.Unreadable(tooLarge);
        var buffer = new byte[stream.CanSeek ? (int)stream.Length + 1 : Math.Min(64 * 1024, maxBytes + 1)];
        int total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (buffer.Length > maxBytes) return Result.Unreadable(tooLarge);
                Array.Resize(ref buffer, (int)Math.Min(buffer.Length * 2L, maxBytes + 1L));
            }
            int n = stream.Read(buffer, total, buffer.Length - total);
            if (n == 0) break;
            total += n;
        }
        Array.Resize(ref buffer, total);
        return new Result(Status.Read, buffer, "");
    }

    /// <summary>As <see cref="Read"/>, with a denied or failing read reported as unreadable.</summary>
    public static Result TryRead(string path, int maxBytes)
    {
        try { return Read(path, maxBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return Result.Unreadable(e.Message);
        }
    }
}
