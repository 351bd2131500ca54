using Pour.Game.Services.Analytics;

namespace Pour.Game.Tests.Analytics;

/// <summary>A sink on the general event road, as the SDK sinks join it: each event as "NAME" or "NAME a=1,b=x".</summary>
public sealed class EventSink
{
    public List<string> Events { get; } = new();

    public List<string> Names => Events.Select(e => e.Split(' ')[0]).ToList();

    public EventSink() => EventDispatcher.Instance.Listener += (name, parameters) =>
        Events.Add(parameters.Count == 0 ? name : name + " " + string.Join(",", parameters));

    public void Clear() => Events.Clear();
}
