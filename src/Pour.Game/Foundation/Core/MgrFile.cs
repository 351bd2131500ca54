using System.Collections;
using System.Text;
using Pour.Engine.Net;
using Pour.Engine.Rendering;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// Files in the app's folders. The file operations are static; the two that wait for a load run
/// their routines on the manager host. Paths are full paths.
/// </summary>
public sealed class MgrFile : MgrSingleton<MgrFile>
{
    public const string NO_EXIST = "no exist";
    public const string FILE_SCHEME = "file://";

    /// <summary>The whole file in one read; a missing or unreadable file throws to the caller.</summary>
    public static byte[] ReadAllBytes(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Replaces the file; write errors reach the caller.</summary>
    public static void WriteBytes(string path, byte[] bytes)
    {
        CreateFolder(FolderOf(path));
        File.WriteAllBytes(path, bytes ?? Array.Empty<byte>());
    }

    public static void WriteText(string path, string text)
    {
        CreateFolder(FolderOf(path));
        File.WriteAllText(path, text ?? "", new UTF8Encoding(false));
    }

    /// <summary>True when the folder exists or was made; a failure is logged and gives false.</summary>
    public static bool CreateFolder(string folder)
    {
        if (string.IsNullOrEmpty(folder)) return true;
        try
        {
            if (!Directory.Exists(folder)) Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            DebugUtil.LogError("create folder failure " + e.Message);
            return false;
        }
    }

    /// <summary>The file's text; a missing file gives "no exist" followed by the path, never an empty text.</summary>
    public static string ReadText(string path)
    {
        if (!File.Exists(path)) return NO_EXIST + path;
        return File.ReadAllText(path);
    }

    public static bool LocalFileExists(string path) => MgrTextureDownload.LocalExists(path);

    /// <summary>Decodes an image file now; an unreadable file is logged and gives null.</summary>
    public static Texture? LoadTexture(string path)
    {
        var texture = Decode(path, out string? error);
        if (texture == null) DebugUtil.LogError($"LoadTexture {path}: {error}");
        return texture;
    }

    /// <summary>Decodes an image file on the next frame; a failure is logged and gives null.</summary>
    public void LoadTextureAsync(string path, Action<Texture?>? callback) => StartRoutine(LoadTextureRoutine(path, callback));

    private static IEnumerator LoadTextureRoutine(string path, Action<Texture?>? callback)
    {
        yield return null;
        var texture = Decode(path, out string? error);
        if (texture == null) DebugUtil.LogError(error + "," + FILE_SCHEME + path);
        callback?.Invoke(texture);
    }

    private static Texture? Decode(string path, out string? error)
    {
        error = null;
        try { return Texture.Load(ReadAllBytes(path), Path.GetFileName(path), ExtensionOf(path)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>Fetches a text over the web; an empty answer is logged and the callback is not called.</summary>
    public void DownloadText(string address, Action<string>? callback) => StartRoutine(DownloadRoutine(address, callback));

    private static IEnumerator DownloadRoutine(string address, Action<string>? callback)
    {
        var request = WebRequest.Get(address).SetTimeout(ServerLinks.Current.TimeoutSeconds);
        yield return request;
        if (string.IsNullOrEmpty(request.Text))
        {
            DebugUtil.LogError("DownloadText got no text from " + address);
            yield break;
        }
        callback?.Invoke(request.Text);
    }

    /// <summary>
    /// A file under <paramref name="root"/> named by a relative path that may come from outside
    /// (a saved language code, a configuration list): null when the result would leave the folder.
    /// </summary>
    public static string? PathInside(string root, string relative)
    {
        if (string.IsNullOrEmpty(relative) || relative.IndexOf('\0') >= 0 || Path.IsPathRooted(relative)) return null;
        try
        {
            string fullRoot = Path.GetFullPath(root);
            string full = Path.GetFullPath(Path.Combine(fullRoot, relative));
            string prefix = Path.EndsInDirectorySeparator(fullRoot) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;
            return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }

    private static string FolderOf(string path) => Path.GetDirectoryName(path) ?? "";

    private static string ExtensionOf(string path)
    {
        string ext = Path.GetExtension(path);
        return string.IsNullOrEmpty(ext) ? ".png" : ext;
    }
}
