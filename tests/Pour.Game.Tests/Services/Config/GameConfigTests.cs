/*
 * Checks how MgrGameConfig chooses between its built-in record, the packaged file, the saved
 * preference and the server's answer. A record has to pass the version gate in Merge; an accepted
 * one is then cleaned field by field and written to the preferences, from where the next start
 * reads it. Tests that need a packaged file or a server answer put it in place before Init, which
 * reads the former and requests the latter. The last test moves the clock by hand to check when
 * requests are repeated.
 */
using System.Text.Json;
using Pour.Engine.Storage;
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Analytics;
using Pour.Game.Services.Config;
using Pour.Tools.Serve;

namespace Pour.Game.Tests.Services.Config;

/// <summary>The game config: the merge gate and field rules, the packaged and saved records, and the requests to the server.</summary>
public sealed class GameConfigTests : IDisposable
{
    private readonly ConfigWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up at each use, so that code after a Relaunch does not hold on to an earlier
    /// instance.
    /// </summary>
    private static MgrGameConfig Config => MgrGameConfig.Instance;

    private void Packaged(string json) => File.WriteAllText(Path.Combine(AppPaths.ResourcesDir, "GameConfig", "gameConfig.json"), json);

    private void Answer(string json) => world.ServerFile("adsconfig.json", json);

    /// <summary>
    /// Field initialisers run first, so the world has already pointed the assets folder at its
    /// temporary tree when this directory is made.
    /// </summary>
    public GameConfigTests() => Directory.CreateDirectory(Path.Combine(AppPaths.ResourcesDir, "GameConfig"));

    /// <summary>Against the built-in record (version 14, cVersion 1).</summary>
    [Theory]
    [InlineData(14, 1, false)]
    [InlineData(14, 2, true)]
    [InlineData(13, 99, false)]
    [InlineData(15, 0, true)]
    [InlineData(14, 0, false)]
    public void ARecordIsTakenOnlyWithAHigherFormatOrTheSameFormatAndAHigherContentVersion(int version, int cVersion, bool taken)
    {
        var raised = new List<string>();
        Config.OnFetchRateInfo += raised.Add;
        // Format is compared before content: 13 with cVersion 99 loses to 14 with 1, while 15 with
        // cVersion 0 wins. An equal pair is refused.
        Assert.Equal(taken, Config.Merge(new InfoGameConfig { version = version, cVersion = cVersion, NotifPop_Hot_interval = 9 }));
        Assert.Equal(taken ? 9 : 5, Config.GetNotifPopHotInterval());
        Assert.Equal(taken ? (version, cVersion) : (14, 1), (Config.Info.version, Config.Info.cVersion));
        // The event is raised once for an accepted record and not at all for a refused one.
        Assert.Equal(taken ? 1 : 0, raised.Count);
    }

