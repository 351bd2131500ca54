using Pour.Engine.Core;

namespace Pour.Game.Foundation.Core.Bundles;

/// <summary>
/// The bundle folder of the persistent-data folder, and the only writes and deletes the bundle
/// loaders make: a path that leads outside "/ABundles/" is refused with a log line.
/// </summary>
public static class BundleFiles
{
    public const string FOLDER = "ABundles";

    public static string Root => Path.GetFullPath(Path.Combine(Application.PersistentDataPath, FOLDER));

    public static bool IsInsideFolder(string path)
    {
        if (string.IsNullOrEmpty(path)) return false;
        try
        {
            string full = Path.GetFullPath(path);
            string root = Root + Path.DirectorySeparatorChar;
            return full.StartsWith(root, StringComparison.Ordinal);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }

    public static bool Exists(string path)
    {
        try { return !string.IsNullOrEmpty(path) && File.Exists(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>Writes through a temporary file, so a crash never leaves half a bundle under the real name.</summary>
    public static bool TryWrite(string path, byte[] bytes, out string error)
    {
        error = "";
        if (!IsInsideFolder(path))
        {
            error = $"{path} is outside the bundle folder";
            return false;
        }
        string temp = path + ".part";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>Deletes a bundle file of the folder; shipped files and anything outside are never touched.</summary>
    public static bool TryDelete(string path)
    {
        if (!IsInsideFolder(path)) return false;
        try
        {
            if (!File.Exists(path)) return false;
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"bundle file {path}: cannot delete ({e.Message})");
            return false;
        }
    }
}
