namespace Pour.Game.Foundation.Core.Bundles;

/// <summary>A request for a sprite of a sprite bundle loader; cancel it through the loader to stop its callback.</summary>
public sealed class SpriteLoadHandle : LoadTicket
{
    public SpriteLoadHandle(string url, int loadID) : base(url, loadID) { }
}