    /// <summary>One field of a record that passes the gate: what it holds after the merge.</summary>
    [Theory]
    [InlineData("\"NotifPop_GameWin_interval\":0", "win interval 50")]
    [InlineData("\"NotifPop_GameWin_interval\":-3", "win interval -3")]
    [InlineData("\"NotifPop_GameWin_On\":0", "win on False")]
    [InlineData("\"NotifPop_Hot_On\":0", "hot on False")]
    [InlineData("\"hotIAD_interval\":0", "hot ad 15")]
    [InlineData("\"hotIAD_interval\":-1", "hot ad 15")]
    [InlineData("\"hotIAD_interval\":40", "hot ad 40")]
    [InlineData("\"Adjust_Level_Dot_Limit_Hour\":5", "dot hours 1440")]
    [InlineData("\"RateUsInfo\":\"10_1,20_1,30_1;40_1,50_1\"", "rate 10_1,20_1,30_1;40_1,50_1")]
    [InlineData("\"RateUsInfo\":\"10_1,20_1;40_1,50_1\"", "rate 80_3,90_3,100_2;100_5,120_2")]
    [InlineData("\"RateUsInfo\":\"10_x,20_1,30_1;40_1,50_1\"", "rate 80_3,90_3,100_2;100_5,120_2")]
    [InlineData("\"RateUsTriggerLevelsInConfig\":\"3_x_8__99999999999_12\"", "rate levels 3,8,12")]
    [InlineData("\"NotifPop_GameWin_Config\":\"7_ 9_a\"", "win levels 7,9")]
    public void EachFieldFollowsItsRuleAndBadItemsAreSkipped(string member, string expected)
    {
        // cVersion 2 passes the gate against the built-in 1, so only the field rule decides. A win
        // interval of 0 becomes 50 but -3 stands, while a hot ad interval of 0 or less becomes 15.
        // A RateUsInfo with a missing or unreadable item is replaced whole by the default. Level
        // lists only lose their bad items: "3_x_8__99999999999_12" drops the letter, the blank and
        // the number too big for an int, leaving 3,8,12.
        Config.OnConfigResponse("{\"version\":14,\"cVersion\":2," + member + "}");
        // The first word of the expected text picks the getter. The guarded "win", "hot" and
        // "rate" arms must come before the plain ones, which would otherwise catch them: "win
        // levels 7,9" passes both guards and reaches the plain "win".
        string actual = expected.Split(' ')[0] switch
        {
            "win" when expected.StartsWith("win interval", StringComparison.Ordinal) => "win interval " + Config.GetNotifPopGameWinInterval(),
            "win" when expected.StartsWith("win on", StringComparison.Ordinal) => "win on " + Config.IsNotifPopGameWinOn(),
            "win" => "win levels " + string.Join(",", Config.GetNotifPopGameWinLevels()),
            "hot" when expected.StartsWith("hot on", StringComparison.Ordinal) => "hot on " + Config.IsNotifPopHotOn(),
            "hot" => "hot ad " + Config.GetHotIADInterval(),
            "dot" => "dot hours " + Config.Info.Adjust_Level_Dot_Limit_Hour,
            "rate" when expected.StartsWith("rate levels", StringComparison.Ordinal) => "rate levels " + string.Join(",", Config.GetRateUsTriggerLevels()),
            _ => "rate " + Config.GetRateUsInfo(),
        };
        Assert.Equal(expected, actual);
        // What was accepted is what is saved.
        Assert.Equal(Config.GetLocalConfigJson(), PrefsUtil.GetString(GameConfigConst.ConfigSaveKey));
    }

    [Fact]
    public void TheFirstStartMergesAndSavesThePackagedRecordThenAsksTheServerAndTakesItsAnswer()
    {
        Packaged("{\"version\":14,\"cVersion\":2,\"NotifPop_Hot_interval\":7}");
        Answer("{\"version\":14,\"cVersion\":3,\"NotifPop_Hot_interval\":4,\"Adjust_Level_Dot_Limit_Hour\":24}");
        // With no server answer yet, the server record serialises to the JSON word null.
        Assert.Equal("null", Config.GetServerConfigJson());
        Config.Init();
        Assert.True(Config.inited);
        Assert.True(Config.isFirstLogin);
        Assert.Equal(1, PrefsUtil.GetInt(MgrGameConfig.FirstLoginKey));
        // No frame has been stepped since Init, so this 7 comes from the packaged record, whose
        // cVersion 2 beats the built-in 1.
        Assert.Equal(7, Config.GetNotifPopHotInterval());
        Assert.Contains("\"cVersion\":2", PrefsUtil.GetString(GameConfigConst.ConfigSaveKey));

        // The server's cVersion 3 beats the packaged 2 just saved, so the interval moves from 7 to
        // 4.
        Assert.True(world.RunUntil(() => Config.GetNotifPopHotInterval() == 4));
        var body = JsonDocument.Parse(world.Server.RequestsTo("/adsconfig").Single().Body).RootElement;
        Assert.Equal((28, 0, JsonValueKind.Object), (body.GetProperty("v").GetInt32(), body.GetProperty("t").GetInt32(), body.GetProperty("di").ValueKind));
        Assert.Contains("\"cVersion\":3", PrefsUtil.GetString(GameConfigConst.ConfigSaveKey));
        Assert.Contains("\"cVersion\":3", Config.GetServerConfigJson());
        Assert.Equal(24, Config.GetLevelDotLimitHour());
        // The merge leaves this field alone: the merged record keeps 1440, while the getter above
        // reports the server's 24.
        Assert.Equal(1440, Config.Info.Adjust_Level_Dot_Limit_Hour);

        // The second start takes the saved record, not the packaged one.
        world.Relaunch();
        Packaged("{\"version\":14,\"cVersion\":2,\"NotifPop_Hot_interval\":7}");
        // With the server answering errors, it cannot be the source of the values checked below.
        world.Server.SetFault("/adsconfig", ServerFault.WithStatus(500));
        Config.Init();
        Assert.False(Config.isFirstLogin);
        // The saved record holds 4 and the packaged file 7, so the value shows which one was read.
        Assert.Equal(4, Config.GetNotifPopHotInterval());
    }

