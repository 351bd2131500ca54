using System.Numerics;
using Pour.Engine.Tweening;
using Pour.Game.Foundation.Core;
using Pour.Puzzle;

namespace Pour.Game.Play.Bottle;

public sealed partial class CtrWaterBottle
{
    public const float WIN_UI_DELAY_TIMES = 0.9f;
    public const string SOUND_SELECT = "Water/select";
    public const string SOUND_UNSELECT = "Water/unselect";
    public const string SOUND_WATER = "Water/water";
    public const string SOUND_COLLECT = "Water/collectwater{0}";

    // Made once: a player selects and deselects all game long.
    private Action? onSelectMoveDone;

    private IBottlePage Page => corePlay ?? throw new InvalidOperationException("bottle used before InitUI");

    /// <summary>A pointer-down on the click area (the input relay drops it while input is blocked).</summary>
    public void OnClick()
    {
        if (!ClickEnabled || data == null) return;
        var page = Page;
        if (Selected)
        {
            UnSelectSelf();
            BottleSound.Current.PlaySound(SOUND_UNSELECT);
            return;
        }
        var selected = page.CurCtrTuber;
        if (selected != null && selected != this)
        {
            // The page's rules decide: a tap pour in tap mode, else a normal pour, and nothing once
            // the game is won. A refused pour selects this bottle instead.
            bool poured = page.TapState ? TryPourInFromByTap(selected) : TryPourInFrom(selected);
            if (!poured)
            {
                BottleSound.Current.PlaySound(SOUND_SELECT);
                TrySelect(selected);
                return;
            }
            // The source is not lowered: its pour animation moves it.
            selected.Selected = false;
            page.CurCtrTuber = null;
            return;
        }
        if (data.IsEmpty) return;
        TrySelect(null);
        BottleSound.Current.PlaySound(SOUND_SELECT);
    }

    public void TrySelect(CtrWaterBottle? other)
    {
        if (PouringInCount > 0)
        {
            // Tapping a bottle that is being filled hurries every running animation instead.
            SpeedUpTweens();
            return;
        }
        var page = Page;
        if (page.TapState && !page.IsTapBottle(this)) return;
        if (data == null || data.IsComplete) return;
        if (other != null && other.Selected) other.SetSelected(false, true);
        if (!Selected) SetSelected(true, true);
        page.CurCtrTuber = this;
    }

    public void SetSelected(bool on, bool animate)
    {
        if (animate) (on ? OnSelect : OnUnSelect)?.Invoke(this);
        moveTween?.Kill();
        moveTween = null;
        var goal = initPos_actual + (on ? new Vector2(0f, SELECTED_RAISE * Height_Calc_Actual) : Vector2.Zero);
        if (animate)
        {
            AniStep = on ? BottleAniStep.Select_Up : BottleAniStep.Select_Dwon;
            MgrVibrate.Instance.Vibrate();
            moveTween = Transform.MoveTo(goal, on ? SELECTED_MOVE_UP_TIME : SELECTED_MOVE_DOWN_TIME)
                .SetEase(EASE_SELECTED).OnComplete(onSelectMoveDone ??= () => AniStep = BottleAniStep.NoMoving);
        }
        else
        {
            Transform.Position = goal;
            AniStep = BottleAniStep.NoMoving;
        }
        Selected = on;
    }

    public void UnSelectSelf()
    {
        OnUnSelectSelf?.Invoke(this);
        if (Selected) SetSelected(false, true);
        if (corePlay != null) corePlay.CurCtrTuber = null;
    }

    /// <summary>This bottle is the target: source not empty, this not full, this empty or both tops equal.</summary>
    public bool CheckPourInFrom(CtrWaterBottle? source) =>
        source?.data != null && data != null && source != this && PlayMoves.CanPour(source.data, data);

    public bool CheckTapInFrom(CtrWaterBottle? source) =>
        corePlay != null && corePlay.TapState && source?.data != null && data != null && source != this && data.CanTapInFrom(source.data);

