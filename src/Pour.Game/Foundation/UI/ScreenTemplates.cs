using Pour.Engine.Core;
using EngineResources = Pour.Engine.Core.Resources;

namespace Pour.Game.Foundation.UI;

/// <summary>
/// The registry of screen template builders: a screen's builder is registered at its resource path
/// ("UI/" and the class name), where <see cref="MgrUI"/> loads it. Which screens exist is the
/// game's to say at start-up; the UI kit only keeps the paths.
/// </summary>
public static class ScreenTemplates
{
    public static void Add<T>(Func<SceneObject?, SceneObject> builder) where T : BaseUI =>
        EngineResources.RegisterTemplate(BaseUI.PathOf<T>(), builder);

    /// <summary>A builder at a path of its own, for a screen that says so in its resource path.</summary>
    public static void Add(string path, Func<SceneObject?, SceneObject> builder) => EngineResources.RegisterTemplate(path, builder);
}
