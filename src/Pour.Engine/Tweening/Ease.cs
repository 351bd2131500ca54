namespace Pour.Engine.Tweening;

/// <summary>
/// Easing curves. A tween that sets none uses <see cref="TweenEngine.DefaultEase"/> (OutQuad);
/// a sequence uses <see cref="Linear"/> so its children keep their own timing.
/// </summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}
