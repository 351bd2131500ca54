namespace Pour.Engine.Tweening;

/// <summary>How a rotation tween reads its end angle.</summary>
public enum RotateMode
{
    /// <summary>Turns the short way round: 350 to 10 turns +20 degrees.</summary>
    Shortest,

    /// <summary>Turns by exactly end minus start: 0 to 720 spins twice.</summary>
    Exact,
}