    /// <summary>
    /// Asks for a pour from source into this bottle; when the rules made it, the pour plays: the
    /// source hides what left it and tilts over this bottle. False (and nothing shown) when refused.
    /// </summary>
    public bool TryPourInFrom(CtrWaterBottle source)
    {
        var outcome = Page.Pour(source, this);
        if (outcome.Move is not { } move) return false;
        OnPouringIn?.Invoke(this);
        source.OnPouringOut?.Invoke(source);
        int n = move.changeCount, colour = move.colorCode;
        source.tryRemoveMaskSuccess = outcome.Revealed;
        source.RemoveTopUI(n);
        source.FadeQusMarks(false);
        source.PlayTiltPour(initPos_mid, this, n, colour, null, () => source.FadeQusMarks(true), () =>
        {
            if (outcome.Completed) PlayComplete();
            CheckWinDelayed();
        });
        return true;
    }

    /// <summary>
    /// Asks, in tap mode, for a tap pour from source into this bottle; when the rules made it, tap
    /// mode leaves the screen and the source lets the water run from its tap. False when refused.
    /// </summary>
    public bool TryPourInFromByTap(CtrWaterBottle source)
    {
        var page = Page;
        var outcome = page.TapPour(source, this);
        if (outcome.Move is not { } move) return false;
        page.QuitTabState(source);
        OnPouringIn?.Invoke(this);
        source.OnPouringOut?.Invoke(source);
        source.PlayTapPour(initPos_actual, initPos_actual, this, move.changeCount, move.colorCode, null, null, () =>
        {
            if (outcome.Completed) PlayComplete();
            page.RecycleTap(source);
            CheckWinDelayed();
        });
        return true;
    }

    public void PlayComplete()
    {
        MgrVibrate.Instance.Vibrate();
        if (waterCap != null)
        {
            waterCap.SetActive(true);
            // The cap drops onto the lip.
            var rest = waterCap.Transform.LocalPosition;
            waterCap.Transform.LocalPosition = rest + new Vector2(0f, 60f * PlayScale.UIRootScale);
            waterCap.Transform.LocalMoveTo(rest, 0.3f).SetEase(Ease.OutBounce);
        }
        BottleSound.Current.PlaySound(string.Format(SOUND_COLLECT, timer % 3));
        timer++;
        var page = Page;
        var glow = page.Pools.GetCompleteGlow();
        glow.Play(data?.TopColor ?? WaterColorUtil.GREY_CODE, BottomCenter(), () => page.Pools.RecycleCompleteGlow(glow));
    }

    /// <summary>The last pour to stop starts the win UI, 0.9 s after every bottle has come to rest.</summary>
    public void CheckWinDelayed()
    {
        if (curMovingCount != 0 || data == null || !(data.IsEmpty || data.IsComplete) || !Page.IsAllSorted()) return;
        ClickEnabled = false;
        TweenEngine.Delay(WIN_UI_DELAY_TIMES, OnWinDelayEnd).SetTarget(this);
    }

    public void OnWinDelayEnd()
    {
        Page.ShowWinUI();
        ClickEnabled = true;
    }

    public void BindTapFlash()
    {
        var page = Page;
        OnSelect += page.FlashTapTargets;
        OnUnSelect += page.StopTapTargetsFlash;
        OnPouringOut += page.StopTapTargetsFlash;
    }

    public void UnbindTapFlash()
    {
        var page = Page;
        OnSelect -= page.FlashTapTargets;
        OnUnSelect -= page.StopTapTargetsFlash;
        OnPouringOut -= page.StopTapTargetsFlash;
    }

    /// <summary>The top run flashes as one body: its topmost unit flashes, the ones under it hide.</summary>
    public void FlashTopWater()
    {
        if (data == null || data.IsEmpty) return;
        int top = data.TotalColorCount - 1;
        int run = data.TopColorCount;
        for (int i = top; i > top - run && i >= 0 && i < ctrWaterArr.Count; i--)
        {
            if (i == top) { ctrWaterArr[i].StartFlash(); FlashTopCorSet.Add(i); }
            else { ctrWaterArr[i].SetScaleVisible(false); TempHideCSet.Add(i); }
        }
    }

    public void StopTopFlash()
    {
        foreach (int i in FlashTopCorSet)
        {
            ctrWaterArr[i].StopFlash();
            if (data != null && i < data.TotalColorCount)
                ctrWaterArr[i].SetColor(i < data.maskCount ? WaterColorUtil.GREY_CODE : data.colorList[i]);
        }
        foreach (int i in TempHideCSet) ctrWaterArr[i].SetScaleVisible(true);
        FlashTopCorSet.Clear();
        TempHideCSet.Clear();
    }
}
