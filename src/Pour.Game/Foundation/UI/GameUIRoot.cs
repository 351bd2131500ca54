using Pour.Engine.Core;
using Pour.Engine.Input;
using Pour.Engine.UI;

namespace Pour.Game.Foundation.UI;

/// <summary>
/// The game's UI root: one persistent canvas scaled from the 1080x1920 reference, with the page layer
/// below the popup layer, and the event system that carries clicks to buttons and to world colliders.
/// </summary>
public static class GameUIRoot
{
    public const string EVENT_SYSTEM = "EventSystem";

    /// <summary>
    /// The rectangle under which every canvas of the game lies, handed over by the game's entry when
    /// it starts, so the UI kit finds its layers without knowing who started the game; null before that.
    /// </summary>
    public static Transform? Current { get; set; }

    public static RectTransform Build(string name)
    {
        var root = RectTransform.Create(name);
        root.Owner.DontDestroyOnLoad();
        root.Owner.AddComponent<Canvas>();
        root.Owner.AddComponent<CanvasScaler>().ReferenceResolution = CanvasScaler.DefaultReference;
        UIBuild.Fill(MgrUI.CANVAS_PAGE, root.Owner);
        UIBuild.Fill(MgrUI.CANVAS_POP, root.Owner);
        EnsureEventSystem();
        return root;
    }

    public static EventSystem EnsureEventSystem()
    {
        if (EventSystem.Current != null && EventSystem.Current.Owner.World == World.Current) return EventSystem.Current;
        var obj = new SceneObject(EVENT_SYSTEM);
        obj.DontDestroyOnLoad();
        return obj.AddComponent<EventSystem>();
    }
}
