namespace Pour.Game.Foundation.Core;

/// <summary>The handle a sprite bundle loader gives for one sprite request.</summary>
public sealed class SpriteLoadHandle : LoadHandleBase
{
    public SpriteLoadHandle(string url, int loadID) : base(url, loadID) { }
}
