/*
 * Checks that the vibration setting decides whether a call reaches the Android plugin, by reading
 * the calls the test host's plugin recorded.
 */
using Pour.Engine.Storage;
using Pour.Game.App;
using Pour.Game.Foundation.Core;
using Pour.Platform.AndroidPlugin;

namespace Pour.Game.Tests.Foundation;

public sealed class VibrateTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A null leaves the key unset, which counts as switched on. Of the stored numbers tried, 1
    /// vibrates, while 0 and 2 do not.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void VibrationReachesThePluginOnlyWhenSwitchedOn(int? stored, bool vibrates)
    {
        if (stored is int v) Prefs.SetInt(MgrSetting.VIBRATE_SAVE_KEY, v);
        game.Boot();
        MgrSetting.Instance.Init();
        // Init must not write the default back, so the key exists afterwards only if it was stored
        // before.
        Assert.Equal(stored.HasValue, Prefs.HasKey(MgrSetting.VIBRATE_SAVE_KEY));
        Assert.True(MgrSetting.Instance.Sound);

        MgrVibrate.Instance.Vibrate();
        var expected = vibrates ? new[] { new AndroidPluginCall("setVibrator", "100,50") } : Array.Empty<AndroidPluginCall>();
        Assert.Equal(expected, game.Plugin.Calls);
    }

    [Fact]
    public void TogglingOffStopsEveryLaterVibrationAndIsStored()
    {
        game.Boot();
        MgrSetting.Instance.Init();
        MgrSetting.Instance.ToggleVibrate();
        MgrVibrate.Instance.Vibrate();
        MgrVibrate.Instance.Vibrate();
        Assert.Empty(game.Plugin.Calls);
        // The fallback is 1, so a 0 here can only come from the store.
        Assert.Equal(0, Prefs.GetInt(MgrSetting.VIBRATE_SAVE_KEY, 1));
    }
}
