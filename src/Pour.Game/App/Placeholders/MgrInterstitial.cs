using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for interstitial ads.</summary>
public sealed class MgrInterstitial : MgrSingleton<MgrInterstitial>
{
    public void Request(bool loop) => Placeholder.Note($"MgrInterstitial.Request({loop})");

    /// <summary>The listener hears the serving network's name at every opened interstitial; none opens until ads exist.</summary>
    public void AddImpressionListener(Action<string> listener) { }
}
