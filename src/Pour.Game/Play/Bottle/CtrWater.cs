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
/// That rectangle is where the unit stands, not what is drawn: its child "body" draws only the part
/// of it the glass can show (<see cref="FitToGlass"/>), so the mask throws few pixels away.
/// </summary>
public class CtrWater : Behaviour
{
    /// <summary>Size of the rectangle in UI units, set by the template.</summary>
    public Vector2 RectSize { get; set; } = new(240, 1000);

    public const string BODY = "body";

    /// <summary>The lit band under a surface, in glass heights.</summary>
    public const float SHINE_IN_GLASS_HEIGHTS = 0.1f;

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

    /// <summary>A unit's object: the standing rectangle, with the masked sprite "body" that draws it.</summary>
    public static SceneObject BuildUnit<T>(string name, SceneObject? parent) where T : CtrWater, new()
    {
        var unit = new SceneObject(name, parent);
        var body = CtrWaterBottle.MaskedSprite(BODY, unit, PlaySprites.WATER_UNIT);
        var renderer = body.GetComponent<SpriteRenderer>()!;
        renderer.DrawMode = SpriteDrawMode.Sliced;
        // Nothing is drawn until the bottle has fitted the body to its glass.
        renderer.Size = Vector2.Zero;
        unit.AddComponent<T>();
        return unit;
    }

    public void InitUI(CtrWaterBottle bottle)
    {
        spriteRenderer = Owner.Find(BODY)?.GetComponent<SpriteRenderer>() ?? GetComponent<SpriteRenderer>();
        ctrBottle = bottle;
        preScale = Transform.LocalScale;
    }

    /// <summary>Geometry of a unit whose surface rests at h0 above the bottom (world units).</summary>
    public void Init(float thetaOver, float h0)
    {
        var bottle = Bottle;
        waterTotalHeight = RectSize.Y;
        bottleHeight_actual = bottle.Height_Calc_Actual;
        bottleWidth_actual = bottle.Width_Calc_Actual;
        initHeight_actual = h0;
        PlaceAtHeight(h0);
        isTPourOut = BottleTilt.IsUpperHalf(h0, bottleHeight_actual);
        thetaT = BottleTilt.ThetaT(h0, bottleHeight_actual, bottleWidth_actual);
        thetaPourOutStart = BottleTilt.PourOutStart(h0, bottleHeight_actual, bottleWidth_actual);
        thetaPourOutOver = thetaOver;
    }

    protected CtrWaterBottle Bottle => ctrBottle ?? throw new InvalidOperationException("CtrWater used before InitUI");

    public void PlaceAtHeight(float h)
    {
        var bottle = Bottle;
        Transform.Position = new Vector2(bottle.Transform.Position.X, bottle.RotatedBottomPoint().Y + h - waterTotalHeight_actual / 2f);
    }

    /// <summary>World y of the surface: the rectangle's top edge.</summary>
    public float SurfaceY => Transform.Position.Y + waterTotalHeight_actual / 2f;

    /// <summary>Drawn now: shown, not scaled away and with a sprite.</summary>
    public bool Drawn => Owner.ActiveSelf && Transform.LocalScale.X != 0f && spriteRenderer?.Sprite != null;

    /// <summary>Drawn and hiding what lies behind it.</summary>
    public bool Opaque => Drawn && spriteRenderer!.Color.A >= 0.999f;

    /// <summary>
    /// Draws the part of the rectangle inside the glass and above floorY (the surface of water drawn
    /// in front of this unit, which hides everything under it); lit shows the bright band under the
    /// surface, left off where the same water carries on above, so a run of one colour reads as one
    /// body of water.
    /// </summary>
    public void FitToGlass(in GlassOutline glass, float floorY, WaterUnitSprites sprites, bool lit)
    {
        if (spriteRenderer == null || spriteRenderer.Transform == Transform) return;
        var scale = Transform.LossyScale;
        if (scale.X == 0f || scale.Y == 0f) return;
        float top = SurfaceY, halfWidth = RectSize.X * PlayScale.UIRootScale / 2f, x = Transform.Position.X;
        var body = spriteRenderer.Transform;
        if (!glass.BelowSurface(top, out float left, out float right, out float bottom))
        {
            left = right = x;
            bottom = top;
        }
        left = MathF.Max(left, x - halfWidth);
        right = MathF.Min(right, x + halfWidth);
        bottom = MathF.Max(bottom, floorY);
        var size = new Vector2(MathF.Max(0f, right - left) / scale.X, MathF.Max(0f, top - bottom) / scale.Y);
        var sprite = lit ? sprites.Lit : sprites.Still;
        if (spriteRenderer.Sprite != sprite) spriteRenderer.Sprite = sprite;
        if (spriteRenderer.Size != size) spriteRenderer.Size = size;
        var at = Transform.InverseTransformPoint(new Vector2((left + right) / 2f, top));
        if (body.LocalPosition != at) body.LocalPosition = at;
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
