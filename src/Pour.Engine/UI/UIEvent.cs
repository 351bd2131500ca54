using Pour.Engine.Core;

namespace Pour.Engine.UI;

/// <summary>A list of listeners a widget calls (a click); one that throws is logged and the rest still run.</summary>
public sealed class UIEvent
{
    private readonly List<Action> listeners = new();

    public int Count => listeners.Count;
    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        for (int i = 0; i < listeners.Count; i++)
        {
            try { listeners[i](); }
            catch (Exception e) { Log.Exception(e, "UI event listener"); }
        }
    }
}
