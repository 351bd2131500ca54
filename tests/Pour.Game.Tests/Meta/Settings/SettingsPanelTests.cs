/*
 * Presses the settings panel's switches and buttons in the running game and checks the outcome in
 * the panel, the preference store, the opened links and the analytics event names. Tests open the
 * panel through SettingsFixture and press children by their scene path. Popups appear and leave
 * over several frames, so ClickPop waits for one to show before pressing, and WaitGone waits for
 * it to leave. The last two tests go past the live objects, to the preferences file and to a
 * second start of the game.
 */
using Pour.Engine.Core;
using Pour.Engine.Storage;
using Pour.Game.Foundation.Core;
using Pour.Game.Meta.Settings;
using Pour.Game.Play.Bottle;
using Pour.Game.Services.Analytics;
using Pour.Game.Services.Focus;

namespace Pour.Game.Tests.Meta.Settings;

/// <summary>The settings panel over the play page: its switches, its ways out and the about and quit popups.</summary>
public sealed class SettingsPanelTests : IDisposable
{
    private readonly SettingsFixture game = new();
    private readonly Pour.Game.Tests.Analytics.EventSink events = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("soundBtn", MgrSetting.SOUND_SAVE_KEY)]
    [InlineData("vibrateBtn", MgrSetting.VIBRATE_SAVE_KEY)]
    public void ASwitchTurnsItsSettingOffAndOnInTheStoreAndOnTheButton(string button, string key)
    {
        game.OpenPanel();
        // The switch holds an "on" and an "off" child, and only the one for the current state is
        // active. That is why the presses below aim at "/on" first and "/off" second.
        var toggle = game.Play.Game.Host.Find("UIRoot/" + SettingsFixture.PANEL + "Top/" + button)!;
        Assert.True(toggle.Find("on")!.ActiveSelf);

        game.ClickPanel("Top/" + button + "/on");
        // The default is the opposite of the expected value, here and in the check after switching
        // back, so a key that was never written fails the test.
        Assert.Equal(0, Prefs.GetInt(key, 1));
        Assert.False(button == "soundBtn" ? MgrSetting.Instance.Sound : MgrSetting.Instance.Vibrate);
        Assert.True(toggle.Find("off")!.ActiveSelf);
        Assert.False(toggle.Find("on")!.ActiveSelf);

        game.ClickPanel("Top/" + button + "/off");
        Assert.Equal(1, Prefs.GetInt(key, 0));
        Assert.True(toggle.Find("on")!.ActiveSelf);
    }

    [Fact]
    public void SoundOffSilencesThePoursAndTheSwitchShowsItAgainOnTheNextOpening()
    {
        // Shows that the sound does play at first, so the null further down can be put down to the
        // switch.
        Assert.NotNull(MgrAudio.Instance.PlaySound(SoundPaths.WaterFlow));
        game.OpenPanel();
        game.ClickPanel("Top/soundBtn/on");
        game.ClickPanel("ContinueBtn");
        Assert.False(game.Panel.IsShown);
        Assert.Null(MgrAudio.Instance.PlaySound(SoundPaths.WaterFlow));

        game.OpenPanel();
        Assert.False(game.Panel.soundBtnCtr!.IsSelected);
        // The untouched switch is checked too, so a reopening that reset or mixed up both would be
        // noticed.
        Assert.True(game.Panel.vibrateBtnCtr!.IsSelected);
    }

    [Theory]
    [InlineData("CloseBtn")]
    [InlineData("ContinueBtn")]
    public void CloseAndContinueHideThePanel(string button)
    {
        game.OpenPanel();
        game.ClickPanel(button);
        Assert.False(game.Panel.IsShown);
        Assert.Contains("CL_GA_SE", events.Names);
    }

    [Fact]
    public void TheSettingsButtonDoesNothingWhileABottleIsMoving()
    {
        game.Play.ClickBottle(0);
        game.Play.ClickBottle(5);
        // Confirms that the two bottle presses really started a move; without one, the check below
        // would prove nothing.
        Assert.True(CtrWaterBottle.CurMovingCount > 0);
        // Presses the button directly, because OpenPanel asserts that the panel opened.
        game.Play.ClickButton("Top/settingBtn");
        Assert.False(game.Panel.IsShown);
    }

    [Fact]
    public void OnTheDesktopTheNotificationButtonIsHiddenAndTheRowsCloseUp()
    {
        game.OpenPanel();
        Assert.False(game.Panel.notifBtnCtr!.Owner.ActiveSelf);
        var language = (Pour.Engine.UI.RectTransform)game.Panel.languageBtnCtr!.Owner.Transform;
        var quit = (Pour.Engine.UI.RectTransform)game.Panel.quitBtnCtr!.Owner.Transform;
        // A gap of exactly one row step puts quit directly below language, with no empty row left
        // between them.
        Assert.Equal(PopSettingCtr.ROW_STEP, language.AnchoredPosition.Y - quit.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void AboutShowsTheVersion()
    {
        game.OpenPanel();
        game.ClickPanel("Top/aboutBtn/on");
        game.WaitShown<PopAbout>();
        Assert.Equal("Version " + AppVersionInfo.VersionText, game.Pop<PopAbout>()!.versionInfo!.Value);
        Assert.Contains("CL_SE_AB", events.Names);
        game.ClickPop<PopAbout>("bg/closeBtn");
        game.WaitGone<PopAbout>();
        // Closing the popup must bring the player back to the panel it was opened from.
        Assert.True(game.Panel.IsShown);
    }

    [Theory]
    [InlineData("https://web.pour.test", "https://web.pour.test/privacypolicy.html")]
    [InlineData("http://127.0.0.1:9", null)]
    public void ThePrivacyLinkOpensOnlyAnHttpsAddressFromTheSettingsAndMarksTheReturn(string webBase, string? opened)
    {
        ServerLinks.SetOverride(ServerLinks.WEB_BASE, webBase);
        // The list is static, so addresses opened by earlier tests are cleared before this one
        // counts its own.
        Application.OpenedUrls.Clear();
        game.OpenPanel();
        game.ClickPanel("Top/aboutBtn/on");
        game.ClickPop<PopAbout>("bg/privacyBtn");

        if (opened == null) Assert.Empty(Application.OpenedUrls);
        else Assert.Equal(new[] { opened }, Application.OpenedUrls);
        // A link that never opened leaves no mark behind that a later return would wrongly consume.
        Assert.Equal(opened != null, MgrAppFocus.BackFromLink);
        // The event is expected in both cases, so it records the press and not a successful
        // opening.
        Assert.Contains("CL_AB_PR", events.Names);
    }

    [Theory]
    [InlineData("bg/noBtn")]
    [InlineData("bg/closeBtn")]
    public void NoAndCloseLeaveTheGameAndThePanelOpen(string button)
    {
        game.OpenPanel();
        game.ClickPanel("Top/quitBtn/on");
        game.ClickPop<PopQuit>(button);
        game.WaitGone<PopQuit>();
        Assert.True(game.Panel.IsShown);
        // Checked after the popup has gone, so a quit requested during its closing would show as
        // well.
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void YesClosesThePanelWritesThePreferencesAndEndsTheGame()
    {
        game.OpenPanel();
        // Changes a setting so that there is a new value for the quit to write.
        game.ClickPanel("Top/vibrateBtn/on");
        game.ClickPanel("Top/quitBtn/on");
        // ClickUI does not wait for the popup as ClickPop does, so the wait is made here. ClickPop
        // would also run frames after the press, which this test must avoid.
        game.WaitShown<PopQuit>();
        // Only the quit itself may write: the frame's own flush is not given the chance.
        game.Play.ClickUI("CanvasPop/PopQuit/bg/yesBtn");

        Assert.False(game.Panel.IsShown);
        Assert.True(Application.QuitRequested);
        Assert.Contains(game.Play.Game.Plugin.Calls, c => c.Method == "FinishByAndroid");
        // Reads the file itself, since the value held in memory would look right even if nothing
        // had been saved.
        string file = File.ReadAllText(Path.Combine(game.Play.Game.DataDir, "prefs.json"));
        // Whitespace is stripped first, so the check depends on the key and value and not on how
        // the file is indented.
        Assert.Contains("\"" + MgrSetting.VIBRATE_SAVE_KEY + "\":{\"int\":0}", System.Text.RegularExpressions.Regex.Replace(file, @"\s", ""));
    }

    [Fact]
    [Trait("Category", "Soak")]
    public void AfterQuitTheNextStartOfTheBuiltGameReadsTheLastSwitches()
    {
        game.OpenPanel();
        game.ClickPanel("Top/soundBtn/on");
        game.ClickPanel("Top/quitBtn/on");
        game.ClickPop<PopQuit>("bg/yesBtn");
        Assert.True(Application.QuitRequested);

        // Starts the built game on the same data folder, so the saved preferences are all that
        // carries the switch over. It ends after 30 frames, and its log is then searched for the
        // settings it read.
        using var next = Pour.Game.Tests.Soak.BuiltGame.Start(game.Play.Game.DataDir, frames: 30);
        Assert.True(next.WaitForExit(TimeSpan.FromSeconds(60)), "the second start did not end:\n" + next.Log);
        // Only sound was switched, so vibration must still be reported as on.
        Assert.Contains("settings: sound off, vibration on", next.Log);
    }
}
