using Pour.Game.Foundation.UI;
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Input;
using Pour.Engine.Rendering;
using Pour.Game.App.Placeholders;
using Pour.Game.Foundation.Core;
using Pour.Game.Play.Flow;
using Pour.Game.Play.Page;
using Pour.Puzzle;
using WaterSortArith;

namespace Pour.Game.Play.Bottle;

/// <summary>
/// A plain play field of bottle views for one game: the pools of the moving pieces, one or two rows
/// of bottles, and pointer-downs turned into bottle clicks through the camera. Tools and tests play
/// on it: its moves follow the model's pour and tap rules with no record, save or analytics; the
/// play page asks <see cref="PlaySession"/> instead.
/// </summary>
public sealed class BottleBoard : Behaviour, IBottlePage
{
    public const int ONEROW_MAX_COUNT = PlayLayout.ONEROW_MAX_COUNT;
    public const int LAYERCONST = PageCorePlay.LAYERCONST;

    private readonly List<CtrWaterBottle> bottleList = new();
    private ClonePool<CtrWaterFlow>? waterFlowPool;
    private ClonePool<CtrWaterMoveRising>? waterMoveRisingPool;
    private ClonePool<CtrWaterMovePouring>? waterMovePouringPool;
    private ClonePool<CtrSingleCompleteEffect>? singleCompletePool;
    private ClonePool<CtrTap>? tapPool;
    private readonly Dictionary<CtrWaterBottle, CtrTap> useTapBottleDic = new();

    public WaterGame? Game { get; private set; }
    public CtrWaterBottle? CurCtrTuber { get; set; }
    public bool TapState { get; set; }
    public bool IsWinState { get; private set; }
    public int CurrentLevel => Game?.level ?? 0;

    /// <summary>Moves in the order they were applied.</summary>
    public List<Operate> Moves { get; } = new();
    public int WinUiCount { get; private set; }

    /// <summary>World width the bottles spread over, and the row centres' height.</summary>
    public float PlayWidth { get; set; } = 5.6f;
    public float RowY { get; set; }
    public float RowSpacing { get; set; } = 3.3f;

    public IReadOnlyList<CtrWaterBottle> Bottles => bottleList;

    /// <summary>A field under its own object; its pieces' pools live under it.</summary>
    public static BottleBoard Create(SceneObject? parent = null)
    {
        var root = new SceneObject("BottleBoard", parent);
        var board = root.AddComponent<BottleBoard>();
        board.CreatePools();
        return board;
    }

    private void CreatePools()
    {
        waterFlowPool = BottlePiecePools.Flows(new SceneObject("FlowingWaterParent", Owner), CtrWaterFlow.Build);
        waterMoveRisingPool = BottlePiecePools.RisingWater(new SceneObject("WaterMoveParents", Owner), CtrWaterMoveRising.Build);
        waterMovePouringPool = BottlePiecePools.PouringWater(new SceneObject("WaterMovePouringParents", Owner), CtrWaterMovePouringTemplate.Build);
        singleCompletePool = BottlePiecePools.CompleteGlows(new SceneObject("EffectParent", Owner), CtrSingleCompleteEffect.Build);
        tapPool = BottlePiecePools.Taps(new SceneObject("TapParent", Owner), CtrTap.Build);
        new SceneObject("BottlesParent", Owner);
    }

    /// <summary>Shows a game: a view per tube, skinned and laid out; views beyond the tube count hide.</summary>
    public void ShowGame(WaterGame game, BottleSkinParts skin)
    {
        Game = game;
        IsWinState = false;
        CurCtrTuber = null;
        var parent = Owner.Find("BottlesParent");
        for (int i = bottleList.Count; i < game.datalist.Count; i++)
        {
            var view = CtrWaterBottle.Build(parent).GetComponent<CtrWaterBottle>()!;
            view.InitUI(this, LAYERCONST * i, LAYERCONST * i + LAYERCONST);
            bottleList.Add(view);
        }
        int n = game.datalist.Count;
        for (int i = 0; i < bottleList.Count; i++)
        {
            var view = bottleList[i];
            if (i >= n) { view.Show(false); continue; }
            view.ChangeBottle(skin);
            var (centre, gap) = CalcBottlePos(skin, i, n);
            view.Init(game.datalist[i], centre, gap);
            view.Show(true);
        }
    }

