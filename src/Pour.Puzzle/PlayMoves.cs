using WaterSortArith;

namespace Pour.Puzzle;

/// <summary>
/// The moves a player makes, as the play screen applies them to the model: pour, tap pour and undo.
/// Each returns the recorded move or a refusal, so the views only animate what the model did.
/// </summary>
public static class PlayMoves
{
    /// <summary>Source not empty, target not full, and target empty or both tops of one colour.</summary>
    public static bool CanPour(TubeContaier source, TubeContaier target)
    {
        if (source == target || source.IsEmpty || target.IsFull) return false;
        return target.IsEmpty || target.TopColor == source.TopColor;
    }

    /// <summary>
    /// As many units of the top run as fit. Capped at the visible part of the run, so a pour never
    /// carries hidden units away even when the unit below the visible ones has the same colour.
    /// </summary>
    public static int PourAmount(TubeContaier source, TubeContaier target)
    {
        if (source.IsOneVisible) return 1;
        return Math.Min(target.EmptyCount, source.VisibleTopColorCount);
    }

    /// <summary>Pours, uncovers the source's hidden top run when nothing visible is left, returns the move; null when not allowed.</summary>
    public static Operate? Pour(TubeContaier source, TubeContaier target)
    {
        if (!CanPour(source, target)) return null;
        int amount = PourAmount(source, target);
        if (amount <= 0) return null;
        int colour = source.TopColor;
        int countBefore = source.TotalColorCount;
        target.PourInFrom(source, amount);
        Reveal(source, countBefore, amount);
        return new Operate(OperateType.Normal, source.index, target.index, amount, colour);
    }

    /// <summary>When only hidden units remain, the whole top run of them shows at once.</summary>
    public static bool Reveal(TubeContaier source, int countBefore, int amount)
    {
        if (source.IsEmpty || source.maskCount == 0 || countBefore - amount != source.maskCount) return false;
        source.maskCount = Math.Max(0, source.maskCount - source.TopColorCount);
        return true;
    }

    public static int TapAmount(TubeContaier source, TubeContaier target) =>
        Math.Min(target.EmptyCount, source.BottomColorCount);

    /// <summary>A tap-booster pour of the source's bottom run; null when the tap rule refuses.</summary>
    public static Operate? Tap(TubeContaier source, TubeContaier target)
    {
        if (source == target || !target.CanTapInFrom(source)) return null;
        int amount = TapAmount(source, target);
        int colour = source.BottomColor;
        target.TapInFrom(source, amount);
        return new Operate(OperateType.Tap, source.index, target.index, amount, colour);
    }

    /// <summary>
    /// Reverts one move and spends an undo. A move that does not fit the live tubes (unknown index,
    /// fewer units of its colour on top than it moved, no room to put them back) changes nothing.
    /// </summary>
    public static bool Undo(WaterGame game, Operate move, out string error)
    {
        if (!CanUndo(game.datalist, move, out error)) return false;
        ApplyUndo(game.datalist, move);
        game.undoCount--;
        return true;
    }

    /// <summary>Whether the move can be reverted on these tubes.</summary>
    public static bool CanUndo(IReadOnlyList<TubeContaier> tubes, Operate move, out string error)
    {
        error = "";
        int from = move.bottleIndexMinus, to = move.bottleIndexAdd, n = move.changeCount;
        if (move.opMethod != OperateType.Normal && move.opMethod != OperateType.Tap) error = "unknown move kind " + (int)move.opMethod;
        else if (from < 0 || from >= tubes.Count || to < 0 || to >= tubes.Count || from == to) error = $"tube index out of range ({from}, {to})";
        else if (n < 1) error = "unit count " + n;
        else if (tubes[to].TopColor != move.colorCode || tubes[to].TopColorCount < n) error = $"tube {to} has no {n} units of colour {move.colorCode} on top";
        else if (tubes[from].EmptyCount < n) error = $"tube {from} has no room for {n} units";
        return error.Length == 0;
    }

    internal static void ApplyUndo(IReadOnlyList<TubeContaier> tubes, Operate move)
    {
        tubes[move.bottleIndexAdd].RemoveTop(move.changeCount);
        if (move.opMethod == OperateType.Tap) tubes[move.bottleIndexMinus].AddBottom(move.colorCode, move.changeCount);
        else tubes[move.bottleIndexMinus].AddTop(move.colorCode, move.changeCount);
    }
}
