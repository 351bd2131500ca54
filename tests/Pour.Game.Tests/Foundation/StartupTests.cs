using Pour.Engine.Core;
using Pour.Game.App;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta.Loading;
using Pour.Game.Services.Ads;
using Pour.Game.Services.Analytics;
using Pour.Game.Services.Crash;
using Pour.Game.Services.Focus;
using Pour.Game.Services.Notify;
using Pour.Game.Tests.Analytics;

namespace Pour.Game.Tests.Foundation;

public sealed class StartupTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    private const string LoadingPanel = "UIRoot/CanvasPage/PageLoading";
    private const string PlayPanel = "UIRoot/CanvasPage/PageCorePlay";

    private static PageLoading? LoadingPage() => MgrUI.IsCreated ? MgrUI.Instance.GetHostObject().GetComponent<PageLoading>() : null;

    private static InitQueue? Queue() => World.Current.Find(Main.MAIN_NAME)?.GetComponent<InitQueue>();

    [Fact]
    public void FirstLaunchWaitsOnTheLoadingPageThenStartRunsTheQueueToThePlayPage()
    {
        var events = new EventSink();
        game.Boot();
        game.Frames(30);
        var page = LoadingPage();
        Assert.NotNull(game.Host.Find(LoadingPanel));
        Assert.NotNull(page);
        Assert.False(Main.Inited);
        Assert.False(Queue()!.begined);
        Assert.Null(game.Host.Find("Main")!.GetComponent<CrashHandler>());

        bool servicesRanBeforeOthers = false;
        MgrMsg.GameStart += () => servicesRanBeforeOthers = game.Host.Find("Main")!.GetComponent<CrashHandler>() != null;
        page.OnStart();

        Assert.Equal(1, PrefsUtil.GetInt(MgrPrivacy.Key_Privacy));
        Assert.True(servicesRanBeforeOthers);
        Assert.True(Queue()!.begined);
        game.Frames(12);
        Assert.True(Main.Inited);
        Assert.True(game.Host.Find(PlayPanel)!.ActiveInHierarchy);
        Assert.False(page.panel!.ActiveSelf);
        Assert.Equal(EventNames.GAME_START, events.Names[0]);
        Assert.DoesNotContain(EventNames.GAME_COLD_START, events.Names);
        Assert.Null(Queue());
    }

    [Fact]
    public void SecondLaunchSkipsTheLoadingPageReportsColdStartAndInitsTheMembersInOrder()
    {
        game.Boot();
        game.Step();
        LoadingPage()!.OnStart();
        game.Frames(12);
        Assert.True(Main.Inited);

        game.Relaunch();
        var events = new EventSink();
        bool begunAtGameStart = false;
        MgrMsg.GameStart += () => begunAtGameStart = Queue()!.begined;
        game.Boot();
        // The local configuration reads its list on the second frame and the files it names on the
        // third; on the fourth the queue lets it go. The server tables read their list and then
        // their files on the next frames and are let go on the seventh; the other two members
        // finish inside their own starts, and the completion comes on the frame after that.
        game.Frames(7);
        Assert.False(Main.Inited);
        game.Step();
        Assert.True(Main.Inited);

        Assert.True(begunAtGameStart);
        Assert.Null(game.Host.Find(LoadingPanel));
        Assert.True(game.Host.Find(PlayPanel)!.ActiveInHierarchy);
        Assert.Equal(EventNames.GAME_COLD_START, events.Names[0]);
        Assert.DoesNotContain(EventNames.GAME_START, events.Names);
        AssertLoggedInOrder("init MgrLocalConf", "init MgrServerConf", "init MgrDataInit",
            "init MgrLocalNotif", "init MgrLanguage", "init MgrSetting", "init MgrLightPuzzle",
            "init MgrUIGroup", "init MgrInspireBtn", "init MgrUI", "InAppPromotionMgr: promotion root under CanvasAppPromotion",
            "start-up: complete");
    }

    /// <summary>
    /// Window events of one frame each: "p"/"r" paused (minimised or hidden) and resumed, "u"/"f"
    /// focus lost and back. Only a pause is a trip to the background: an alt-tab leaves the game
    /// where it is, so it can never bring a hot start.
    /// </summary>
    [Theory]
    [InlineData("u f", "")]
    [InlineData("u p r f", "exit ads:True enter ads:False")]
    [InlineData("p p r r", "exit ads:True enter ads:False")]
    [InlineData("u f u p f r", "exit ads:True enter ads:False")]
    public void OnlyAPauseSendsTheGameToTheBackgroundAndEvenBeforeStartUpHasFinished(string events, string expected)
    {
        game.Boot();
        game.Step();
        var departures = new EventSink();
        var seen = new List<string>();
        MgrMsg.GameExit += () => seen.Add("exit");
        MgrMsg.GameEnter += () => seen.Add("enter");
        MgrMsg.GameQuit += () => seen.Add("quit");
        GlobalEventFunction.PauseChanged += paused => seen.Add("ads:" + paused);
        foreach (char e in events.Replace(" ", ""))
        {
            switch (e)
            {
                case 'p': game.Host.Pause(true); break;
                case 'r': game.Host.Pause(false); break;
                case 'u': game.Host.Focus(false); break;
                default: game.Host.Focus(true); break;
            }
            game.Step();
        }
        Assert.Equal(expected, string.Join(" ", seen));
        Assert.Equal(expected.Length > 0, departures.Names.Contains(MgrAppFocus.GAME_DEPART));
        game.Host.Quit();
        Assert.False(Main.Inited);
        Assert.EndsWith("quit", string.Join(" ", seen));
    }

    [Fact]
    public void CrossDayIsRaisedOnceOnTheFirstFrameOfANewDateAndNotBeforeStartUp()
    {
        PrefsUtil.SetInt(MgrPrivacy.Key_Privacy, 1);
        game.Now = new DateTime(2026, 12, 30, 23, 59, 59);
        int crossDays = 0;
        game.Boot();
        MgrMsg.CrossDay += () => crossDays++;
        game.Step();
        game.Now = game.Now.AddSeconds(2);
        for (int frame = 0; frame < 20 && !Main.Inited; frame++)
        {
            game.Step();
            Assert.Equal(0, crossDays);
        }
        Assert.True(Main.Inited);
        game.Frames(2);
        Assert.Equal(1, crossDays);
        game.Frames(5);
        Assert.Equal(1, crossDays);
        // A clock set back to an earlier date is a change of date too.
        game.Now = new DateTime(2026, 12, 1, 8, 0, 0);
        game.Frames(2);
        Assert.Equal(2, crossDays);
    }

    private void AssertLoggedInOrder(params string[] parts)
    {
        int from = 0;
        foreach (var part in parts)
        {
            int at = game.Lines.FindIndex(from, l => l.Contains(part, StringComparison.Ordinal));
            Assert.True(at >= 0, $"\"{part}\" missing or out of order in the log");
            from = at + 1;
        }
    }
}
