namespace Pour.Game.Foundation.Core;

/// <summary>
/// A value bound to one preference key: read once when it is made, written through on every change,
/// with a change event. Views subscribe in OnEnable and unsubscribe in OnDisable.
/// </summary>
public abstract class SavedValue<T>
{
    public string SaveKey { get; private set; } = "";

    /// <summary>Raised with the new value on every change made through this value.</summary>
    public event Action<T>? OnDataChanged;

    public T CurData { get; protected set; } = default!;

    protected abstract T Load(T defaultValue);

    protected abstract void Save();

    protected void Init(string key, T defaultValue)
    {
        SaveKey = key;
        CurData = Load(defaultValue);
    }

    /// <summary>
    /// Loads the value and records its key. A reset overwrites the store with the default and skips
    /// the check; otherwise a key already taken is logged and the value still works.
    /// </summary>
    protected void InitRegistered(string key, T defaultValue, bool reset, HashSet<string> keys, string repeatMessage)
    {
        Init(key, defaultValue);
        if (reset)
        {
            Set(defaultValue);
            keys.Add(key);
            return;
        }
        if (!keys.Add(key)) Pour.Engine.Core.Log.Error(repeatMessage + key);
    }

    /// <summary>Writes and raises even when the value is unchanged: listeners rely on every set.</summary>
    public virtual void Set(T value)
    {
        CurData = value;
        RaiseChanged();
        Save();
    }

    protected void RaiseChanged() => HandlerUtil.Invoke(OnDataChanged, CurData, "SavedValue " + SaveKey);
}
