using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Tweening;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Play.Bottle;

public sealed partial class CtrWaterBottle
{
    public const float POURING_START_MOVE_TIME = 0.25f;
    public const Ease EASE_POURING_START_MOVE = Ease.OutSine;
    public const Ease EASE_POURING_START_ROTATE = Ease.OutSine;
    public const float ROTATE_TIME_FACTOR = 0.35f;
    public const Ease EASE_ROTATE = Ease.Linear;
    public const float MOVE_BACK_TIME = 0.28f;
    public const Ease EASE_MOVE_BACK = Ease.OutSine;
    public const Ease EASE_MOVE_BACK_ROTATE = Ease.OutSine;
    public const float RISING_SPEED = CtrWaterMoveRising.RISING_SPEED;
    public const Ease EASE_RISING = Ease.OutSine;
    public const float WATER_MOVE_SPEED = CtrWaterMovePouring.MOVE_SPEED;
    public const float WATER_POURING_SPEED = CtrWaterMovePouring.POURING_SPEED;
    public const float SPEEDUP_TIMES = 5f;

    /// <summary>Height of the lip above the destination while tilting, in glass heights.</summary>
    public const float POUR_LIFT = 0.67f;
    public const float TAP_OPEN_WAIT = 0.4f;
    public const float TAP_CLOSE_EARLY = 0.05f;
    public const float TAP_AFTER_WAIT = 0.35f;

    /// <summary>Flies over the target and tilts until n units of colour have run over the lip.</summary>
    public void PlayTiltPour(Vector2 destination, CtrWaterBottle target, int n, int colour,
        Action? pourStart, Action? pourEnd, Action? backEnd)
    {
        int pouringAtStart = BeginMove(target);
        enablePhysicsCalc = true;
        bool left = destination.X < 0f || (destination.X == 0f && initPos_mid.X > 0f);
        SetPivotKeepPosition(left ? 1f - rightPivotX : rightPivotX);

        int remaining = Math.Min(data?.TotalColorCount ?? 0, ctrWaterArr.Count);
        int oldTop = Math.Min(remaining - 1 + n, ctrWaterArr.Count - 1);
        float startAngle = ctrWaterArr[oldTop].thetaPourOutStart;
        float endAngle = remaining == 0 ? ctrWaterArr[0].thetaPourOutOver : ctrWaterArr[remaining - 1].thetaPourOutStart;
        float sign = left ? 1f : -1f;

        var copy = Page.Pools.GetPouringWater();
        waterMovePouring = copy;
        copy.CopyFrom(this, ctrWaterArr[oldTop], endAngle);
        copy.SetDirect(left);

        var streamEnd = target.SurfaceUnder(n, fromBottomCentre: false);
        float rotateTime = n * ROTATE_TIME_FACTOR;
        var flow = Page.Pools.GetWaterFlow();

        AniStep = BottleAniStep.MovingToPour;
        MgrVibrate.Instance.Vibrate();
        Transform.MoveTo(destination + new Vector2(0f, POUR_LIFT * Height_Rect_Actual), POURING_START_MOVE_TIME)
            .SetEase(EASE_POURING_START_MOVE);
        RotationTrans.LocalRotateTo(CalcAngle(startAngle) * sign, POURING_START_MOVE_TIME).SetEase(EASE_POURING_START_ROTATE)
            .OnComplete(() =>
            {
                copy.curSpeed = CtrWaterMovePouring.POURING_SPEED;
                AniStep = BottleAniStep.PouringOut;
                flow.ShowWaterFlow(target.GetBorderLayer() - 1, RotationTrans.Position, streamEnd, WaterColorUtil.GetColor(colour));
                target.PlayRising(pouringAtStart, target.data?.TotalColorCount ?? 0, n, colour, rotateTime);
                // Each pour keeps its own player, so overlapping pours never stop each other's water.
                var waterSound = BottleSound.Current.PlayTracked(SOUND_WATER);
                RotationTrans.LocalRotateTo(CalcAngle(endAngle) * sign, rotateTime).SetEase(EASE_ROTATE)
                    .OnComplete(() => EndTiltPour(target, copy, flow, waterSound, pourEnd, backEnd));
                pourStart?.Invoke();
            });
    }

    private void EndTiltPour(CtrWaterBottle target, CtrWaterMovePouring copy, CtrWaterFlow flow, object? waterSound,
        Action? pourEnd, Action? backEnd)
    {
        target.PouringInCount--;
        AniStep = BottleAniStep.MovingBack;
        copy.ReturnHome();
        Page.Pools.RecyclePouringWater(copy);
        waterMovePouring = null;
        Page.Pools.RecycleWaterFlow(flow);
        RestorePivot();
        ColorRevealedUnits(MOVE_BACK_TIME);
        MoveHome(MOVE_BACK_TIME).SetEase(EASE_MOVE_BACK);
        RotationTrans.LocalRotateTo(0f, MOVE_BACK_TIME).SetEase(EASE_MOVE_BACK_ROTATE).OnComplete(() => EndMove(backEnd));
        BottleSound.Current.Stop(waterSound);
        pourEnd?.Invoke();
    }

