namespace Pour.Platform.Analytics;

/// <summary>The device's advertising id.</summary>
public interface IAdvertisingIdSource
{
    /// <summary>
    /// Asks for the id; the answer (id, tracking enabled, error text) comes later on the main thread.
    /// False when this device cannot provide one at all (no answer follows).
    /// </summary>
    bool RequestAdvertisingId(Action<string, bool, string> onAnswer);
}
