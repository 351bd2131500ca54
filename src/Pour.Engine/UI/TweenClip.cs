using Pour.Engine.Core;
using Pour.Engine.Tweening;

namespace Pour.Engine.UI;

/// <summary>
/// A named animation made of tweens: a recipe that builds the tween (or sequence) from the start each
/// time it plays, and the length it lasts in seconds.
/// </summary>
public sealed class TweenClip
{
    public TweenClip(string name, float length, Func<SceneObject, Tween> build)
    {
        Name = name;
        Length = Math.Max(0, length);
        Build = build;
    }

    public string Name { get; }
    public float Length { get; }
    public Func<SceneObject, Tween> Build { get; }
}
