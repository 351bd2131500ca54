using Pour.Engine.Audio;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Storage;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// The synchronous resource load behind the game's loaders: a registered engine resource first,
/// then a file under assets/Resources with the path plus an extension that fits the type (sounds
/// as .wav or .ogg, images as .png or .jpg).
/// </summary>
public static class ResourceFiles
{
    private static readonly string[] SoundExtensions = { ".wav", ".ogg" };
    private static readonly string[] ImageExtensions = { ".png", ".jpg" };
    private static readonly string[] TextExtensions = { ".json", ".txt" };

    /// <summary>The largest text resource read.</summary>
    public const int MAX_TEXT_BYTES = 4 * 1024 * 1024;

    /// <summary>A text resource (the path plus ".json" or ".txt"), or null with one log line when it cannot be read.</summary>
    public static string? LoadText(string path)
    {
        string? file = string.IsNullOrEmpty(path) ? null : Find(path, TextExtensions);
        if (file == null)
        {
            Log.Warn($"ResourceFiles: no text resource \"{path}\"");
            return null;
        }
        var read = SafeFile.TryRead(file, MAX_TEXT_BYTES);
        if (read.Status == SafeFile.Status.Read) return System.Text.Encoding.UTF8.GetString(read.Bytes).TrimStart('\uFEFF');
        Log.Warn($"ResourceFiles: text resource \"{path}\" cannot be read ({read.Reason})");
        return null;
    }

    public static T? Load<T>(string path) where T : class
    {
        if (string.IsNullOrEmpty(path)) return null;
        var registered = Resources.Load<T>(path);
        if (registered != null) return registered;
        if (typeof(T) == typeof(AudioClip) || typeof(T) == typeof(object))
        {
            string? file = Find(path, SoundExtensions);
            if (file != null) return AudioClip.LoadFile(file) as T;
        }
        if (typeof(T) == typeof(Texture) || typeof(T) == typeof(object))
        {
            string? file = Find(path, ImageExtensions);
            if (file != null) return Texture.LoadFile(file) as T;
        }
        return null;
    }

    /// <summary>The first existing file for the path; null for a path that would leave the resources folder.</summary>
    private static string? Find(string path, string[] extensions)
    {
        foreach (var ext in extensions)
        {
            string? file = MgrFile.PathInside(AppPaths.ResourcesDir, path + ext);
            if (file != null && File.Exists(file)) return file;
        }
        return null;
    }
}
