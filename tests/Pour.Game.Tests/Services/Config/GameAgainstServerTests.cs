/*
 * Runs the whole game against a loopback server that serves the bundled fixtures, or against a
 * closed port, and checks the tables, saved files and requests that result. Most tests launch a
 * level through PlayPageFixture, while the first-launch test boots a bare host and stops at the
 * loading page. The server base is overridden before each launch or boot, so that requests go to
 * the local server. The row count of the scene table tells the copies apart: 18 rows means the
 * packaged one, 15 the downloaded one.
 */
using Pour.Game.App;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta;
using Pour.Game.Meta.Loading;
using Pour.Game.Services.Ads;
using Pour.Game.Services.Config;
using Pour.Game.Tests.Foundation;
using Pour.Game.Tests.Play;
using Pour.Tests.Support;
using Pour.Tools.Serve;

namespace Pour.Game.Tests.Services.Config;

/// <summary>The whole game against the stand-in serving the fixtures that come with it, and against no server at all.</summary>
public sealed class GameAgainstServerTests : IDisposable
{
    /// <summary>
    /// The 1 and 2 in the file name are the version and cVersion that end up in the saved versions
    /// once the table is applied.
    /// </summary>
    private const string BgTable = "/tables/themeShop/BgScene_1_2.json";
    private readonly StandInServer server = new(Path.Combine(AppContext.BaseDirectory, "fixtures"));

    public void Dispose()
    {
        server.Dispose();
        // The scene table is held statically, so the 15 downloaded rows would otherwise still be
        // there for the next test.
        ConfBgScene.Clear();
    }

    private static bool Wait(GameTestHost game, Func<bool> condition) => game.RunUntilAnswered(condition);

    [Fact]
    public void OnThePlayPageARaisedSceneTableIsDownloadedAppliedAndSavedAndTheGameConfigTaken()
    {
        using var play = new PlayPageFixture();
        ServerLinks.SetOverride(ServerLinks.SERVER_BASE, server.Url);
        play.Launch(5);
        Assert.True(Wait(play.Game, () => ConfBgScene.GetBgTotalCount() == 15));

        var scene = ConfBgScene.GetInfoByID(15)!;
        Assert.Equal(1, scene.isServer);
        Assert.Equal(server.Url + "/bundles/bgscene/water-changjing_15.hd", MgrBgScene.BgUrl(15));
        Assert.Equal((1, 2), MgrServerConfigReader.Instance.VersionStore!.GetSavedVersions(ConfTableNames.BgScene));
        Assert.Contains("\"id\": 15", File.ReadAllText(Path.Combine(play.Game.DataDir, "Gifnoc", "themeShop", "BgScene.json")));
        // The game config comes by a request of its own, so it may arrive after the table and
        // needs its own wait.
        Assert.True(Wait(play.Game, () => MgrGameConfig.Instance.GetNotifPopHotInterval() == 3));
    }

    [Fact]
    public void TheNextStartTakesTheSavedTableAndADownloadedSceneShowsFromTheStandInsBundle()
    {
        using var play = new PlayPageFixture();
        ServerLinks.SetOverride(ServerLinks.SERVER_BASE, server.Url);
        play.Launch(5);
        Assert.True(Wait(play.Game, () => ConfBgScene.GetBgTotalCount() == 15));

        play.Game.Relaunch();
        // Emptying the static table makes sure that the 15 rows seen after the second launch were
        // read from the saved file and not left in memory.
        ConfBgScene.Clear();
        ServerLinks.SetOverride(ServerLinks.SERVER_BASE, server.Url);
        // Scene 15 is chosen before the launch, so the start-up itself has to fetch the bundle.
        PrefsUtil.SetInt(MgrBgScene.BG_SCENCE_ID_KEY, 15);
        play.Launch(5);
        // Checked without a wait: the saved copy is in place by the time Launch returns.
        Assert.Equal(15, ConfBgScene.GetBgTotalCount());
        Assert.True(Wait(play.Game, () => MgrBgScene.Instance.CurBgSprite != null));
        Assert.Equal(15, MgrBgScene.Instance.CurBgID);
        Assert.Single(server.RequestsTo("/bundles/bgscene/water-changjing_15.hd"));
        // One request over both starts: the second start finds the saved versions up to date and
        // does not download the table again.
        Assert.Single(server.RequestsTo(BgTable));
    }