    /// <summary>Flies above the target and lets n units of colour run from the tap under its bottom.</summary>
    public void PlayTapPour(Vector2 unused, Vector2 destination, CtrWaterBottle target, int n, int colour,
        Action? pourStart, Action? pourEnd, Action? backEnd)
    {
        int pouringAtStart = BeginMove(target);
        SetPivotKeepPosition(rightPivotX);
        var streamEnd = target.SurfaceUnder(n, fromBottomCentre: true);
        float rotateTime = n * ROTATE_TIME_FACTOR;
        var flow = Page.Pools.GetWaterFlow();
        AniStep = BottleAniStep.MovingToPour;
        Transform.MoveTo(destination + new Vector2(0f, Height_Rect_Actual + tapOffsetHeight), POURING_START_MOVE_TIME)
            .SetEase(EASE_POURING_START_MOVE)
            .OnComplete(() =>
            {
                Page.GetTapOf(this)?.PlayOpen();
                Wait(TAP_OPEN_WAIT, () =>
                {
                    AniStep = BottleAniStep.PouringOut;
                    flow.ShowWaterFlow(target.GetBorderLayer() - 1, BottomCenter(), streamEnd, WaterColorUtil.GetColor(colour));
                    target.PlayRising(pouringAtStart, target.data?.TotalColorCount ?? 0, n, colour, rotateTime);
                    var waterSound = BottleSound.Current.PlayTracked(SOUND_WATER);
                    Wait(rotateTime - TAP_CLOSE_EARLY, () => Page.GetTapOf(this)?.PlayClose());
                    PlayDrainFromBottom(rotateTime, n, colour, () => EndTapPour(target, flow, waterSound, pourEnd, backEnd));
                    pourStart?.Invoke();
                });
            });
    }

    private void EndTapPour(CtrWaterBottle target, CtrWaterFlow flow, object? waterSound, Action? pourEnd, Action? backEnd)
    {
        target.PouringInCount--;
        AniStep = BottleAniStep.MovingBack;
        Page.Pools.RecycleWaterFlow(flow);
        RestorePivot();
        Wait(TAP_AFTER_WAIT, () =>
        {
            BottleSound.Current.Stop(waterSound);
            pourEnd?.Invoke();
            MoveHome(MOVE_BACK_TIME).SetEase(EASE_MOVE_BACK).OnComplete(() => EndMove(backEnd));
        });
    }

    /// <summary>Common start of both pours; returns the target's pouring count including this pour.</summary>
    private int BeginMove(CtrWaterBottle target)
    {
        SetMovingCount(curMovingCount + 1);
        if (AniStep == BottleAniStep.Select_Up) { moveTween?.Kill(); moveTween = null; }
        ClickEnabled = false;
        target.PouringInCount++;
        int pouringAtStart = target.PouringInCount;
        SetLayer(CurMaxLayer, CurMaxLayer + 10);
        CurMaxLayer += 10;
        return pouringAtStart;
    }

    private void EndMove(Action? backEnd)
    {
        SetMovingCount(curMovingCount - 1);
        enablePhysicsCalc = false;
        // The board may have been laid out again while this bottle was away: it lands on its place as it is now.
        Transform.Position = initPos_actual;
        UpdateWaterSurfaces();
        ClickEnabled = true;
        AniStep = BottleAniStep.NoMoving;
        SetLayer(initBackLayer, initFrontLayer);
        backEnd?.Invoke();
    }

    /// <summary>
    /// The flight back to the bottle's place, aimed at the place as it is in each frame: a board laid
    /// out again while the bottle is on its way (a new window shape) turns it towards its new place.
    /// </summary>
    private Tween MoveHome(float seconds)
    {
        var from = Transform.Position;
        float done = 0f;
        return TweenEngine.To(() => done, p =>
        {
            done = p;
            Transform.Position = Vector2.Lerp(from, initPos_actual, p);
        }, 1f, seconds).SetTarget(Transform);
    }

    /// <summary>A wait is a move of the bottle to where it already is, so it speeds up with every other tween.</summary>
    private void Wait(float seconds, Action then) =>
        Transform.MoveTo(Transform.Position, MathF.Max(0f, seconds)).SetEase(Ease.Linear).OnComplete(then);

