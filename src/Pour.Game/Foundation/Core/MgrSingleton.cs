using Pour.Engine.Core;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// A manager created on first access: registered with <see cref="MgrBase"/> and given a scene
/// object named after its type under "RootSingle". Main thread only.
/// </summary>
public abstract class MgrSingleton<T> : MgrBase where T : MgrSingleton<T>, new()
{
    private static T? _instance;
    private static bool created;
    private static SceneObject? go;

    public static T Instance => created ? _instance! : Create();

    public static T Ins => Instance;

    /// <summary>True once the manager exists; asking does not create it.</summary>
    public static bool IsCreated => created;

    public override SceneObject GetHostObject() => go!;

    private static T Create()
    {
        var manager = new T();
        _instance = manager;
        Register(manager);
        go = new SceneObject(typeof(T).Name);
        SceneObjectUtil.Attach(go, SingleRoot);
        created = true;
        AddStaticReset(static () =>
        {
            _instance = null;
            created = false;
            go = null;
        });
        return manager;
    }
}
