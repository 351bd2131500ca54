namespace Pour.Engine.Tweening;

/// <summary>A pure wait: changes nothing and runs its callback when the time is up.</summary>
public sealed class DelayTween : Tween
{
    internal DelayTween(float seconds) : base(seconds) => ease = Ease.Linear;

    protected override void CaptureStart() { }
    protected override void Apply(float eased, float position) { }
}