    /// <summary>Where the stream of an n-unit pour lands: the surface under the new water, or the bottom.</summary>
    private Vector2 SurfaceUnder(int n, bool fromBottomCentre)
    {
        int k = (data?.TotalColorCount ?? 0) - n - 1;
        if (k >= 0 && k < ctrWaterArr.Count) return ctrWaterArr[k].RestSurfacePoint;
        return fromBottomCentre ? BottomCenter() : RotatedBottomPoint();
    }

    /// <summary>The water of this bottle (the target) rises by n units of colour over t.</summary>
    public void PlayRising(int pouringCountAtStart, int targetCount, int n, int colour, float t)
    {
        int under = Math.Min(targetCount - n - 1, ctrWaterArr.Count - 1);
        float h = under >= 0 ? ctrWaterArr[under].initHeight_actual : 0f;
        int start = Math.Max(0, under);
        int top = Math.Min(targetCount, ctrWaterArr.Count) - 1;
        if (top < 0) return;
        // The unit under the new water keeps its own colour (equal for a legal pour, but the picture must follow the model).
        for (int i = under + 1; i <= top; i++) ctrWaterArr[i].SetColor(colour);
        var b = ctrWaterArr[top];
        // Another pour into this bottle is still rising: start from where its surface is now.
        if (pouringCountAtStart > 1 && under >= 0) h = MathF.Min(ctrWaterArr[under].CurrentSurfaceHeight, ctrWaterArr[under].initHeight_actual);
        b.PlaceAtHeight(h);
        b.Show(true);
        var page = Page;
        var wave = page.Pools.GetRisingWater();
        wave.MoveToTargetHeight(b, this, t, () =>
        {
            for (int i = start; i <= top; i++)
            {
                ctrWaterArr[i].PlaceAtHeight(ctrWaterArr[i].initHeight_actual);
                ctrWaterArr[i].Show(true);
            }
            page.Pools.RecycleRisingWater(wave);
        });
    }

    /// <summary>The whole stack sinks by n units as if it ran out at the bottom; then the model redraws it.</summary>
    public void PlayDrainFromBottom(float t, int n, int colour, Action? end)
    {
        if (ctrWaterArr.Count == 0 || n <= 0) { end?.Invoke(); RestAllColorAndMask(); return; }
        float d = ctrWaterArr[Math.Min(n, ctrWaterArr.Count) - 1].initHeight_actual;
        for (int i = 0; i < ctrWaterArr.Count; i++)
        {
            bool last = i == ctrWaterArr.Count - 1;
            ctrWaterArr[i].SinkBy(d, t, last ? () => { end?.Invoke(); RestAllColorAndMask(); } : null);
        }
    }

    public void FadeQusMarks(bool show)
    {
        foreach (var mark in qusMarkArr)
        {
            if (mark.Renderer is not { } r) continue;
            TweenEngine.Kill(r);
            SpriteTweens.FadeTo(r, show ? 1f : 0f, show ? MOVE_BACK_TIME : 0.05f);
        }
    }

    /// <summary>Units uncovered by the last pour out of this bottle take their colours; their marks go.</summary>
    public void ColorRevealedUnits(float t)
    {
        if (!tryRemoveMaskSuccess || data == null) return;
        int top = data.TotalColorCount - 1;
        int run = data.TopColorCount;
        for (int i = top; i > top - run && i >= 0 && i < ctrWaterArr.Count; i--)
        {
            ctrWaterArr[i].DoColor(data.colorList[i], t);
            if (i < qusMarkArr.Count) qusMarkArr[i].Show(false);
        }
    }

    /// <summary>Moves the turning point to another lip (x as a fraction of the glass) without moving anything on screen.</summary>
    public void SetPivotKeepPosition(float x)
    {
        if (MathF.Abs(x - curPivotX) < 1e-6f) return;
        var rotation = RotationTrans;
        Transform.Position = rotation.TransformPoint(new Vector2((x - curPivotX) * Width_Rect_Actual / Math.Max(1e-6f, rotation.LossyScale.X), 0f));
        curPivotX = x;
        FitGlassSprites();
        // Units hang from the bottle itself and follow the new lip; marks are put back on their slots.
        FollowMarks();
    }

    public void RestorePivot() => SetPivotKeepPosition(rightPivotX);

    /// <summary>Every shown unit (and the pouring copy) takes the surface of the current tilt.</summary>
    public void UpdateWaterSurfaces()
    {
        float theta = ThetaForWater();
        float bottomY = RotatedBottomPoint().Y;
        var lip = RotationTrans.Position;
        for (int i = 0; i < ctrWaterArr.Count; i++) ctrWaterArr[i].ApplyTiltIfActive(theta, bottomY, lip);
        waterMovePouring?.ApplyTilt(theta, bottomY, lip);
    }
}
