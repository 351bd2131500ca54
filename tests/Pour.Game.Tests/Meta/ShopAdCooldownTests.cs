/*
 * Checks the 300-second rest and its countdown labels by moving the host's universal and local
 * clocks by hand, so no test waits in real time. The Cooldown property runs Init before handing
 * out the shared instance, which lets a test go on using it after a relaunch or after changing the
 * stored value.
 */
using Pour.Game.Foundation.Core;
using Pour.Game.Meta.Theme;
using Pour.Game.Tests.Foundation;

namespace Pour.Game.Tests.Meta;

public sealed class ShopAdCooldownTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    private static MgrShopAdCooldown Cooldown
    {
        get
        {
            MgrShopAdCooldown.Instance.Init();
            return MgrShopAdCooldown.Instance;
        }
    }

    /// <summary>Seconds after the start the universal clock moves by, minutes the local clock moves by (a time-zone or daylight change) → seconds left.</summary>
    [Theory]
    [InlineData(0, 0, 300)]
    [InlineData(61.5, 0, 238)]
    [InlineData(0, 60, 300)]
    [InlineData(30, -600, 270)]
    [InlineData(-7200, 0, 300)]
    [InlineData(-1, 0, 300)]
    [InlineData(299, 0, 1)]
    [InlineData(300, 0, 0)]
    [InlineData(86400, 0, 0)]
    public void TheRestIsMeasuredInUniversalTimeAndNeverLongerThanFiveMinutes(double utcShift, int localShiftMinutes, int left)
    {
        // Fractions are dropped: 61.5 seconds leave 238.5, read as 238. Setting the universal
        // clock back 7200 seconds would leave 7500, which is capped at 300, and the local shift
        // changes nothing.
        Cooldown.StartCooldown();
        game.UtcNow = game.UtcNow.AddSeconds(utcShift);
        game.Now = game.Now.AddMinutes(localShiftMinutes);
        Assert.Equal(left, Cooldown.RemainingSeconds);
        Assert.Equal(left > 0, Cooldown.InCooldown);
    }

    [Fact]
    public void AClockSetBackDoesNotStretchTheRestAfterARestart()
    {
        Cooldown.StartCooldown();
        game.UtcNow = game.UtcNow.AddHours(-3);
        Assert.Equal(300, Cooldown.RemainingSeconds);
        Assert.True(game.Logged("the clock went back"));
        game.Relaunch();
        game.UtcNow = game.UtcNow.AddSeconds(100);
        // The cap must also have moved the stored end. Had the old end survived the restart, three
        // hours would still be missing and this would read 300, not 200.
        Assert.Equal(200, Cooldown.RemainingSeconds);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("{\"y\":2026,\"mo\":13,\"d\":40}")]
    [InlineData("")]
    public void AnUnreadableStoredEndMeansNoRest(string stored)
    {
        // The second value is valid JSON but holds month 13 and day 40, so it fails as a date and
        // not as text.
        PrefsUtil.SetString(MgrShopAdCooldown.COUNTIME_REF_SAVE_KEY, stored);
        Assert.False(Cooldown.InCooldown);
        Cooldown.StartCooldown();
        Assert.Equal(300, Cooldown.RemainingSeconds);
    }

    [Fact]
    public void StartingACountdownStopsTheOneBefore()
    {
        var first = new Pour.Engine.Core.SceneObject("first").AddComponent<Pour.Engine.UI.Text>();
        var second = new Pour.Engine.Core.SceneObject("second").AddComponent<Pour.Engine.UI.Text>();
        int ends = 0;
        Cooldown.StartCooldown();
        Cooldown.StartCountdown(first, () => ends++);
        Cooldown.StartCountdown(second, () => ends++);
        game.UtcNow = game.UtcNow.AddSeconds(10);
        // Steps enough frames for the running label to refresh. The first label keeps its starting
        // 05:00, while the second shows 300 - 10 = 290 seconds, or 04:50.
        for (int i = 0; i < 70; i++) game.Step();
        Assert.Equal("05:00", first.Value);
        Assert.Equal("04:50", second.Value);
        game.UtcNow = game.UtcNow.AddMinutes(5);
        for (int i = 0; i < 70; i++) game.Step();
        // By now 310 seconds have passed, so the rest is over. One call means the replaced
        // countdown never ran its callback and the live one ran it once.
        Assert.Equal(1, ends);
        Assert.False(Cooldown.CountingDown);
    }
}
