namespace Pour.Game.Foundation.Core;

/// <summary>The handle an asset loader gives for one asset request.</summary>
public sealed class LoadRequest : LoadHandleBase
{
    public LoadRequest(string url, int loadID) : base(url, loadID) { }
}
