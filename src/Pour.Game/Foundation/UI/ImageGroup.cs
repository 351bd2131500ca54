using Pour.Engine.Core;
using Pour.Engine.Input;
using Pour.Engine.Tweening;
using Pour.Engine.UI;

namespace Pour.Game.Foundation.UI;

/// <summary>
/// Darkens every graphic of a button while it is pressed. It tints over the graphics' own colours,
/// so a yellow label comes back yellow. The input block does not stop it.
/// </summary>
public sealed class ImageGroup : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float DOWN_SECONDS = 0.1f;
    public const float UP_SECONDS = 0.2f;

    public readonly List<Graphic> targetGraphics = new();
    public Color downColor = new(0.75f, 0.75f, 0.75f, 1f);
    public Color normalColor = new(1f, 1f, 1f, 1f);

    /// <summary>Collects every graphic under the button, inactive ones included.</summary>
    public void Reset()
    {
        targetGraphics.Clear();
        Owner.GetComponentsInChildren(targetGraphics, includeInactive: true);
    }

    public void OnPointerDown(PointerEventData eventData) => TintAll(downColor, DOWN_SECONDS);

    public void OnPointerUp(PointerEventData eventData) => TintAll(normalColor, UP_SECONDS);

    private void TintAll(Color to, float seconds)
    {
        for (int i = 0; i < targetGraphics.Count; i++)
        {
            var graphic = targetGraphics[i];
            if (!IsAlive(graphic)) continue;
            TweenEngine.Kill(graphic);
            var from = graphic.StateTint;
            float t = 0f;
            TweenEngine.To(() => t, v =>
            {
                t = v;
                graphic.StateTint = Color.Lerp(from, to, v);
            }, 1f, seconds).SetTarget(graphic);
        }
    }
}
