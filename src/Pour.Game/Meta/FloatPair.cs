using System.Numerics;

namespace Pour.Game.Meta;

/// <summary>Two floats as the tables write them: {"x": .., "y": ..}.</summary>
public struct FloatPair
{
    public float x;
    public float y;

    public FloatPair(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public readonly Vector2 ToVector2() => new(x, y);
}
