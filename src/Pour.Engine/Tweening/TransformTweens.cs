/*
 * Builds the tweens that move, scale and turn a transform, each method only choosing a channel or
 * space and an end value. The Tween constructor registers the result with TweenEngine, so it plays
 * without a further call unless a Sequence adopts it first. CaptureStart runs on the first step
 * past the delay, not here.
 */
using System.Numerics;
using Pour.Engine.Core;

namespace Pour.Engine.Tweening;

/// <summary>Tweens of a transform: moves in world or local space, scale and z rotation.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Writes both axes every step, so beside a one-axis world move of the same transform the tween
    /// stepped later wins.
    /// </summary>
    public static TransformTween MoveTo(this Transform transform, Vector2 end, float duration) =>
        new(transform, TransformChannel.Position, end, duration);

    public static TransformTween LocalMoveTo(this Transform transform, Vector2 end, float duration) =>
        new(transform, TransformChannel.LocalPosition, end, duration);

    /// <summary>
    /// The 0 is never written: each step pairs the eased x with the transform's current y, so
    /// MoveYTo can run alongside.
    /// </summary>
    public static TransformTween MoveXTo(this Transform transform, float x, float duration) =>
        new(transform, TransformChannel.PositionX, new Vector2(x, 0f), duration);

    public static TransformTween MoveYTo(this Transform transform, float y, float duration) =>
        new(transform, TransformChannel.PositionY, new Vector2(0f, y), duration);

    public static TransformTween LocalMoveXTo(this Transform transform, float x, float duration) =>
        new(transform, TransformChannel.LocalPositionX, new Vector2(x, 0f), duration);

    public static TransformTween LocalMoveYTo(this Transform transform, float y, float duration) =>
        new(transform, TransformChannel.LocalPositionY, new Vector2(0f, y), duration);

    public static TransformTween ScaleTo(this Transform transform, Vector2 end, float duration) =>
        new(transform, TransformChannel.Scale, end, duration);

    /// <summary>
    /// Eases both axes of LocalScale to the same number: 2 ends at (2, 2).
    /// </summary>
    public static TransformTween ScaleTo(this Transform transform, float uniform, float duration) =>
        new(transform, TransformChannel.Scale, new Vector2(uniform), duration);

    /// <summary>Turns the world z rotation to an angle in degrees, the shortest way unless told otherwise.</summary>
    public static RotationTween RotateTo(this Transform transform, float degrees, float duration,
        RotateMode mode = RotateMode.Shortest) => new(transform, local: false, degrees, duration, mode);

    /// <summary>
    /// With Shortest, going from 10 to 350 turns -20 and ends at -10; Exact turns +340.
    /// </summary>
    public static RotationTween LocalRotateTo(this Transform transform, float degrees, float duration,
        RotateMode mode = RotateMode.Shortest) => new(transform, local: true, degrees, duration, mode);
}
