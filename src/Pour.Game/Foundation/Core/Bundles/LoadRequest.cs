namespace Pour.Game.Foundation.Core.Bundles;

/// <summary>A request for an asset of a <see cref="BaseAssetLoader{T}"/>.</summary>
public sealed class LoadRequest : LoadTicket
{
    public LoadRequest(string url, int loadID) : base(url, loadID) { }
}
