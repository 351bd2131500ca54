namespace Pour.Game.Foundation.Core;

/// <summary>A numbered sequence of steps, advanced once per frame by <see cref="MgrProcStep"/>.</summary>
public sealed class ProcStepQueue
{
    public int id { get; }
    public readonly List<ProcStep> list = new();

    public ProcStepQueue(int id) => this.id = id;

    /// <summary>Drops the head once it has begun and passed its check, then begins the new head (one finish per frame).</summary>
    public void Advance()
    {
        if (list.Count == 0) return;
        if (list[0].isBegan && list[0].CheckFinish()) list.RemoveAt(0);
        if (list.Count > 0) list[0].Begin();
    }
}
