namespace Pour.Engine.Tweening;

/// <summary>How a looping tween begins its next loop.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value.</summary>
    Restart,

    /// <summary>Plays the next loop backwards, so odd loops return to the start.</summary>
    Yoyo,
}
