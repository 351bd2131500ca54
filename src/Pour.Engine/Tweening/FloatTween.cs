namespace Pour.Engine.Tweening;

/// <summary>Drives any float through a getter and a setter (a fill amount, a volume, a counter).</summary>
public sealed class FloatTween : ValueTween<float>
{
    private readonly Func<float> getter;
    private readonly Action<float> setter;

    internal FloatTween(Func<float> getter, Action<float> setter, float end, float duration) : base(end, duration)
    {
        this.getter = getter;
        this.setter = setter;
    }

    protected override float Read() => getter();
    protected override void Write(float value) => setter(value);
    protected override float Lerp(float from, float to, float eased) => from + (to - from) * eased;
}
