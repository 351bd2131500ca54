/*
 * Compares the exact text of bodies posted to the own event server, and follows failed bodies
 * through their storage in the preferences. Common and Record build the expected halves of a body,
 * the shared members and the event itself. Stored reads the failure store back, and FailEvents
 * fills it by making the server answer 500. Relaunch imitates a new run over the same preferences,
 * while the server's request list keeps growing, so later checks count from a remembered position.
 */
using System.Globalization;
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Analytics;

namespace Pour.Game.Tests.Analytics;

/// <summary>The own event server: one POST to "/func" per event, the common members, and the store of failed uploads.</summary>
public sealed class EventServerTests : IDisposable
{
    private readonly ServerWorld world = new();

    public EventServerTests()
    {
        world.Agreed();
        // The stored form is state, bar, id. State 1 with an id is what the defaults of Common
        // expect as tenabled and advertisingid.
        PrefsUtil.SetString(MgrAdvertisingId.Key_Adver_Info, "1|" + ServerWorld.AD_ID);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Member order is part of the expectation, since bodies are compared as strings. The default
    /// language is the Thai of the first test; the others pass "en". A deletion request blanks
    /// three members but leaves tenabled alone, which follows the tracking state.
    /// </summary>
    private static string Common(string lang = "th", string adId = ServerWorld.AD_ID, string deviceName = "Ирина's Pixel", string bundleId = ServerWorld.DEVICE_ID, int tenabled = 1) =>
        $"\"tenabled\":{tenabled},\"advertisingid\":\"{adId}\",\"lang\":\"{lang}\",\"mcc\":\"\",\"ivn\":\"{ServerWorld.VERSION}\",\"vn\":\"{ServerWorld.VERSION}\",\"vc\":28," +
        $"\"uversion\":\"{typeof(Pour.Engine.Core.Application).Assembly.GetName().Version}\",\"pname\":\"com.pour.game\",\"os\":\"android\"," +
        $"\"osv\":\"Android OS 14 / API-34\",\"model\":\"Pixel 8\",\"deviceName\":\"{deviceName}\",\"gMemory\":2048,\"memory\":7800," +
        $"\"bundleId\":\"{bundleId}\",\"skm\":\"desktop\",\"notif\":1,\"dpi\":420.5,\"screen\":\"540*960\"";

    [Fact]
    public void AnEventIsOnePostOfTheCommonMembersInOrderAndItsRecordInUtf8WithInvariantNumbersAndTimes()
    {
        var culture = CultureInfo.CurrentCulture;
        // Thai culture uses the Buddhist calendar, where 2026 is written 2569. A date formatted
        // with the current culture would therefore differ from the expected 2026-12-30.
        CultureInfo.CurrentCulture = new CultureInfo("th-TH");
        Pour.Engine.Core.Application.SystemLanguageSource = () => "th-TH";
        try
        {
            AnalyticsUtil.LogEvent("GA_DA_WI", ("group", 1), ("score", 1.5f), ("name", "ภาษาไทย ё"), ("big", long.MaxValue));
            world.StepUntilRequests(1);
        }
        finally
        {
            // Culture and language source outlive the test object, so they are put back even when
            // the wait above throws; the other tests expect "en".
            CultureInfo.CurrentCulture = culture;
            Pour.Engine.Core.Application.SystemLanguageSource = () => "en-US";
        }

        Assert.Equal(new[]
        {
            "/func {" + Common() + ",\"events\":[{\"time\":\"2026-12-30 12:00:00\",\"eventName\":\"GA_DA_WI\",\"parameters\":[" +
            "{\"name\":\"group\",\"value\":1},{\"name\":\"score\",\"value\":1.5},{\"name\":\"name\",\"value\":\"ภาษาไทย ё\"}," +
            "{\"name\":\"big\",\"value\":9223372036854775807}]}]}",
        }, world.Requests);
        // Anything after a semicolon, such as a charset, is cut off before comparing.
        Assert.Equal("application/json", world.Server.Requests.Single().Headers["Content-Type"].Split(';')[0]);
    }

    /// <summary>
    /// Null parameters leave the whole member out, which differs from an empty list.
    /// </summary>
    private static string Record(string name, string? parameters = null) =>
        "\"events\":[{\"time\":\"2026-12-30 12:00:00\",\"eventName\":\"" + name + "\"" + (parameters == null ? "" : ",\"parameters\":[" + parameters + "]") + "}]";

    [Fact]
    public void AnEventWithoutParametersHasNoParameterMemberAndAValuelessParameterSaysNull()
    {
        MgrDotUpload.Instance.LogEvent("G_C_S", null);
        // JSON has no NaN, so that value goes out as the string "null", just as the null string
        // does.
        MgrDotUpload.Instance.LogEvent("X", new List<EventParam> { new("a", (string?)null), new("b", double.NaN) });
        // An event with an empty name is not posted, so only two requests are awaited and two
        // bodies expected.
        MgrDotUpload.Instance.LogEvent("", null);
        world.StepUntilRequests(2);
        Assert.Equal(new[]
        {
            "{" + Common("en") + "," + Record("G_C_S") + "}",
            "{" + Common("en") + "," + Record("X", "{\"name\":\"a\",\"value\":\"null\"},{\"name\":\"b\",\"value\":\"null\"}") + "}",
        }, world.Bodies("/func").Order());
    }

    [Fact]
    public void AfterADeletionRequestEveryBodyBlanksTheIdTheDeviceNameAndTheIdentifierEvenAfterANewAdvertisingId()
    {
        MgrPrivacy.Instance.RequestDataClean();
        AnalyticsUtil.LogPlainEvent("A");
        world.StepUntilRequests(1);
        // Saving a new state changes tenabled to 2 in the next body, but must not bring the
        // blanked members back.
        MgrAdvertisingId.Instance.Save(MgrAdvertisingId.STATE_DISABLED, "");
        AnalyticsUtil.LogPlainEvent("B");
        world.StepUntilRequests(2);
        Assert.Equal(new[]
        {
            "{" + Common("en", "", "", "") + "," + Record("A") + "}",
            "{" + Common("en", "", "", "", tenabled: 2) + "," + Record("B") + "}",
        }, world.Bodies("/func"));
    }

    /// <summary>
    /// The expected codes are the server's own and don't always match the usual language codes:
    /// Finnish gives fu and Croatian gives sr. Chinese keeps its script, Portuguese loses its
    /// region, and an unknown or empty language gives default.
    /// </summary>
    [Theory]
    [InlineData("fi-FI", "fu")]
    [InlineData("nb-NO", "nn")]
    [InlineData("zh-Hant", "zh_Hant")]
    [InlineData("zh-CN", "zh_Hans")]
    [InlineData("hr", "sr")]
    [InlineData("iw", "he")]
    [InlineData("pt-BR", "pt")]
    [InlineData("xx-YY", "default")]
    [InlineData("", "default")]
    public void TheLanguageCodeIsTheServersOwn(string systemLanguage, string code) =>
        Assert.Equal(code, DotCommonParams.GetLanguageCode(SystemLanguageUtil.FromCode(systemLanguage)));

    [Fact]
    public void TheFirstVersionIsStoredOnceAndKeptWhenTheGameIsUpdated()
    {
        // The first call stores the version; after the update to 2.0.1 the stored one wins.
        Assert.Equal(ServerWorld.VERSION, DotCommonParams.GetInitVersion());
        world.Relaunch();
        Pour.Engine.Core.Application.Version = "2.0.1";
        Assert.Equal(ServerWorld.VERSION, DotCommonParams.GetInitVersion());
        Assert.Equal(ServerWorld.VERSION, PrefsUtil.GetString(DotCommonParams.KEY_INIT_VERSION));
    }

    private static List<string> Stored()
    {
        var bodies = new List<string>();
        // Slots are numbered from 1, and looking up to 12 would reveal a body stored beyond the
        // limit of ten.
        for (int n = 1; n <= 12; n++)
            if (PrefsUtil.HasKey(MgrDotUpload.failedDotPrefsKeyPrefix + n)) bodies.Add(PrefsUtil.GetString(MgrDotUpload.failedDotPrefsKeyPrefix + n));
        return bodies;
    }

    /// <summary>
    /// The server stays on 500 afterwards, so a caller that wants later posts to succeed must set
    /// Answer again. The wait is for a running total: with 11 earlier requests and a count of 2 it
    /// ends at 13.
    /// </summary>
    private void FailEvents(int count, string prefix)
    {
        world.Answer = _ => Pour.Tests.Support.LoopbackServer.Answer(500, "down");
        int before = world.Server.Requests.Count;
        for (int i = 1; i <= count; i++) AnalyticsUtil.LogPlainEvent(prefix + i);
        world.StepUntilRequests(before + count);
    }

    [Fact]
    public void TheFailureStoreKeepsTenBodiesInAllAlsoOverRunsThatNeverResendAndTheResendSendsThemUnchanged()
    {
        FailEvents(11, "E");
        Assert.Equal(10, PrefsUtil.GetInt(MgrDotUpload.failedDotCountPrefsKey));
        var kept = Stored();
        // The eleven posts fail in whatever order their answers come back; ten distinct ones of them are kept, unchanged.
        var sent = Enumerable.Range(1, 11).Select(i => "{" + Common("en") + "," + Record("E" + i) + "}").ToHashSet();
        Assert.Equal(10, kept.Distinct().Count());
        Assert.All(kept, body => Assert.Contains(body, sent));

        world.Relaunch();
        // The store is already full from the run before, so these two failures are discarded and
        // the older ten stay in their slots.
        FailEvents(2, "Next");
        Assert.Equal(10, PrefsUtil.GetInt(MgrDotUpload.failedDotCountPrefsKey));
        Assert.Equal(kept, Stored());

        world.Relaunch();
        // Set before the resend, as the bodies would otherwise fail again.
        world.Answer = _ => Pour.Tests.Support.LoopbackServer.Answer(200, "{}");
        int before = world.Server.Requests.Count;
        MgrDotUpload.Instance.ResendFailed();
        world.StepUntilRequests(before + 10);
        // The 13 earlier posts all went to /func, so the total request count also serves as the
        // position in this list. Both sides are sorted because the order of arrival is not fixed.
        Assert.Equal(kept.Order(), world.Bodies("/func").Skip(before).Order());
        Assert.Equal((0, 0), (PrefsUtil.GetInt(MgrDotUpload.failedDotCountPrefsKey), Stored().Count));
        Assert.DoesNotContain(world.Game.Lines, l => l.Contains(ServerWorld.AD_ID) || l.Contains(ServerWorld.DEVICE_ID));
    }

    [Theory]
    [InlineData("tracking off")]
    [InlineData("deletion asked")]
    [InlineData("no events member")]
    public void StoredBodiesThatMayNotGoAreDeletedUnsent(string why)
    {
        FailEvents(3, "E");
        world.Relaunch();
        world.Answer = _ => Pour.Tests.Support.LoopbackServer.Answer(200, "{}");
        if (why == "tracking off") PrefsUtil.SetString(MgrAdvertisingId.Key_Adver_Info, "2|");
        // The flag is written directly because RequestDataClean would empty the store itself,
        // leaving nothing for the resend to refuse.
        if (why == "deletion asked") PrefsUtil.SetInt(MgrPrivacy.Key_DataClean, 1);
        // Readable JSON in all three slots, but without an events member; the stored count stays
        // at 3.
        if (why == "no events member") for (int n = 1; n <= 3; n++) PrefsUtil.SetString(MgrDotUpload.failedDotPrefsKeyPrefix + n, "{\"x\":1}");
        int before = world.Server.Requests.Count;
        MgrDotUpload.Instance.ResendFailed();
        // Gives a wrongly sent body time to arrive before the count is compared.
        world.Settle(20);
        Assert.Equal(before, world.Server.Requests.Count);
        Assert.Equal((0, 0), (PrefsUtil.GetInt(MgrDotUpload.failedDotCountPrefsKey), Stored().Count));
    }

    [Fact]
    public void ADeletionRequestPurgesTheStoredBodiesAtOnce()
    {
        FailEvents(4, "E");
        Assert.Equal(4, Stored().Count);
        MgrPrivacy.Instance.RequestDataClean();
        Assert.Equal((0, 0), (PrefsUtil.GetInt(MgrDotUpload.failedDotCountPrefsKey), Stored().Count));
    }
}
