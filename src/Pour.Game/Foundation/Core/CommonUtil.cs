using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;

namespace Pour.Game.Foundation.Core;

/// <summary>A weighted random pick, the bundle-prefix skip, file writing with directory creation and shader re-binding.</summary>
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

    private static readonly List<SpriteRenderer> refreshRenderers = new();
    private static readonly List<Graphic> refreshGraphics = new();

    /// <summary>
    /// Points every material under the object (inactive parts included) at the shader program now
    /// registered under its shader's name, so materials built before a program was registered again
    /// (a freshly loaded bundle's) draw with the current one. A name with no program keeps its shader.
    /// </summary>
    public static void RefreshShaders(SceneObject? root)
    {
        if (root == null || !SceneObject.IsAlive(root)) return;
        try
        {
            root.GetComponentsInChildren(refreshRenderers, includeInactive: true);
            root.GetComponentsInChildren(refreshGraphics, includeInactive: true);
            foreach (var renderer in refreshRenderers) Rebind(renderer.SharedMaterial);
            foreach (var graphic in refreshGraphics) Rebind(graphic.Material);
        }
        finally
        {
            refreshRenderers.Clear();
            refreshGraphics.Clear();
        }
    }

    private static void Rebind(Material? material)
    {
        if (material == null) return;
        var shader = Shaders.Find(material.ShaderName);
        if (shader != null) material.Shader = shader;
    }
}
