using Pour.Engine.Core;

namespace Pour.Game.Foundation.Core;

/// <summary>A weighted random pick, the bundle-prefix skip and file writing with directory creation.</summary>
public static class CommonUtil
{
    /// <summary>Bytes of prefix in front of shipped and downloaded bundle data.</summary>
    public const int EncryptLength = 10;

    public static Random RND = new(Environment.TickCount);

    /// <summary>
    /// An index drawn with probability proportional to its weight (negative weights count as 0).
    /// When no running sum passes the draw (every weight 0) it is the last index, count - 1, which
    /// is -1 only for an empty list.
    /// </summary>
    public static int WeightedRandomIndex(IReadOnlyList<int> weights)
    {
        long sum = 0;
        for (int i = 0; i < weights.Count; i++) sum += Math.Max(0, weights[i]);
        long r = sum > 0 ? RND.NextInt64(sum) : 0;
        long running = 0;
        for (int i = 0; i < weights.Count; i++)
        {
            running += Math.Max(0, weights[i]);
            if (running > r) return i;
        }
        return weights.Count - 1;
    }

    /// <summary>The bytes after the prefix; empty when there is nothing after it.</summary>
    public static byte[] SkipHeader(byte[]? bytes)
    {
        if (bytes == null || bytes.Length <= EncryptLength) return Array.Empty<byte>();
        return bytes[EncryptLength..];
    }

    /// <summary>
    /// Writes a file at a path relative to a folder, creating its directory. A path that would land
    /// outside the folder ("../", an absolute path) is refused, so downloaded names cannot write
    /// elsewhere. Never throws: false with a log line on failure.
    /// </summary>
    public static bool WriteAllBytes(string folder, string relativePath, byte[] bytes)
    {
        if (string.IsNullOrEmpty(folder) || string.IsNullOrEmpty(relativePath)) return false;
        try
        {
            string root = Path.GetFullPath(folder);
            string full = Path.GetFullPath(Path.Combine(root, relativePath));
            string rootWithSlash = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
            if (!full.StartsWith(rootWithSlash, StringComparison.Ordinal))
            {
                Log.Error($"WriteAllBytes refused {relativePath}: outside {root}");
                return false;
            }
            EnsureDirectory(full);
            File.WriteAllBytes(full, bytes);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"WriteAllBytes {relativePath}: {e.Message}");
            return false;
        }
    }

    /// <summary>Creates the directory that holds a file path (dots in folder names are fine).</summary>
    public static void EnsureDirectory(string filePath)
    {
        string? dir = Path.GetDirectoryName(filePath);
        if (!string.IsNullOrEmpty(dir) && !Directory.Exists(dir)) Directory.CreateDirectory(dir);
    }
}
