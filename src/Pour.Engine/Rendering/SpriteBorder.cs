namespace Pour.Engine.Rendering;

/// <summary>Nine-slice borders in texture pixels: the edges that keep their size when a sprite stretches.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public static readonly SpriteBorder None = new(0, 0, 0, 0);
    public bool IsNone => Left <= 0 && Bottom <= 0 && Right <= 0 && Top <= 0;
}
