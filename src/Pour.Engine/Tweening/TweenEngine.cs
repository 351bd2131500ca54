namespace Pour.Engine.Tweening;

/// <summary>Runs every live tween once per frame.</summary>
public static class TweenEngine
{
    public static void Reset() { }

    public static void Update(float scaledDelta, float unscaledDelta) { }
}
