using System.Collections;
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Timing;
using Pour.Engine.Tweening;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Play.Bottle;

/// <summary>
/// One unit of water in a bottle: an upright rectangle whose top edge is the unit's surface and which
/// reaches down past the bottom of the glass. Unit i draws in front of unit i + 1, so each unit hides
/// the part of the ones above it that hangs below its own surface; the glass mask clips them all.
/// </summary>
public class CtrWater : Behaviour
{
    /// <summary>Size of the rectangle in UI units, set by the template.</summary>
    public Vector2 RectSize { get; set; } = new(240, 1000);

    protected SpriteRenderer? spriteRenderer;
    protected CtrWaterBottle? ctrBottle;
    protected Vector2 preScale = Vector2.One;

    public float initHeight_actual;
    public float waterTotalHeight;
    public float bottleHeight_actual;
    public float bottleWidth_actual;
    public bool isTPourOut;
    public float thetaT;
    public float thetaPourOutStart;
    public float thetaPourOutOver;

    public Action? OnPourStart;
    public bool listenOnPourStart;
    private RoutineHandle? flashCor;

    public float waterTotalHeight_actual => waterTotalHeight * PlayScale.UIRootScale;
    public SpriteRenderer? Renderer => spriteRenderer;

    public void InitUI(CtrWaterBottle bottle)
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        ctrBottle = bottle;
        preScale = Transform.LocalScale;
    }

    /// <summary>Geometry of a unit whose surface rests at h0 above the bottom (world units).</summary>
    public void Init(float thetaOver, float h0)
    {
        var bottle = Bottle;
        waterTotalHeight = RectSize.Y;
        FitSpriteToRect();
        bottleHeight_actual = bottle.Height_Calc_Actual;
        bottleWidth_actual = bottle.Width_Calc_Actual;
        initHeight_actual = h0;
        PlaceAtHeight(h0);
        isTPourOut = BottleTilt.IsUpperHalf(h0, bottleHeight_actual);
        thetaT = BottleTilt.ThetaT(h0, bottleHeight_actual, bottleWidth_actual);
        thetaPourOutStart = BottleTilt.PourOutStart(h0, bottleHeight_actual, bottleWidth_actual);
        thetaPourOutOver = thetaOver;
    }

    /// <summary>Stretches the sprite over the rectangle; the scale found is the one a shown unit gets back.</summary>
    private void FitSpriteToRect()
    {
        var sprite = spriteRenderer?.Sprite;
        if (sprite == null) return;
        float s = PlayScale.UIRootScale;
        preScale = new Vector2(RectSize.X * s / sprite.Size.X, RectSize.Y * s / sprite.Size.Y);
        if (Transform.LocalScale != Vector2.Zero) Transform.LocalScale = preScale;
    }

    protected CtrWaterBottle Bottle => ctrBottle ?? throw new InvalidOperationException("CtrWater used before InitUI");

    public void PlaceAtHeight(float h)
    {
        var bottle = Bottle;
        Transform.Position = new Vector2(bottle.Transform.Position.X, bottle.RotatedBottomPoint().Y + h - waterTotalHeight_actual / 2f);
    }

    public float CurrentSurfaceHeight => Transform.Position.Y + waterTotalHeight_actual / 2f - Bottle.RotatedBottomPoint().Y;

    public Vector2 RestSurfacePoint => Bottle.RotatedBottomPoint() + new Vector2(0f, initHeight_actual);

    public virtual void ApplyTilt(float theta, float bottomY, Vector2 pivot)
    {
        float y;
        if (theta > thetaPourOutStart && theta <= thetaPourOutOver + BottleTilt.ANGLE_SLACK)
        {
            // Running over the lip: the surface stays level with it until the unit has gone.
            y = pivot.Y - waterTotalHeight_actual / 2f;
            if (listenOnPourStart)
            {
                listenOnPourStart = false;
                var action = OnPourStart;
                OnPourStart = null;
                action?.Invoke();
            }
        }
        else if (BottleTilt.TrySurfaceHeight(theta, initHeight_actual, bottleHeight_actual, bottleWidth_actual, thetaPourOutStart, out float h))
            y = bottomY + h - waterTotalHeight_actual / 2f;
        else
        {
            DebugUtil.LogErrorFormat("theta:{0}  thetaPourOutOver{1}", theta, thetaPourOutOver);
            y = bottomY - waterTotalHeight_actual / 2f;
        }
        var p = Transform.Position;
        Transform.Position = new Vector2(p.X, y);
    }

    public void ApplyTiltIfActive(float theta, float bottomY, Vector2 pivot)
    {
        if (Owner.ActiveSelf) ApplyTilt(theta, bottomY, pivot);
    }

    /// <summary>True when the active state changed; the bottle counts units by it.</summary>
    public bool Show(bool on)
    {
        if (on) Transform.LocalScale = preScale;
        if (Owner.ActiveSelf == on) return false;
        Owner.SetActive(on);
        return true;
    }

    public void SetScaleVisible(bool visible) => Transform.LocalScale = visible ? preScale : Vector2.Zero;

    public void SetColor(int code) => SetColor(WaterColorUtil.GetColor(code));

    public void SetColor(Color colour)
    {
        if (spriteRenderer != null) spriteRenderer.Color = colour;
    }

    public Color GetColor() => spriteRenderer?.Color ?? Color.White;

    public Tween? DoColor(int code, float t) =>
        spriteRenderer == null ? null : SpriteTweens.ColorTo(spriteRenderer, WaterColorUtil.GetColor(code), t);

    public Tween SinkBy(float d, float t, Action? end)
    {
        var tween = Transform.MoveYTo(Transform.Position.Y - d, t);
        if (end != null) tween.OnComplete(end);
        return tween;
    }

    public void StartFlash()
    {
        StopFlash();
        flashCor = StartRoutine(FlashRoutine());
    }

    public IEnumerator FlashRoutine()
    {
        while (spriteRenderer != null)
        {
            SpriteTweens.FadeTo(spriteRenderer, 0.6f, 0.6f);
            yield return new WaitSeconds(0.6f);
            yield return new WaitSeconds(0.6f);
            SpriteTweens.FadeTo(spriteRenderer, 1f, 0.6f);
            yield return new WaitSeconds(0.6f);
            yield return new WaitSeconds(0.6f);
        }
    }

    public void StopFlash()
    {
        StopRoutine(flashCor);
        flashCor = null;
        if (spriteRenderer != null) TweenEngine.Kill(spriteRenderer);
    }

    public void SetSortingOrder(int order)
    {
        if (spriteRenderer != null) spriteRenderer.SortingOrder = order;
    }

    public int GetSortingOrder() => spriteRenderer?.SortingOrder ?? 0;

    public bool ActiSelf => Owner.ActiveSelf;
}
