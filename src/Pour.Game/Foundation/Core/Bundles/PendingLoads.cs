using Pour.Engine.Core;

namespace Pour.Game.Foundation.Core.Bundles;

/// <summary>
/// The callbacks waiting for each path, keyed by request id. A path's entry exists while its
/// load runs, so only the first request of a path starts a load; the rest ride along.
/// </summary>
internal sealed class PendingLoads<T> where T : class
{
    private static readonly Random random = new();
    private readonly Dictionary<string, Dictionary<int, Action<T?>>> byPath = new();

    public bool IsLoading(string path) => byPath.ContainsKey(path);

    public int WaitingCount(string path) => byPath.TryGetValue(path, out var map) ? map.Count : 0;

    /// <summary>0 for the first request of a path, else a random non-negative id no request of the path uses.</summary>
    public int NewLoadId(string path)
    {
        if (!byPath.TryGetValue(path, out var map) || map.Count == 0) return 0;
        int id;
        do id = random.Next(1, int.MaxValue); while (map.ContainsKey(id));
        return id;
    }

    /// <summary>Adds a request; true when it is the first for its path and so must start the load.</summary>
    public bool Add(string path, LoadHandleBase ticket, Action<T?>? callback)
    {
        void Done(T? asset)
        {
            ticket.SetComplete();
            callback?.Invoke(asset);
        }
        if (byPath.TryGetValue(path, out var map))
        {
            map[ticket.loadID] = Done;
            return false;
        }
        byPath[path] = new Dictionary<int, Action<T?>> { [ticket.loadID] = Done };
        return true;
    }

    /// <summary>Stops a request's callback; the load itself goes on.</summary>
    public void Remove(LoadHandleBase? ticket)
    {
        if (ticket == null || ticket.IsComplete()) return;
        if (byPath.TryGetValue(ticket.url, out var map)) map.Remove(ticket.loadID);
        ticket.SetComplete();
    }

    /// <summary>Hands the asset (or null) to every request of the path and ends the path's entry.</summary>
    public void Deliver(string path, T? asset)
    {
        if (!byPath.Remove(path, out var map)) return;
        foreach (var callback in map.Values)
        {
            try { callback(asset); }
            catch (Exception e) { Log.Exception(e, $"load callback of {path}"); }
        }
    }
}
