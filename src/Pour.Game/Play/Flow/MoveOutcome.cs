using Pour.Puzzle;
using WaterSortArith;

namespace Pour.Game.Play.Flow;

/// <summary>
/// What became of a pour or tap pour the player asked for. The model already holds the result;
/// the views read this to know what to animate and never change the tubes themselves.
/// </summary>
public readonly struct MoveOutcome
{
    /// <summary>The move made and recorded, or null when the rules refused it and nothing changed.</summary>
    public Operate? Move { get; init; }

    /// <summary>Every visible unit left the source, so the top run of its hidden units now shows.</summary>
    public bool Revealed { get; init; }

    /// <summary>The target is now full with one colour.</summary>
    public bool Completed { get; init; }

    /// <summary>The move solved the game; its win data has already run.</summary>
    public bool Won { get; init; }

    public bool Done => Move != null;

    public static MoveOutcome Refused => default;

    /// <summary>A normal pour applied to the tubes: the move, and whether it uncovered or completed anything.</summary>
    public static MoveOutcome ApplyPour(TubeContaier source, TubeContaier target)
    {
        int hiddenBefore = source.maskCount;
        var move = PlayMoves.Pour(source, target);
        if (move == null) return Refused;
        return new MoveOutcome { Move = move, Revealed = source.maskCount != hiddenBefore, Completed = target.IsComplete };
    }

    /// <summary>A tap pour of the source's bottom run applied to the tubes; it never uncovers anything.</summary>
    public static MoveOutcome ApplyTap(TubeContaier source, TubeContaier target)
    {
        var move = PlayMoves.Tap(source, target);
        if (move == null) return Refused;
        return new MoveOutcome { Move = move, Completed = target.IsComplete };
    }

    public MoveOutcome AsWon() => new() { Move = Move, Revealed = Revealed, Completed = Completed, Won = true };
}
