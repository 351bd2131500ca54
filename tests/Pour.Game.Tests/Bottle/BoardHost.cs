using System.Numerics;
using Pour.Engine.Core;
using Pour.Game.Play.Bottle;
using Pour.Game.Play.Flow;
using Pour.Puzzle;
using WaterSortArith;

namespace Pour.Game.Tests.Bottle;

/// <summary>
/// The play page's board with a plain host in the page's place: moves follow the model's pour and
/// tap rules and are listed, the win is counted, tap mode is whatever the test sets, and bottles stand in one or two rows across
/// <see cref="PlayWidth"/>. The views, pools and touch surface are the page's own.
/// </summary>
public sealed class BoardHost : IBottlePage
{
    private readonly Dictionary<CtrWaterBottle, CtrTap> taps = new();

    public BoardHost()
    {
        var root = new SceneObject("BottleBoard");
        BottleBoard.BuildParents(root);
        Board = new BottleBoard(root, this);
    }

    public BottleBoard Board { get; }
    public SceneObject Owner => Board.Root;
    public WaterGame? Game { get; private set; }
    public CtrWaterBottle? CurCtrTuber { get; set; }
    public bool TapState { get; set; }
    public bool IsWinState { get; private set; }
    public int CurrentLevel => Game?.level ?? 0;
    public BottlePools Pools => Board.Pools;
    public IReadOnlyList<CtrWaterBottle> Bottles => Board.Bottles;

    /// <summary>Moves in the order they were applied.</summary>
    public List<Operate> Moves { get; } = new();
    public int WinUiCount { get; private set; }

    /// <summary>World width the bottles spread over, the rows' centre height and the distance between two rows.</summary>
    public float PlayWidth { get; set; } = 5.6f;
    public float RowY { get; set; }
    public float RowSpacing { get; set; } = 3.3f;

    public void ShowGame(WaterGame game, BottleSkinParts skin)
    {
        Game = game;
        IsWinState = false;
        CurCtrTuber = null;
        Board.Reskin(skin);
        Board.CreateBottleViews(game.datalist);
        Board.PlaceBottles(game, Place);
    }

    /// <summary>Places every bottle again over the current <see cref="PlayWidth"/>, as a new window shape does.</summary>
    public void Relayout() => Board.PlaceBottles(Game!, Place);

    private (Vector2 centre, float gap) Place(Vector2 borderSize, int i, int n)
    {
        float s = PlayScale.UIRootScale;
        var (column, inRow, row) = PlayLayout.Place(i, n);
        float width = borderSize.X * s;
        float gap = PlayLayout.CalcGap(PlayWidth, width, inRow);
        var origin = Owner.Transform.Position;
        float x = origin.X - PlayWidth / 2f + width * (column + 0.5f) + gap * (column + 1);
        float y = origin.Y + RowY + (n > PlayLayout.ONEROW_MAX_COUNT ? (row == 0 ? RowSpacing / 2f : -RowSpacing / 2f) : 0f);
        return (new Vector2(x, y), gap);
    }

    /// <summary>Hangs a tap under a bottle, as tap mode does.</summary>
    public CtrTap AttachTap(CtrWaterBottle bottle)
    {
        if (taps.TryGetValue(bottle, out var existing)) return existing;
        var tap = Pools.GetTap();
        tap.Bind(bottle);
        taps[bottle] = tap;
        return tap;
    }

    public bool IsTapBottle(CtrWaterBottle bottle) => taps.ContainsKey(bottle);

    public void QuitTabState(CtrWaterBottle keep)
    {
        foreach (var bottle in taps.Keys.Where(b => b != keep).ToList()) RecycleTap(bottle);
    }

    public CtrTap? GetTapOf(CtrWaterBottle bottle) => taps.TryGetValue(bottle, out var tap) ? tap : null;

    public void RecycleTap(CtrWaterBottle bottle)
    {
        if (taps.Remove(bottle, out var tap)) Pools.RecycleTap(tap);
    }

    public bool IsAllSorted() => Game != null && Game.IsAllSorted();

    public MoveOutcome Pour(CtrWaterBottle source, CtrWaterBottle target) =>
        TapState ? MoveOutcome.Refused : Record(source, target, MoveOutcome.ApplyPour);

    /// <summary>A tap pour ends tap mode.</summary>
    public MoveOutcome TapPour(CtrWaterBottle source, CtrWaterBottle target)
    {
        if (!TapState) return MoveOutcome.Refused;
        var outcome = Record(source, target, MoveOutcome.ApplyTap);
        if (outcome.Done) TapState = false;
        return outcome;
    }

    /// <summary>The model's pour and tap rules alone: no record, save or analytics.</summary>
    private MoveOutcome Record(CtrWaterBottle source, CtrWaterBottle target, Func<TubeContaier, TubeContaier, MoveOutcome> apply)
    {
        if (IsWinState || source == target || source.data == null || target.data == null) return MoveOutcome.Refused;
        var outcome = apply(source.data, target.data);
        if (outcome.Move == null) return outcome;
        Moves.Add(outcome.Move);
        if (!IsAllSorted()) return outcome;
        IsWinState = true;
        return outcome.AsWon();
    }

    /// <summary>Counts the win and sets off a firework over the field.</summary>
    public void ShowWinUI()
    {
        WinUiCount++;
        Pools.GetFirework().Play(Owner.Transform.Position + new Vector2(0f, RowY + 1.5f), 1f);
    }

    public void FlashTapTargets(CtrWaterBottle bottle)
    {
        foreach (var other in Bottles)
            if (other != bottle && other.CheckTapInFrom(bottle)) other.FlashTopWater();
    }

    public void StopTapTargetsFlash(CtrWaterBottle bottle)
    {
        foreach (var other in Bottles) other.StopTopFlash();
    }
}
