/*
 * Runs the server check of config tables end to end: three packaged tables, a links reply from
 * /confint, downloads under /t, and frames stepped until the reader is idle. The tests that run a
 * whole check place the packaged copies and the links first, then start the reader, then look at
 * the tables, the saved text, the saved versions or the log. TestTable.Applied is static and notes
 * applies in order, so it proves both what was applied and what was not. Later checks are brought
 * on by moving the world's clock, and InGame decides whether a finished group is applied or kept.
 */
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Config;
using Pour.Tools.Serve;

namespace Pour.Game.Tests.Services.Config;

/// <summary>The server check: links, downloads, applying groups in requirement order, and what a refused or failed download leaves.</summary>
public sealed class ServerConfigUpdateTests : IDisposable
{
    /// <summary>
    /// Packaged copies and table lookups use the full path; links, loaders and requirements use
    /// only the last part, such as TableA.
    /// </summary>
    private const string A = "test/TableA", B = "test/TableB", C = "test/TableC";
    private readonly ConfigWorld world = new();

    public void Dispose()
    {
        // This is static state that outlives the world, so it is put back to a reachable network
        // for whichever test runs next.
        Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        world.Dispose();
    }

    /// <summary>A requires B; C stands alone. Every packaged copy is content version 1.</summary>
    private void ThreeTables()
    {
        // The last value of an entry names the required table, so TableA depends on TableB; an
        // empty string means no requirement.
        world.List((1, 1, A, "TableB"), (1, 1, B, ""), (1, 1, C, ""));
        world.Packaged(A, TestTable.Text(1, 1, "a1"));
        world.Packaged(B, TestTable.Text(1, 1, "b1"));
        world.Packaged(C, TestTable.Text(1, 1, "c1"));
    }

    private void StartAndFinishCheck()
    {
        // Counted before the reader starts, so the wait below asks for a new request and not one
        // from an earlier start in the same test.
        int before = world.Requests("/confint");
        world.StartReader();
        // An idle reader alone does not prove that a check ran; the grown request count does. All
        // three conditions together mean the check was sent and has ended.
        Assert.True(world.RunUntil(() => world.Reader.inited && world.Requests("/confint") > before && !world.Reader.updating));
    }

    /// <summary>
    /// Entries look like "TableC:3". Packaged texts all have content version 1, so dropping those
    /// that end in ":1" leaves the downloads. A test that serves content version 1 could not see
    /// its apply here.
    /// </summary>
    private List<string> AppliedFromServer() => TestTable.Applied.Where(a => !a.EndsWith(":1", StringComparison.Ordinal)).ToList();