    [Fact]
    public void WithAPopupOpenTheDownloadWaitsUntilThePlayerIsBackOnThePlayPage()
    {
        using var play = new PlayPageFixture();
        ServerLinks.SetOverride(ServerLinks.SERVER_BASE, server.Url);
        // Holding the answer back leaves time to win the level and open the popup before the table
        // could be applied.
        server.SetFault(BgTable, ServerFault.Delayed(1500));
        // Level 6's win opens no challenge offer, so Next goes straight back to the board.
        play.Launch(6);
        play.Page.WinNow();
        Assert.True(play.Game.Host.RunUntil(() => play.WinPopupShowing, 2f));
        var bridge = (ServerConfigBridge)HttpAgentHolder.Agent;
        // The popup means the player is not on the play page, so the bridge keeps the action
        // instead of running it.
        Assert.True(Wait(play.Game, () => bridge.KeptCount == 1));
        // Two more seconds show that the action stays kept: the packaged 18 rows remain and no
        // update is running.
        play.Run(2f);
        Assert.Equal(18, ConfBgScene.GetBgTotalCount());
        Assert.False(MgrServerConfigReader.Instance.updating);

        play.WinPopup!.OnNextClick();
        // Leaving the popup runs the kept action, which takes the count from 18 to 15 and empties
        // the bridge.
        Assert.True(play.Game.Host.RunUntil(() => ConfBgScene.GetBgTotalCount() == 15, 3f));
        Assert.Equal(0, bridge.KeptCount);
    }

    [Fact]
    public void KeptActionsRunAtALevelRestartInTheOrderTheyWereKept()
    {
        using var play = new PlayPageFixture();
        ServerLinks.SetOverride(ServerLinks.SERVER_BASE, server.Url);
        play.Launch(5);
        var ran = new List<int>();
        var bridge = new ServerConfigBridge();
        bridge.SetOnEnterHomepage(() => ran.Add(1));
        bridge.SetOnEnterHomepage(() => ran.Add(2));
        play.ClickBottle(0);
        play.ClickBottle(1);
        play.Settle();
        play.ClickButton("Bottom/RestartBtn");
        play.Game.Step();
        Assert.Equal(new[] { 1, 2 }, ran);
        play.ClickButton("Bottom/RestartBtn");
        // A kept action runs once, so the second restart adds nothing to the list.
        Assert.Equal(new[] { 1, 2 }, ran);
    }

    [Fact]
    public void OnTheFirstLaunchNothingIsAskedUntilThePlayerPressesStart()
    {
        using var game = new GameTestHost();
        ServerLinks.SetOverride(ServerLinks.SERVER_BASE, server.Url);
        game.Boot();
        game.Frames(60);
        // Real time, not game time: a request already sent over loopback gets the chance to arrive
        // before the server is checked.
        Thread.Sleep(200);
        game.Frames(5);
        Assert.Empty(server.Requests);
        Assert.Equal(0, server.ArrivalsAt("/adsconfig") + server.ArrivalsAt("/confint"));

        // Calls the loading page's start handler directly, as a press of the button would; both
        // requests may go out only from here on.
        MgrUI.Instance.GetHostObject().GetComponent<PageLoading>()!.OnStart();
        Assert.True(Wait(game, () => server.RequestsTo("/adsconfig").Count == 1 && server.RequestsTo(BgTable).Count == 1));
        Assert.True(Wait(game, () => Main.Inited && ConfBgScene.GetBgTotalCount() == 15));
    }

    [Fact]
    public void WithoutAServerTheGameStartsFromItsPackagedCopiesWithOneLogLinePerFailedRequest()
    {
        using var play = new PlayPageFixture();
        // Nothing listens on this port, so connections fail quickly and the test need not sit
        // through a timeout.
        ServerLinks.SetOverride(ServerLinks.SERVER_BASE, "http://127.0.0.1:" + LoopbackServer.ClosedPort());
        play.Launch(5);
        // The table update and the game config request end independently, so both have to be over
        // before the log is counted.
        Assert.True(Wait(play.Game, () => !MgrServerConfigReader.Instance.updating && play.Game.Logged("/adsconfig")));
        play.Run(1f);
        Assert.Equal(18, ConfBgScene.GetBgTotalCount());
        Assert.Equal(14, MgrGameConfig.Instance.Info.version);
        var failures = play.Game.Lines.Where(l => l.StartsWith("Warning", StringComparison.Ordinal) || l.StartsWith("Error", StringComparison.Ordinal)).ToList();
        // Every complaint is one failed request (the event server is down too), and each config request fails once.
        Assert.All(failures, l => Assert.Contains(" failed: ", l));
        // Single also rules out a retry, which would log a second line for the same path.
        Assert.Single(failures, l => l.Contains("/confint", StringComparison.Ordinal));
        Assert.Single(failures, l => l.Contains("/adsconfig", StringComparison.Ordinal));
    }
}
