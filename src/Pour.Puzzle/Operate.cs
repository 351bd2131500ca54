namespace Pour.Puzzle;

/// <summary>One recorded move; the undo history stores these, never copies of the position.</summary>
public sealed class Operate
{
    public OperateType opMethod;
    /// <summary>Index of the tube that gave units.</summary>
    public int bottleIndexMinus;
    /// <summary>Index of the tube that received them.</summary>
    public int bottleIndexAdd;
    public int changeCount;
    public int colorCode;

    public Operate() { }

    public Operate(OperateType opMethod, int bottleIndexMinus, int bottleIndexAdd, int changeCount, int colorCode)
    {
        this.opMethod = opMethod;
        this.bottleIndexMinus = bottleIndexMinus;
        this.bottleIndexAdd = bottleIndexAdd;
        this.changeCount = changeCount;
        this.colorCode = colorCode;
    }
}
