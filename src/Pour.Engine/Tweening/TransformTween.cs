using System.Numerics;
using Pour.Engine.Core;

namespace Pour.Engine.Tweening;

/// <summary>
/// Moves or scales a transform. The one-axis channels read the other axis every step, so a move on
/// x and another on y can run side by side.
/// </summary>
public sealed class TransformTween : ValueTween<Vector2>
{
    private readonly Transform transform;

    public TransformChannel Channel { get; }

    internal TransformTween(Transform transform, TransformChannel channel, Vector2 end, float duration) : base(end, duration)
    {
        this.transform = transform;
        Channel = channel;
        Drive(transform);
    }

    /// <summary>The start for one-axis channels, or a uniform start (both axes) for the others.</summary>
    public TransformTween From(float value)
    {
        From(Channel switch
        {
            TransformChannel.PositionX or TransformChannel.LocalPositionX => new Vector2(value, 0f),
            TransformChannel.PositionY or TransformChannel.LocalPositionY => new Vector2(0f, value),
            _ => new Vector2(value),
        });
        return this;
    }

    protected override Vector2 Read() => Channel switch
    {
        TransformChannel.Position or TransformChannel.PositionX or TransformChannel.PositionY => transform.Position,
        TransformChannel.Scale => transform.LocalScale,
        _ => transform.LocalPosition,
    };

    protected override void Write(Vector2 value)
    {
        switch (Channel)
        {
            case TransformChannel.Position: transform.Position = value; break;
            case TransformChannel.LocalPosition: transform.LocalPosition = value; break;
            case TransformChannel.PositionX: transform.Position = new Vector2(value.X, transform.Position.Y); break;
            case TransformChannel.PositionY: transform.Position = new Vector2(transform.Position.X, value.Y); break;
            case TransformChannel.LocalPositionX: transform.LocalPosition = new Vector2(value.X, transform.LocalPosition.Y); break;
            case TransformChannel.LocalPositionY: transform.LocalPosition = new Vector2(transform.LocalPosition.X, value.Y); break;
            case TransformChannel.Scale: transform.LocalScale = value; break;
        }
    }

    protected override Vector2 Lerp(Vector2 from, Vector2 to, float eased) => from + (to - from) * eased;
}
