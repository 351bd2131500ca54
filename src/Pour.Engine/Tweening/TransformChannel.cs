namespace Pour.Engine.Tweening;

/// <summary>Which transform value a <see cref="TransformTween"/> writes.</summary>
public enum TransformChannel
{
    Position,
    LocalPosition,
    PositionX,
    PositionY,
    LocalPositionX,
    LocalPositionY,
    Scale,
}
