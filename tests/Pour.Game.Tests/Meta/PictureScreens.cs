using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta;
using Pour.Game.Meta.Pictures;
using Pour.Game.Play.Flow;
using Pour.Game.Play.Page;
using Pour.Game.Tests.Flow;
using Pour.Game.Tests.Puzzle;
using Pour.Game.Tests.UI;
using Pour.Platform.Ads;

namespace Pour.Game.Tests.Meta;

/// <summary>
/// The whole game headless with the collection's screens: the shipped tables unless a test gives
/// its own, pieces stored before the start, wins played on the play page, clicks through the event
/// system and the session's rewarded video answering as the test says.
/// </summary>
internal sealed class PictureScreens : IDisposable
{
    public PlayFixture Play { get; } = new();

    public PictureScreens(string? pictures = null, string? rewards = null, int puzzleScenes = 0)
    {
        ConfLightPuzzle.Clear();
        ConfLightPuzzleReward.Clear();
        ConfBgScene.Clear();
        if (puzzleScenes > 0) Assert.True(new ConfBgScene().InitConf(PictureWorld.Scenes(puzzleScenes), null));
        if (pictures != null) Assert.True(new ConfLightPuzzle().InitConf(pictures, null));
        if (rewards != null) Assert.True(new ConfLightPuzzleReward().InitConf(rewards, null));
    }

    public MgrLightPuzzle Pictures => MgrLightPuzzle.Instance;

    /// <summary>The video the session offers, behind the play page's guard.</summary>
    public DesktopRewardedVideo Video { get; } = new();

    public void Launch()
    {
        Play.Launch();
        if (PlaySession.Instance.RewardedVideo is GuardedRewardedVideo guard) guard.Inner = Video;
        else PlaySession.Instance.RewardedVideo = Video;
        Play.Game.Step();
    }

    public T Screen<T>() where T : BaseUI => MgrUI.Instance.GetHostObject().GetComponent<T>()!;

    /// <summary>A game one pour from solved as main level <paramref name="level"/>, won by that pour; the collection has heard of it.</summary>
    public InfoPieceUnlock? WinLevel(int level)
    {
        var game = PuzzleFixtures.NewGame("1_1_1", "1", "2_2_2_2", "");
        game.level = level;
        MgrLevelProgress.Instance.SetCurrentLevel(level);
        MgrGameFlow.Instance.StartGame(game);
        Play.Game.Step();
        Assert.True(Play.Pour(1, 0).Won);
        return Pictures.toUnlockPiece;
    }

    /// <summary>The post-win step's popups for the last win; the flag turns true when the last of them has hidden.</summary>
    public Func<bool> ShowGainPops()
    {
        bool done = false;
        Pictures.ShowGainPops(() => done = true);
        return () => done;
    }

    public void Click(SceneObject? target)
    {
        Assert.NotNull(target);
        Assert.True(target!.ActiveInHierarchy, target.Path + " is not shown");
        Play.Game.Host.Click(ScreenPoint.CentreOf(target));
    }

    public void Seconds(float seconds) => Play.Game.Frames((int)MathF.Ceiling(seconds * 60f));

    public bool RunUntil(Func<bool> condition, float seconds = 10f)
    {
        for (int i = 0; i < seconds * 60 && !condition(); i++) Play.Game.Step();
        return condition();
    }

    public void Dispose()
    {
        Play.Dispose();
        ConfLightPuzzle.Clear();
        ConfLightPuzzleReward.Clear();
        ConfBgScene.Clear();
    }

    /// <summary>Pieces as an earlier run stored them.</summary>
    public static void Store(int group, int picture, string pieces) => PictureWorld.StorePieces(group, picture, pieces);

    /// <summary>Every picture of round 0's groups complete, bar the given pictures.</summary>
    public static void StoreRoundDone(int groups = 4, int pictures = 5)
    {
        for (int g = 0; g < groups; g++)
            for (int p = 0; p < pictures; p++) Store(g, p, MgrLightPuzzle.completePuzzleSaveStr);
    }

    public static void StoreCounters(int winCounter, int byWinCount)
    {
        PrefsUtil.SetInt(MgrLightPuzzle.LEVEL_WIN_COUNT_SAVE_KEY, winCounter);
        PrefsUtil.SetInt(MgrLightPuzzle.LIGHTPUZZLE_GAIN_COUNT_BYPOP_SAVE_KEY, byWinCount);
    }
}
