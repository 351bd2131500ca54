using BenchmarkDotNet.Attributes;
using Pour.Game.Play.Bottle;
using Pour.Game.Play.Flow;
using Pour.Game.Play.Page;

namespace Pour.Bench.Play;

/// <summary>
/// One headless frame of the play page with fourteen bottles while every pair keeps pouring back
/// and forth: the views, streams, waves, masks, the UI bars and the draw into the recording renderer.
/// An operation is one frame, so the allocation column is bytes per frame. The board never solves,
/// so the undo history is emptied every <see cref="MovesPerLevel"/> moves, as the end of a level
/// would: otherwise every move stores a longer history and the figure grows with the run's length.
/// </summary>
[MemoryDiagnoser]
public class PlayPageFrameBench
{
    /// <summary>A long level's worth of moves.</summary>
    public const int MovesPerLevel = 100;

    private readonly PlayBenchGame game = new();
    private PageCorePlay page = null!;

    /// <summary>False: the same board standing still, for the cost of a quiet frame.</summary>
    [Params(true, false)]
    public bool Pouring { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        game.Boot();
        game.ShowPairs();
        page = game.Page;
        for (int i = 0; i < 240; i++) Frame(); // every pool has grown to its working size
    }

    [Benchmark]
    public void Frame()
    {
        var bottles = page.Bottles;
        if (MgrGameRecord.Instance.Count >= MovesPerLevel) MgrGameRecord.Instance.Clear();
        for (int pair = 0; Pouring && pair < 7; pair++)
        {
            var a = bottles[pair * 2];
            var b = bottles[pair * 2 + 1];
            if (!Idle(a) || !Idle(b)) continue;
            var (from, to) = a.data!.IsEmpty ? (b, a) : (a, b);
            from.OnClick();
            to.OnClick();
        }
        game.Host.Step();
    }

    private static bool Idle(CtrWaterBottle view) => view.AniStep == BottleAniStep.NoMoving && view.PouringInCount == 0 && view.ClickEnabled;

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
