/*
 * Builds one T on the first read of Instance; the constructor throws if that field is already set,
 * and calls Init before it is assigned.
 */
namespace Pour.Game.Foundation.Core;

/// <summary>A singleton that refuses a second construction.</summary>
public abstract class StrictSingleton<T> where T : StrictSingleton<T>, new()
{
    private static T? _Instance;

    public static T Instance => _Instance ??= new T();

    protected StrictSingleton()
    {
        if (_Instance != null) throw new InvalidOperationException("This " + typeof(T).FullName + " Singleton is not null !");
        Init();
    }

    public virtual void Init() { }
}