    [Fact]
    public void ANewerLinkIsDownloadedAppliedAndSavedWithItsVersions()
    {
        ThreeTables();
        // TableC goes from 1/1 to 1/3 and must be fetched; TableB is offered at the 1/1 it already
        // has and must be skipped.
        world.Links(("TableC", world.Serve("TableC", 1, 3, TestTable.Text(1, 3, "c3"))), ("TableB", world.Serve("TableB", 1, 1, TestTable.Text(1, 1, "same"))));
        StartAndFinishCheck();

        // Single also asserts that one start sends exactly one links request.
        var body = System.Text.Json.JsonDocument.Parse(world.Server.RequestsTo("/confint").Single().Body).RootElement;
        Assert.Equal(28, body.GetProperty("v").GetInt32());
        Assert.Equal(0, body.GetProperty("t").GetInt32());
        Assert.Equal(new[] { "TableA", "TableB", "TableC" }, body.GetProperty("u").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal(new[] { "c3" }, world.Table(C)!.items);
        Assert.Equal(ConfigSource.Server, world.Table(C)!.configSource);
        // Text and versions are saved separately, and both are checked because the relaunch below
        // has to find the downloaded copy again.
        Assert.Equal(TestTable.Text(1, 3, "c3"), world.SavedText(C));
        Assert.Equal((1, 3), world.Reader.VersionStore!.GetSavedVersions(C));
        // An equal content version is not downloaded at all.
        Assert.Empty(world.Server.RequestsTo("/t/TableB_1_1.json"));

        // The next start takes the saved copy.
        world.Relaunch();
        world.StartReader();
        Assert.True(world.RunUntil(() => MgrServerConf.Instance.inited));
        // The text would be c3 after a second download too; only the source tells the saved copy
        // from a fresh one.
        Assert.Equal(ConfigSource.Persistent, world.Table(C)!.configSource);
        Assert.Equal(new[] { "c3" }, world.Table(C)!.items);
    }

    /// <summary>
    /// For BgScene_3_12.json the result is 3 and 12. Underscores in a folder or in the query must
    /// not shift the parts, and "https" later in the path or without "://" does not count as the
    /// scheme.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.example/t/BgScene_3_12.json", true, 3, 12)]
    [InlineData("https://cdn.example/a_b/BgScene_3_12.json?sig=x_9", true, 3, 12)]
    [InlineData("http://cdn.example/t/BgScene_3_12.json", false, 0, 0)]
    [InlineData("http://cdn.example/https/BgScene_3_12.json", false, 0, 0)]
    [InlineData("ftp://cdn.example/BgScene_3_12.json", false, 0, 0)]
    [InlineData("httpsBgScene_3_12.json", false, 0, 0)]
    [InlineData("https://cdn.example/t/BgScene_x_12.json", false, 0, 0)]
    [InlineData("https://cdn.example/t/BgScene_3_y.json", false, 0, 0)]
    [InlineData("https://cdn.example/t/BgScene.json", false, 0, 0)]
    public void ALinkNamesItsVersionsInItsLastTwoPartsAndMustBeHttps(string link, bool ok, int version, int cVersion)
    {
        Assert.Equal(ok, MgrServerConfigReader.ParseLinkVersions(link, out int v, out int c));
        // The numbers are compared only for an accepted link; a refused one has to leave one of
        // the two log lines.
        if (ok) Assert.Equal((version, cVersion), (v, c));
        else Assert.True(world.Game.Logged("link doesn't contain https") || world.Game.Logged("can't parse"));
    }

    [Theory]
    [InlineData("http://127.0.0.1:9/t/BgScene_3_12.json", true)]
    [InlineData("http://localhost:9/t/BgScene_3_12.json", true)]
    [InlineData("http://10.0.0.1/t/BgScene_3_12.json", false)]
    public void PlainHttpIsTakenOnlyOnLoopbackAndOnlyAgainstALocalStandIn(string link, bool againstStandIn)
    {
        Assert.Equal(againstStandIn, MgrServerConfigReader.ParseLinkVersions(link, out _, out _));
        // The same loopback links are refused once the server base is no longer local, so
        // acceptance depends on the configured server as well as on the link.
        ServerLinks.SetOverride(ServerLinks.SERVER_BASE, "https://events.example");
        Assert.False(MgrServerConfigReader.ParseLinkVersions(link, out _, out _));
    }

    /// <summary>
    /// The packaged table is at 1/1. Content 2 in format 1 is an update, 1 and 0 are not, and
    /// formats 2 and 0 are refused even with content 9.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(1, 1, false)]
    [InlineData(1, 0, false)]
    [InlineData(2, 9, false)]
    [InlineData(0, 9, false)]
    public void OnlyTheSameFormatWithAHigherContentVersionNeedsAnUpdate(int version, int cVersion, bool needed)
    {
        ThreeTables();
        world.StartReader();
        Assert.True(world.RunUntil(() => MgrServerConf.Instance.inited));
        Assert.Equal(needed, world.Reader.GetLoader("TableC")!.CheckNeedUpdateByVersion(version, cVersion));
        // Only a different format is logged as an error; an equal or older content version is
        // passed over without that line.
        Assert.Equal(version != 1, world.Game.Logged("TableC Version error  remote version:"));
    }

    [Fact]
    public void ARequiredTableIsAppliedFirstEvenWhenTheReplyListsItSecond()
    {
        ThreeTables();
        world.Links(("TableA", world.Serve("TableA", 1, 2, TestTable.Text(1, 2, "a2"))), ("TableB", world.Serve("TableB", 1, 2, TestTable.Text(1, 2, "b2"))));
        StartAndFinishCheck();
        // Waits for both applies by count, since an idle reader does not by itself say that they
        // have landed.
        Assert.True(world.RunUntil(() => AppliedFromServer().Count == 2));
        Assert.Equal(new[] { "TableB:2", "TableA:2" }, AppliedFromServer());
        // Asks the grouping directly as well: both tables share one group with the required one in
        // front, although TableA was put in first.
        Assert.Equal(new[] { new List<string> { "TableB", "TableA" } },
            world.Reader.GroupByRequires(new Dictionary<string, string?> { ["TableA"] = "x", ["TableB"] = "y" }));
    }

    [Fact]
    public void ARefusedRequiredTextLeavesBothTablesAsTheyWereAndItsWaitNeverAppliesLater()
    {
        ThreeTables();
        // TestTable clears its items before it refuses a "bad" text, so b1 surviving below means
        // the refused text never reached the table object in use.
        world.Links(("TableA", world.Serve("TableA", 1, 2, TestTable.Text(1, 2, "a2"))), ("TableB", world.Serve("TableB", 1, 2, "{\"bad\":true}")));
        StartAndFinishCheck();
        // Extra frames give a wrong late apply the chance to show before the list is checked for
        // being empty.
        world.Settle();

        Assert.Empty(AppliedFromServer());
        var b = world.Table(B)!;
        Assert.Equal(("b1", 1, ConfigSource.Package), (string.Join(",", b.items), b.cVersion, b.configSource));
        Assert.Equal(TestTable.Text(1, 1, "b1"), b.GetData());
        Assert.Equal(new[] { "a1" }, world.Table(A)!.items);
        Assert.Equal((1, 1), world.Reader.VersionStore!.GetSavedVersions(B));
        Assert.False(world.Reader.GetLoader("TableA")!.dirty);

        // A later check brings a good B alone: the old wait of A's refused group must not apply A's text.
        world.Links(("TableB", world.Serve("TableB", 1, 3, TestTable.Text(1, 3, "b3"))));
        // A day later the next check is due, and the running reader starts it without a restart.
        world.Game.Now = world.Game.Now.AddDays(1);
        Assert.True(world.RunUntil(() => AppliedFromServer().Contains("TableB:3")));
        world.Settle();
        // The whole list is compared, so a late "TableA:2" would fail here even if it came after
        // TableB.
        Assert.Equal(new[] { "TableB:3" }, AppliedFromServer());
        Assert.Equal(new[] { "a1" }, world.Table(A)!.items);
    }

    [Fact]
    public void AFailedDownloadAppliesNothingOfItsGroup()
    {
        ThreeTables();
        // The server puts its own address in place of {base}. No such file exists, so TableB's
        // download fails while TableA's can succeed.
        world.Links(("TableA", world.Serve("TableA", 1, 2, TestTable.Text(1, 2, "a2"))), ("TableB", "{base}/t/missing_1_2.json"));
        world.StartReader();
        // Three attempts of the missing link, 5 s apart, then the group ends with nothing applied.
        Assert.True(world.RunUntil(() => world.Reader.inited && !world.Reader.updating && world.Requests("/t/missing_1_2.json") == 3, dt: 0.25f));
        world.Settle();
        Assert.Empty(AppliedFromServer());
        Assert.True(world.Game.Logged("Request link fail "));
        // TableA's own text was available, but it shares a group with the missing TableB and so
        // stays at a1.
        Assert.Equal(new[] { "a1" }, world.Table(A)!.items);
    }

    [Theory]
    [InlineData("{\"TableC\":")]
    [InlineData("[1,2]")]
    [InlineData("{}")]
    [InlineData("{\"TableC\":3}")]
    public void AReplyThatIsNotAMapOfLinksEndsTheCheck(string reply)
    {
        ThreeTables();
        world.ServerFile("confint.json", reply);
        StartAndFinishCheck();
        Assert.Empty(AppliedFromServer());
        // An empty map is a valid reply with nothing to do and logs no error. Broken JSON, an
        // array and a number in place of a link do log one.
        Assert.Equal(reply != "{}", world.Game.Logged("parse links error :"));
    }

    [Fact]
    public void AFailedLinksRequestEndsTheCheckAndTheNextDayStartsAnotherWithinASecond()
    {
        ThreeTables();
        // The fault covers one request only, so the next day's check gets a normal answer.
        world.Server.SetFault("/confint", ServerFault.WithStatus(500, times: 1));
        StartAndFinishCheck();
        Assert.True(world.Game.Logged("code:500 RequestConfLinks fail"));
        world.Settle(120);
        // A failed check is not repeated while the clock stays on the same day.
        Assert.Equal(1, world.Requests("/confint"));

        // The sum is one second past midnight. The links are set before the frames below, because
        // the check may be sent during them.
        world.Game.Now = new DateTime(2026, 12, 30, 23, 59, 59, DateTimeKind.Local).AddSeconds(2);
        world.Links(("TableC", world.Serve("TableC", 1, 2, TestTable.Text(1, 2, "c2"))));
        world.Game.Frames(61);
        Assert.True(world.RunUntil(() => world.Table(C)!.items.SequenceEqual(new[] { "c2" })));
        Assert.Equal(2, world.Requests("/confint"));
    }

    /// <summary>
    /// 7 h 59 min is not due and 8 h is, so hours count whole. A new day is due after one minute,
    /// also across a new year. A clock set back is not due, while a default DateTime as the last
    /// check is.
    /// </summary>
    [Theory]
    [InlineData("2026-12-30 12:00", "2026-12-30 19:59", false)]
    [InlineData("2026-12-30 12:00", "2026-12-30 20:00", true)]
    [InlineData("2026-12-30 23:59", "2026-12-31 00:00", true)]
    [InlineData("2026-12-31 23:00", "2027-01-01 00:00", true)]
    [InlineData("2026-12-30 12:00", "2026-12-29 23:00", false)]
    [InlineData("0001-01-01 00:00", "2026-12-29 23:00", true)]
    public void AChecksIsDueOnALaterDayOrMoreThanSevenHoursLater(string last, string now, bool due) =>
        Assert.Equal(due, MgrServerConfigReader.IsCheckDue(
            DateTime.ParseExact(last, "yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture),
            DateTime.ParseExact(now, "yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void AGroupThatEndsAwayFromAGameWaitsForThePlayerWithoutHoldingLaterChecks()
    {
        ThreeTables();
        world.InGame = false;
        world.Links(("TableC", world.Serve("TableC", 1, 2, TestTable.Text(1, 2, "c2"))));
        StartAndFinishCheck();
        Assert.True(world.RunUntil(() => world.Requests("/t/TableC_1_2.json") == 1));
        world.Settle(90);
        // The reader must be idle although its group is still waiting; otherwise the next check
        // could not start.
        Assert.False(world.Reader.updating);
        Assert.Equal(1, world.Bridge.KeptCount);
        Assert.Equal(new[] { "c1" }, world.Table(C)!.items);

        // A newer check runs and keeps its group behind the first one.
        world.Links(("TableC", world.Serve("TableC", 1, 3, TestTable.Text(1, 3, "c3"))));
        world.Game.Now = world.Game.Now.AddDays(1);
        Assert.True(world.RunUntil(() => world.Bridge.KeptCount == 2));

        // Back on the play page with no popup: both are applied in order within a second.
        world.InGame = true;
        world.Game.Frames(61);
        Assert.Equal(new[] { "TableC:2", "TableC:3" }, AppliedFromServer());
        Assert.Equal(0, world.Bridge.KeptCount);
        // Applying the older group first matters here: the saved versions end at 1/3 and not at
        // 1/2.
        Assert.Equal((1, 3), world.Reader.VersionStore!.GetSavedVersions(C));
    }

    [Fact]
    public void AGroupKeptBehindANewerOneThatAppliedAtOnceIsNotAppliedOverIt()
    {
        ThreeTables();
        world.InGame = false;
        world.Links(("TableC", world.Serve("TableC", 1, 2, TestTable.Text(1, 2, "c2"))));
        StartAndFinishCheck();
        Assert.True(world.RunUntil(() => world.Bridge.KeptCount == 1));
        // The restart event runs what was kept: here it is dropped first, as if the page were left
        // and a newer text applied directly.
        world.Reader.GetLoader("TableC")!.TyrUpdateConf(new LoadedConfig("TableC", TestTable.Text(1, 5, "c5"), ConfigSource.Server, 1, 5));
        // The kept group carries content version 2 while the table now holds 5. Returning to the
        // game gives that group its chance to run, and c5 must remain.
        world.InGame = true;
        world.Game.Frames(61);
        Assert.Equal(new[] { "c5" }, world.Table(C)!.items);
    }
}
