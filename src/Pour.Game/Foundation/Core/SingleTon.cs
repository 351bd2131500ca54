namespace Pour.Game.Foundation.Core;

/// <summary>A component that remembers the T on its own object when it is created.</summary>
public abstract class SingleTon<T> : SingleBase where T : class
{
    private static T? mInstance;

    public static T? Instance => mInstance;

    protected override void Awake() => mInstance = GetComponent<T>();

    public static void ResetInstance() => mInstance = null;
}
