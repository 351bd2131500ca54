using Pour.Engine.Storage;

namespace Pour.Engine.Core;

/// <summary>
/// Resources by path. A screen or prefab path maps to a template builder: code that builds the
/// object tree. Other assets (text, textures, clips) map to loaders, or are read from
/// assets/Resources with the path plus a known extension.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<SceneObject?, SceneObject>> templates = new();
    private static readonly Dictionary<string, Func<object?>> loaders = new();

    public static void RegisterTemplate(string path, Func<SceneObject?, SceneObject> builder) => templates[path] = builder;
    public static void RegisterAsset(string path, Func<object?> loader) => loaders[path] = loader;

    public static bool HasTemplate(string path) => templates.ContainsKey(path);

    /// <summary>The paths that have a template builder, in no particular order.</summary>
    public static IReadOnlyCollection<string> TemplatePaths => templates.Keys;

    public static void Clear()
    {
        templates.Clear();
        loaders.Clear();
    }

    /// <summary>Builds a fresh copy of a template under a parent; null (with a log line) when none is registered.</summary>
    public static SceneObject? Instantiate(string path, SceneObject? parent = null)
    {
        if (!templates.TryGetValue(path, out var builder))
        {
            Log.Warn($"Resources: no template at \"{path}\"");
            return null;
        }
        try { return builder(parent); }
        catch (Exception e)
        {
            Log.Exception(e, $"Resources: template \"{path}\" failed to build");
            return null;
        }
    }

    /// <summary>Loads an asset: a registered loader first, then a text file under assets/Resources.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (loaders.TryGetValue(path, out var loader))
        {
            try { return loader() as T; }
            catch (Exception e) { Log.Exception(e, $"Resources: loader \"{path}\""); return null; }
        }
        if (typeof(T) == typeof(string))
        {
            foreach (var ext in TextExtensions)
            {
                string file = Path.Combine(AppPaths.ResourcesDir, path + ext);
                if (File.Exists(file))
                {
                    try { return File.ReadAllText(file) as T; }
                    catch (Exception e) { Log.Warn($"Resources: cannot read {file}: {e.Message}"); return null; }
                }
            }
        }
        return null;
    }

    private static readonly string[] TextExtensions = { ".json", ".txt", ".bytes", "" };
}
