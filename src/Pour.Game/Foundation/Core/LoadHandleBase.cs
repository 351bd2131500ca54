namespace Pour.Game.Foundation.Core;

/// <summary>
/// What a loader hands back for one request: the path or address, the loader's request number and
/// whether the request is over. A handle marked complete receives no callback any more, which is
/// how a view that no longer wants a sprite cancels it.
/// </summary>
public abstract class LoadHandleBase
{
    public string url;
    public int loadID;
    public bool complete;

    protected LoadHandleBase(string url, int loadID)
    {
        this.url = url ?? "";
        this.loadID = loadID;
    }

    public void SetComplete() => complete = true;

    public void SetComplete(bool value) => complete = value;

    public bool IsComplete() => complete;

    public override string ToString() => $"{GetType().Name}({loadID} {url}{(complete ? " complete" : "")})";
}
