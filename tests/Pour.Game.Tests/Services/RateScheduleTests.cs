/*
 * Plays a player's wins one at a time against MgrRateUs and compares the wins that ask for a
 * rating with exact lists. The wins field is the one counter: Start hands it to the manager as its
 * win source, and PlayTo raises it, reports the win, reads the form asked and then gives five
 * stars at chosen wins. Tests of older players set the counter before Start, since Init takes the
 * base from it. Others feed in schedule texts or a saved record and check the built lists, the
 * stored record and the log.
 */
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Config;
using Pour.Game.Services.Review;
using Pour.Game.Tests.Foundation;

namespace Pour.Game.Tests.Services;

/// <summary>
/// The rating schedule over a player's wins: which wins ask, in which form, how five stars move
/// the base, and what a schedule text from the server may and may not change.
/// </summary>
public sealed class RateScheduleTests : IDisposable
{
    private readonly GameTestHost game = new();
    private int wins;

    private MgrRateUs Start()
    {
        var rate = MgrRateUs.Instance;
        // The lambda reads the field on each call, so later wins show without setting it again; it
        // must be in place before Init.
        rate.WinCountSource = () => wins;
        rate.Init();
        return rate;
    }

    /// <summary>Plays wins one by one up to <paramref name="last"/>, giving five stars where asked, and lists what each win asked.</summary>
    private Dictionary<int, RateShowType> PlayTo(MgrRateUs rate, int last, params int[] fiveStarsAt)
    {
        var asked = new Dictionary<int, RateShowType>();
        while (wins < last)
        {
            wins++;
            rate.OnWin(null!);
            var type = rate.GetRateShowType();
            if (type != RateShowType.None) asked[wins] = type;
            // The stars come after the form was read, so they change later wins only, and they are
            // given even where the win asked nothing, as at 20.
            if (Array.IndexOf(fiveStarsAt, wins) >= 0) rate.OnLoveClick();
        }
        return asked;
    }

    private static int[] Wins(Dictionary<int, RateShowType> asked, RateShowType type) =>
        asked.Where(p => p.Value == type).Select(p => p.Key).OrderBy(w => w).ToArray();

    [Fact]
    public void ANewPlayerIsAskedOnlyAtTheTriggerWinsBeforeThe99th()
    {
        var asked = PlayTo(Start(), 98);
        Assert.Equal(new[] { 3, 8, 18, 28, 43, 58, 78, 98 }, asked.Keys.OrderBy(w => w));
        Assert.All(asked.Values, t => Assert.Equal(RateShowType.InAppAndJump, t));
    }

    [Fact]
    public void FiveStarsAtWin20CountTheFirstKindFrom20()
    {
        // Stars given at 20, and on the first two store-page wins; the third store-page win asks nothing.
        var asked = PlayTo(Start(), 1000, 20, 630, 730);
        // The base of 20 replaces the trigger wins still to come: 20 + 80 = 100, two more steps of
        // 80, three of 90 from 260, then steps of 100 from 530.
        Assert.Equal(new[] { 3, 8, 18, 100, 180, 260 }, Wins(asked, RateShowType.InAppAndJump));
        Assert.Equal(new[] { 350, 440, 530 }, Wins(asked, RateShowType.OnlyInApp));
        Assert.Equal(new[] { 630, 730 }, Wins(asked, RateShowType.OnlyJump));
        Assert.Equal(20, MgrRateUs.Instance.saveData.baseRateLevelId);
        Assert.True(MgrRateUs.Instance.IsRateAskedBefore);
    }

