using Pour.Engine.Core;

namespace Pour.Engine.UI;

/// <summary>A list of listeners a widget calls with a value (a toggle's state, a slider's value).</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> listeners = new();

    public int Count => listeners.Count;
    public void AddListener(Action<T> listener) => listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        for (int i = 0; i < listeners.Count; i++)
        {
            try { listeners[i](value); }
            catch (Exception e) { Log.Exception(e, "UI event listener"); }
        }
    }
}
