using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Services.Analytics;

/// <summary>
/// The sinks every general event goes to, in the order they joined: the own event server from the
/// start, the analytics SDK and the social SDK once each is ready. A sink that throws is logged and
/// the others still get the event.
/// </summary>
public sealed class EventDispatcher : LazySingleton<EventDispatcher>
{
    public Action<string, List<EventParam>>? Listener;

    public EventDispatcher() => Listener = (name, parameters) => MgrDotUpload.Instance.LogEvent(name, parameters);

    public void Log(string name, List<EventParam> parameters)
    {
        var sinks = Listener;
        if (sinks == null) return;
        foreach (var sink in sinks.GetInvocationList())
        {
            try { ((Action<string, List<EventParam>>)sink)(name, parameters); }
            catch (Exception e) { Pour.Engine.Core.Log.Exception(e, "event sink for " + name); }
        }
    }
}
