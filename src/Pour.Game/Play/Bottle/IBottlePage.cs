using Pour.Puzzle;
using WaterSortArith;

namespace Pour.Game.Play.Bottle;

/// <summary>
/// What a bottle view asks of the play page: the selection and play state, the pools of the moving
/// pieces, and the steps that follow a move (record, save, win). The play page implements it;
/// <see cref="BottleBoard"/> is a plain implementation for tools and tests.
/// </summary>
public interface IBottlePage
{
    /// <summary>The raised bottle, or null.</summary>
    CtrWaterBottle? CurCtrTuber { get; set; }

    /// <summary>The tap booster waits for the player to choose its bottles.</summary>
    bool TapState { get; }

    /// <summary>The game was won; clicks no longer pour.</summary>
    bool IsWinState { get; }

    /// <summary>The level shown, for log lines.</summary>
    int CurrentLevel { get; }

    bool IsTapBottle(CtrWaterBottle bottle);

    /// <summary>Ends tap mode; only <paramref name="keep"/> keeps its tap. Also spends one tap and counts its use.</summary>
    void QuitTabState(CtrWaterBottle keep);

    bool IsAllSorted();

    void CountPour();

    /// <summary>A pour or tap pour was applied to the model: push it to the undo history and save the game.</summary>
    void OnMoveApplied(Operate move);

    /// <summary>The model is solved (runs at once, before any animation).</summary>
    void OnWinData();

    /// <summary>All bottles have stopped after the winning pour.</summary>
    void ShowWinUI();

    void FlashTapTargets(CtrWaterBottle bottle);
    void StopTapTargetsFlash(CtrWaterBottle bottle);

    CtrTap? GetTapOf(CtrWaterBottle bottle);
    void RecycleTap(CtrWaterBottle bottle);

    CtrWaterFlow GetWaterFlow();
    void RecycleWaterFlow(CtrWaterFlow flow);
    CtrWaterMoveRising GetRisingWater();
    void RecycleRisingWater(CtrWaterMoveRising wave);
    CtrWaterMovePouring GetPouringWater();
    void RecyclePouringWater(CtrWaterMovePouring copy);
    CtrSingleCompleteEffect GetCompleteGlow();
    void RecycleCompleteGlow(CtrSingleCompleteEffect glow);
}
