/*
 * Notes each banner request with its show flag and keeps no state between requests.
 */
using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the banner.</summary>
public sealed class MgrBanner : MgrSingleton<MgrBanner>
{
    public void Request(bool show) => Placeholder.Note($"MgrBanner.Request({show})");
}
