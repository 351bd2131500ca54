using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Tweening;
using Pour.Game.Play.Bottle;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Play.Page;

/// <summary>The tutorial hand: it points up at a bottle from just below it and taps gently.</summary>
public sealed class CtrHand : Behaviour
{
    public const int SORT_ORDER = 320;
    /// <summary>Reference pixels per sprite unit (the art is drawn 100 pixels a unit).</summary>
    public const float ART_SCALE = 100f;
    public const float TAP_SECONDS = 0.45f;

    private SpriteRenderer? image;
    private Tween? bob;

    public static SceneObject Build(SceneObject? parent)
    {
        var hand = new SceneObject("Hand", parent);
        var renderer = hand.AddComponent<SpriteRenderer>();
        renderer.Sprite = UISprites.Load("hand");
        renderer.SortingOrder = SORT_ORDER;
        hand.AddComponent<CtrHand>();
        hand.SetActive(false);
        return hand;
    }

    public void Init() => image = Owner.GetComponent<SpriteRenderer>();

    public void Show(bool on)
    {
        if (Owner.ActiveSelf != on) Owner.SetActive(on);
        if (!on)
        {
            bob?.Kill();
            bob = null;
        }
    }

    /// <summary>
    /// The hand's centre 0.6 of its height below the view's bottom, so the fingertip just meets the
    /// glass. The bottle's resting place counts, not where a lift or a pour has carried it: the hand
    /// often moves to a bottle that is just sinking back.
    /// </summary>
    public void PlaceBelow(CtrWaterBottle view)
    {
        float scale = ART_SCALE * PlayScale.UIRootScale;
        Transform.LocalScale = new Vector2(scale, scale);
        var sprite = image?.Sprite;
        float height = (sprite?.Size.Y ?? 2.1f) * scale;
        // The art's pivot is its fingertip; the rule above is about its centre.
        float tipAboveCentre = ((sprite?.Pivot.Y ?? 0.5f) - 0.5f) * height;
        var restBottom = view.BottomCenter() + (view.initPos_actual - view.Transform.Position);
        var point = restBottom - new Vector2(0f, height * 0.6f - tipAboveCentre);
        Transform.Position = point;
        Show(true);
        bob?.Kill();
        bob = Transform.MoveTo(point + new Vector2(0f, height * 0.12f), TAP_SECONDS).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
