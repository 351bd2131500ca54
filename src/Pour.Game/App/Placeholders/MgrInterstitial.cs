using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for interstitial ads.</summary>
public sealed class MgrInterstitial : MgrSingleton<MgrInterstitial>
{
    public void Request(bool loop) => Placeholder.Note($"MgrInterstitial.Request({loop})");
}
