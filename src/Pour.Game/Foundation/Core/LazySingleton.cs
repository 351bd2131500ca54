namespace Pour.Game.Foundation.Core;

/// <summary>A plain instance made on first use: no registry entry, no scene object, no frame calls.</summary>
public abstract class LazySingleton<T> : EmptyPlaceholder where T : LazySingleton<T>, new()
{
    private static T? mInstance;

    public static T Instance => mInstance ??= new T();

    /// <summary>Forgets the instance, for tests that start from a fresh installation.</summary>
    public static void ResetInstance() => mInstance = null;
}
