using Pour.Engine.Core;
using Pour.Game.App.Placeholders;
using Pour.Game.Play.Page;
using EngineResources = Pour.Engine.Core.Resources;

namespace Pour.Game.Foundation.UI;

/// <summary>
/// Registers the template builder of every screen at its resource path ("UI/" and the class name)
/// at start-up. Each new screen adds one line here; its builder sits beside it in Name.Template.cs.
/// </summary>
public static class ScreenTemplates
{
    public static void RegisterAll()
    {
        Add<PageLoading>(PageLoading.BuildTemplate);
        Add<PageCorePlay>(PageCorePlay.BuildTemplate);
    }

    public static void Add<T>(Func<SceneObject?, SceneObject> builder) where T : BaseUI =>
        EngineResources.RegisterTemplate(BaseUI.PathOf<T>(), builder);
}
