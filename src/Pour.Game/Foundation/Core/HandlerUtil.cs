using Pour.Engine.Core;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// Raises an event handler by handler, so one that throws is logged and the rest still run.
/// Events are rare (start-up, pause, a change of a saved value); the invocation list costs nothing
/// that matters there.
/// </summary>
public static class HandlerUtil
{
    public static void Invoke(Action? handlers, string what)
    {
        if (handlers == null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception e) { Log.Exception(e, $"handler of {what}"); }
        }
    }

    public static void Invoke<T>(Action<T>? handlers, T arg, string what)
    {
        if (handlers == null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((Action<T>)d)(arg); }
            catch (Exception e) { Log.Exception(e, $"handler of {what}"); }
        }
    }

    public static void Invoke<T1, T2, T3>(Action<T1, T2, T3>? handlers, T1 a, T2 b, T3 c, string what)
    {
        if (handlers == null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((Action<T1, T2, T3>)d)(a, b, c); }
            catch (Exception e) { Log.Exception(e, $"handler of {what}"); }
        }
    }

    /// <summary>Any other shape of handler: <paramref name="call"/> raises one of them.</summary>
    public static void Each<TDelegate>(TDelegate? handlers, Action<TDelegate> call, string what) where TDelegate : Delegate
    {
        if (handlers == null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            try { call((TDelegate)d); }
            catch (Exception e) { Log.Exception(e, $"handler of {what}"); }
        }
    }
}
