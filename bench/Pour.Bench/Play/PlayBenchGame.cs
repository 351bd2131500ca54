using Pour.Engine.Core;
using Pour.Engine.Hosting;
using Pour.Engine.Storage;
using Pour.Game.App;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Play.Bottle;
using Pour.Game.Play.Flow;
using Pour.Game.Play.Page;
using Pour.Game.Services.Analytics;
using Pour.Puzzle;
using WaterSortArith;

namespace Pour.Bench.Play;

/// <summary>
/// The real game booted headless over a throw-away data folder and the repository's assets, with
/// consent given, up to the play page's first interactive board.
/// </summary>
public sealed class PlayBenchGame
{
    public HeadlessHost Host { get; private set; } = null!;
    public string DataDir { get; } = Path.Combine(Path.GetTempPath(), "pour-bench", Guid.NewGuid().ToString("N"));

    public PageCorePlay Page => MgrUI.Instance.GetHostObject().GetComponent<PageCorePlay>()!;

    public static string FindAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "StreamingAssets"))) return candidate;
        }
        throw new DirectoryNotFoundException("no assets folder above " + AppContext.BaseDirectory);
    }

    /// <summary>Boots and steps until the board can be played; returns the frames it took.</summary>
    public int Boot()
    {
        AppPaths.AssetsDir = FindAssets();
        AppPaths.DataDir = DataDir;
        Host = new HeadlessHost();
        Prefs.Reset(DataDir);
        Main.ResetForTests();
        CtrWaterBottle.ResetShared();
        PrefsUtil.SetInt(MgrPrivacy.Key_Privacy, 1);
        Main.Boot();
        int frames = 0;
        while (!Interactive() && frames < 600)
        {
            Host.Step();
            frames++;
        }
        if (!Interactive()) throw new InvalidOperationException("the play page never became interactive");
        return frames;
    }

    private bool Interactive()
    {
        var page = MgrUI.IsCreated ? MgrUI.Instance.GetHostObject().GetComponent<PageCorePlay>() : null;
        return Main.Inited && page?.curGame != null && page.Bottles.Count >= page.curGame.datalist.Count
            && PlaySession.IsCreated && PlaySession.Instance.CanPlay && !MgrInput.block;
    }

    /// <summary>A board of fourteen tubes: seven pairs of a half-full tube and an empty one, which never solves.</summary>
    public WaterGame ShowPairs()
    {
        var game = new WaterGame(5, -1);
        for (int pair = 0; pair < 7; pair++)
        {
            game.datalist_origianl.Add(new TubeContaier(pair * 2, 0, 4, new[] { pair + 1, pair + 1 }));
            game.datalist_origianl.Add(new TubeContaier(pair * 2 + 1, 0, 4, Array.Empty<int>()));
        }
        game.Reset();
        MgrGameFlow.Instance.StartGame(game);
        for (int i = 0; i < 10; i++) Host.Step();
        return game;
    }

    public void Dispose()
    {
        Host.Quit();
        Main.ResetForTests();
        Prefs.ResetInMemory();
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
