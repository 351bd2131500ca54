using Pour.Engine.Core;
using Pour.Engine.Rendering;

namespace Pour.Game.Foundation.Core;

/// <summary>Gives a sprite renderer a material loaded by resource path.</summary>
public static class MaterialLoadUtil
{
    /// <summary>
    /// Loads the material at the path and makes it the renderer's once it arrives. A renderer destroyed
    /// meanwhile, or a path that names no material, leaves one log line and the renderer as it was.
    /// </summary>
    public static void LoadMaterial(SpriteRenderer? renderer, string path)
    {
        MgrResLoad.Instance.LoadAsync<Material>(path, material =>
        {
            if (material != null && renderer != null && Component.IsAlive(renderer)) renderer.SharedMaterial = material;
            else Log.Error("file load err: " + path);
        });
    }
}