    [Fact]
    public void The99thWinWithoutARatingCountsTheSecondKindFrom99()
    {
        var rate = Start();
        var asked = PlayTo(rate, 800);
        Assert.Equal((99, 0), (rate.saveData.baseRateLevelId, rate.saveData.CheckRateUsLevelId));
        // The second kind starts 5 after its base, 99 + 5 = 104, then goes on by 100 up to 504 and
        // by 120 after that.
        Assert.Equal(new[] { 104, 204, 304, 404, 504 }, Wins(asked, RateShowType.OnlyInApp));
        Assert.Equal(new[] { 624, 744 }, Wins(asked, RateShowType.OnlyJump).Take(2));
        // The last group holds 100 steps: 504 + 100 * 120 = 12504.
        Assert.Equal(12504, rate.rateUsLevelIdsForType2_2[^1]);
    }

    [Fact]
    public void FiveStarsAtExactlyThe99thWinSwitchToTheFirstKind()
    {
        var rate = Start();
        var asked = PlayTo(rate, 700, 99);
        Assert.Equal(1, rate.saveData.CheckRateUsLevelId);
        // The filter drops the trigger wins up to 98, which ask in the same form; the first after
        // the base is 99 + 80 = 179.
        Assert.Equal(new[] { 179, 259, 339 }, Wins(asked, RateShowType.InAppAndJump).Where(w => w > 99));
        Assert.Equal(new[] { 429, 519, 609 }, Wins(asked, RateShowType.OnlyInApp));
        Assert.Equal(10609, rate.rateUsLevelIdsForType1_3[^1]);
    }

    [Theory]
    [InlineData("80_3,90_3;100_5,120_2", "intervalInfos1.Count != 3")]
    [InlineData("80_3,90_3,100;100_5,120_2", "intValues1 != 2")]
    [InlineData("80_3,90_x,100_2;100_5,120_2", "intValues1 != 2")]
    [InlineData("80_3,90_3,100_2", "intervalInfos1.Count != 3")]
    public void ABadServerTextIsRefusedAndNeverStored(string text, string message)
    {
        var rate = Start();
        // Copied, so that a list changed in place would still differ from it.
        var before = rate.rateUsLevelIdsForType1_1.ToArray();

        MgrRateUs.Instance.OnServerRateInfo(text);

        Assert.True(game.Logged(message));
        Assert.Equal(before, rate.rateUsLevelIdsForType1_1);
        Assert.Equal(MgrRateUs.RateUsInfo, rate.saveData.configFromServer);

        // The next start still builds the working schedule instead of empty lists.
        game.Relaunch();
        rate = Start();
        Assert.Equal(before, rate.rateUsLevelIdsForType1_1);
    }

    [Fact]
    public void AGoodServerTextIsBuiltAndSaved()
    {
        var rate = Start();
        MgrRateUs.Instance.OnServerRateInfo("10_1,10_1,10_1;10_1,10_1");
        // With no rating yet both kinds count from 99: one step of 10 gives 109, while the second
        // kind opens at 99 + 5 = 104 here too, whatever its interval.
        Assert.Equal(new[] { 109 }, rate.rateUsLevelIdsForType1_1);
        Assert.Equal(new[] { 104 }, rate.rateUsLevelIdsForType2_1);
        Assert.Contains("\"configFromServer\":\"10_1,10_1,10_1;10_1,10_1\"", PrefsUtil.GetString(MgrRateUs.RATE_USERINFO_KEY));
    }

    [Fact]
    public void ABrokenSavedRecordStartsANewOne()
    {
        PrefsUtil.SetString(MgrRateUs.RATE_USERINFO_KEY, "{\"baseRateLevelId\":");
        // At 40 wins a new record keeps base 0; at 150 it would start with base 150 and the check
        // below could not tell.
        wins = 40;
        var rate = Start();
        Assert.True(game.Logged("Pasre ModelRate Json Is valid : "));
        Assert.Equal(0, rate.saveData.baseRateLevelId);
        Assert.True(rate.IsFirstPopRate);
    }

    [Fact]
    public void OldPlayersGetTheirBaseAtStart()
    {
        wins = 150;
        Assert.Equal(150, Start().saveData.baseRateLevelId);
    }

    public void Dispose() => game.Dispose();
}
