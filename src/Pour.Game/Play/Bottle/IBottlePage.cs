using Pour.Game.Play.Flow;

namespace Pour.Game.Play.Bottle;

/// <summary>
/// What a bottle view asks of the play page: the selection and tap mode, the moves themselves (the
/// page's rules decide and apply them; the view only animates the outcome), and the pools of the
/// moving pieces. The play page implements it over <see cref="PlaySession"/>.
/// </summary>
public interface IBottlePage
{
    /// <summary>The raised bottle, or null.</summary>
    CtrWaterBottle? CurCtrTuber { get; set; }

    /// <summary>The tap booster waits for the player to choose its bottles.</summary>
    bool TapState { get; }

    /// <summary>The level shown, for log lines.</summary>
    int CurrentLevel { get; }

    bool IsTapBottle(CtrWaterBottle bottle);

    /// <summary>A tap pour from <paramref name="keep"/> was made: tap mode leaves the screen, only that bottle keeps its tap.</summary>
    void QuitTabState(CtrWaterBottle keep);

    bool IsAllSorted();

    /// <summary>The player asks to pour source's top run into target. Refused moves change nothing.</summary>
    MoveOutcome Pour(CtrWaterBottle source, CtrWaterBottle target);

    /// <summary>The player asks, in tap mode, to pour source's bottom run into target. Refused moves spend nothing.</summary>
    MoveOutcome TapPour(CtrWaterBottle source, CtrWaterBottle target);

    /// <summary>All bottles have stopped after the winning pour.</summary>
    void ShowWinUI();

    void FlashTapTargets(CtrWaterBottle bottle);
    void StopTapTargetsFlash(CtrWaterBottle bottle);

    CtrTap? GetTapOf(CtrWaterBottle bottle);
    void RecycleTap(CtrWaterBottle bottle);

    /// <summary>The pools of the pieces a pour moves (the board's).</summary>
    BottlePools Pools { get; }
}
