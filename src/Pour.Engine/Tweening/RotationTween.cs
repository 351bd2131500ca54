using Pour.Engine.Core;

namespace Pour.Engine.Tweening;

/// <summary>Turns a transform about z, in degrees, the shortest way or by the exact difference.</summary>
public sealed class RotationTween : ValueTween<float>
{
    private readonly Transform transform;
    private readonly bool local;
    private float turn;

    public RotateMode Mode { get; }

    internal RotationTween(Transform transform, bool local, float end, float duration, RotateMode mode) : base(end, duration)
    {
        this.transform = transform;
        this.local = local;
        Mode = mode;
        Drive(transform);
    }

    /// <summary>Degrees from one angle to another the short way round, in (-180, 180].</summary>
    public static float ShortestTurn(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }

    protected override void OnStartKnown() =>
        turn = Mode == RotateMode.Shortest ? ShortestTurn(StartValue, EndValue) : EndValue - StartValue;

    protected override float Read() => local ? transform.LocalRotation : transform.Rotation;

    protected override void Write(float value)
    {
        if (local) transform.LocalRotation = value;
        else transform.Rotation = value;
    }

    // The end is reached through the turn, so the shortest way may land on an equal angle (10 for 370).
    protected override float Lerp(float from, float to, float eased) => from + turn * eased;
}