    /// <summary>Centre of bottle i of n and the gap of its row: rows of at most five, equal gaps at both edges.</summary>
    public (Vector2 centre, float gap) CalcBottlePos(BottleSkinParts skin, int i, int n)
    {
        float s = PlayScale.UIRootScale;
        var (column, inRow, row) = PlayLayout.Place(i, n);
        float width = skin.BorderSize.X * s;
        float gap = PlayLayout.CalcGap(PlayWidth, width, inRow);
        float x = Transform.Position.X - PlayWidth / 2f + width * (column + 0.5f) + gap * (column + 1);
        float y = Transform.Position.Y + RowY + (n > ONEROW_MAX_COUNT ? (row == 0 ? RowSpacing / 2f : -RowSpacing / 2f) : 0f);
        return (new Vector2(x, y), gap);
    }

    protected override void Update()
    {
        if (!Input.PointerPressed || MgrInput.block) return;
        var camera = Camera.Main;
        if (camera == null) return;
        var world = camera.ScreenToWorld(Input.PointerPosition);
        for (int i = 0; i < bottleList.Count; i++)
        {
            if (!bottleList[i].HitTest(world)) continue;
            bottleList[i].OnClick();
            return;
        }
    }

    public bool IsTapBottle(CtrWaterBottle bottle) => useTapBottleDic.ContainsKey(bottle);

    /// <summary>Hangs a tap under a bottle (tap mode).</summary>
    public CtrTap AttachTap(CtrWaterBottle bottle)
    {
        if (useTapBottleDic.TryGetValue(bottle, out var existing)) return existing;
        var tap = tapPool!.Get();
        tap.Bind(bottle);
        useTapBottleDic[bottle] = tap;
        return tap;
    }

    public void QuitTabState(CtrWaterBottle keep)
    {
        var others = new List<CtrWaterBottle>();
        foreach (var bottle in useTapBottleDic.Keys)
            if (bottle != keep) others.Add(bottle);
        foreach (var bottle in others) RecycleTap(bottle);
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
    /// <summary>Counts the win and sets off fireworks over the field.</summary>
    public void ShowWinUI()
    {
        WinUiCount++;
        var fireworks = CtrCompleteEffect.Build(Owner).GetComponent<CtrCompleteEffect>()!;
        fireworks.Play(Transform.Position + new Vector2(0f, RowY + 1.5f), 1f);
    }

    public void FlashTapTargets(CtrWaterBottle bottle)
    {
        foreach (var other in bottleList)
            if (other != bottle && other.CheckTapInFrom(bottle)) other.FlashTopWater();
    }

    public void StopTapTargetsFlash(CtrWaterBottle bottle)
    {
        foreach (var other in bottleList) other.StopTopFlash();
    }

    public CtrTap? GetTapOf(CtrWaterBottle bottle) => useTapBottleDic.TryGetValue(bottle, out var tap) ? tap : null;

    public void RecycleTap(CtrWaterBottle bottle)
    {
        if (!useTapBottleDic.Remove(bottle, out var tap)) return;
        tapPool!.Release(tap);
    }

    public CtrWaterFlow GetWaterFlow() => waterFlowPool!.Get();
    public void RecycleWaterFlow(CtrWaterFlow flow) => waterFlowPool!.Release(flow);
    public CtrWaterMoveRising GetRisingWater() => waterMoveRisingPool!.Get();
    public void RecycleRisingWater(CtrWaterMoveRising wave) => waterMoveRisingPool!.Release(wave);
    public CtrWaterMovePouring GetPouringWater() => waterMovePouringPool!.Get();
    public void RecyclePouringWater(CtrWaterMovePouring copy) => waterMovePouringPool!.Release(copy);
    public CtrSingleCompleteEffect GetCompleteGlow() => singleCompletePool!.Get();
    public void RecycleCompleteGlow(CtrSingleCompleteEffect glow) => singleCompletePool!.Release(glow);
}
