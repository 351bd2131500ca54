namespace Pour.Game.Foundation.Core.Bundles;

/// <summary>What a caller holds for one pending load: the path, its request id, and whether it is done or cancelled.</summary>
public abstract class LoadTicket
{
    public readonly string url;
    public readonly int loadID;
    private bool complete;

    protected LoadTicket(string url, int loadID)
    {
        this.url = url;
        this.loadID = loadID;
    }

    /// <summary>A complete ticket receives no callback any more.</summary>
    public void Complete() => complete = true;
    public void SetComplete(bool value) => complete = value;
    public bool IsComplete() => complete;
}
