namespace Pour.Engine.Tweening;

/// <summary>
/// A tween from a start value to an end value. The start is read when the tween really starts
/// (after its delay, or when its sequence reaches it) unless <see cref="From(T)"/> fixed it.
/// </summary>
public abstract class ValueTween<T> : Tween where T : struct
{
    private bool hasFrom;

    protected ValueTween(T end, float duration) : base(duration) => EndValue = end;

    public T StartValue { get; protected set; }
    public T EndValue { get; }

    /// <summary>Starts from this value instead of the current one, and shows it at once so a delayed tween does not flash its old value.</summary>
    public ValueTween<T> From(T value)
    {
        StartValue = value;
        hasFrom = true;
        Write(value);
        return this;
    }

    protected abstract T Read();
    protected abstract void Write(T value);
    protected abstract T Lerp(T from, T to, float eased);

    /// <summary>Called once the start value is known.</summary>
    protected virtual void OnStartKnown() { }

    protected sealed override void CaptureStart()
    {
        if (!hasFrom) StartValue = Read();
        OnStartKnown();
    }

    protected sealed override void Apply(float eased, float position) => Write(Lerp(StartValue, EndValue, eased));
}