    [Theory]
    [InlineData("{\"version\":")]
    [InlineData("[]")]
    [InlineData("{\"version\":\"14\"}")]
    public void ASavedRecordThatCannotBeReadFallsBackToThePackagedOneWhichIsSaved(string saved)
    {
        Packaged("{\"version\":14,\"cVersion\":2,\"NotifPop_Hot_interval\":7}");
        // Marks this as a later start, the kind that looks for a saved record.
        PrefsUtil.SetInt(MgrGameConfig.FirstLoginKey, 1);
        // The three cases are JSON cut short, an array in place of an object, and a string where a
        // number belongs.
        PrefsUtil.SetString(GameConfigConst.ConfigSaveKey, saved);
        Config.Init();
        Assert.True(Config.inited);
        Assert.Equal(7, Config.GetNotifPopHotInterval());
        // The unreadable preference is overwritten, so the following start finds a good record.
        Assert.Contains("\"cVersion\":2", PrefsUtil.GetString(GameConfigConst.ConfigSaveKey));
        Assert.True(world.Game.Logged("MgrGameConfig: the saved game config cannot be read"));
    }

    [Fact]
    public void WithoutAnyRecordTheBuiltInValuesStandAndStartUpGoesOn()
    {
        Config.Init();
        Assert.True(Config.inited);
        Assert.Equal((14, 1, 5), (Config.Info.version, Config.Info.cVersion, Config.GetNotifPopHotInterval()));
        // No packaged file was written here, and its absence costs a log line but does not stop
        // Init.
        Assert.True(world.Game.Logged("no text resource \"GameConfig/gameConfig\""));
    }

    [Theory]
    [InlineData("", "game config is null or empty")]
    [InlineData("{\"version\":", "UpdateConfig parse str:")]
    public void AnEmptyOrBrokenAnswerLeavesTheRecord(string answer, string logged)
    {
        Config.Init();
        Config.OnConfigResponse(answer);
        Assert.True(world.Game.Logged(logged));
        // A refused answer is not kept as the server record either, so this is still the null of a
        // fresh start.
        Assert.Equal("null", Config.GetServerConfigJson());
        Assert.Equal(5, Config.GetNotifPopHotInterval());
    }

    [Fact]
    public void NothingIsAskedBeforeThePlayerAgreesAndAfterAnHourAFailedAnswerIsAskedAgainEveryFiveMinutes()
    {
        PrefsUtil.SetInt(MgrPrivacy.Key_Privacy, 0);
        // The world gave the agreement when it was built. Clearing the preference is not enough;
        // the manager is reset too, so that it reads the value afresh.
        MgrPrivacy.ResetInstance();
        // Only the first two requests fail; the third gets the answer with cVersion 5.
        world.Server.SetFault("/adsconfig", ServerFault.WithStatus(500, times: 2));
        Answer("{\"version\":14,\"cVersion\":5}");
        Config.Init();
        world.Settle(30);
        // Arrivals are counted here, so even a request still being answered would show.
        Assert.Equal(0, world.Server.ArrivalsAt("/adsconfig"));

        MgrPrivacy.Instance.Agree();
        Assert.True(world.RunUntil(() => world.Requests("/adsconfig") == 1));
        // Within the hour of the start nothing more is asked.
        FiveMinutesOfTicks();
        // The ticks passed the 300 s check once, and 3001 frames of 1/3 s are about 1000 s, still
        // within the hour, so the failed request was not repeated.
        Assert.Equal(1, world.Server.ArrivalsAt("/adsconfig"));
        // After it, the failed request goes again every 300 s until an answer is handled.
        world.Game.Host.Clock.Advance(3600);
        FiveMinutesOfTicks();
        // This second request also fails, which uses up the fault and keeps the five-minute repeat
        // going.
        Assert.True(world.RunUntil(() => world.Requests("/adsconfig") == 2));
        FiveMinutesOfTicks();
        Assert.True(world.RunUntil(() => Config.Info.cVersion == 5));
        FiveMinutesOfTicks();
        // The third request was handled, so a further five minutes of ticks send nothing.
        Assert.Equal(3, world.Server.ArrivalsAt("/adsconfig"));
        world.Game.Host.Clock.Advance(3600);
        FiveMinutesOfTicks();
        // Success only stops the repeats for an hour; once that has passed, the config is asked
        // for again.
        Assert.True(world.RunUntil(() => world.Requests("/adsconfig") == 4));
    }

    /// <summary>The manager ticks 0.1 s a frame: 3001 frames pass the 300 s check once.</summary>
    private void FiveMinutesOfTicks() => world.Game.Frames(3001, dt: 1f / 3f);
}
