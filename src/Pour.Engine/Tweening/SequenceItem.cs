namespace Pour.Engine.Tweening;

/// <summary>One entry of a sequence's timeline: a nested tween or a callback, at a time.</summary>
internal sealed class SequenceItem
{
    public readonly float At;
    public readonly Tween? Tween;
    public readonly Action? Callback;

    /// <summary>The callback ran in the current pass.</summary>
    public bool Fired;

    public SequenceItem(float at, Tween? tween, Action? callback)
    {
        At = at;
        Tween = tween;
        Callback = callback;
    }
}
