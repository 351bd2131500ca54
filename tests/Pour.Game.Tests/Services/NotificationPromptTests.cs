/*
 * Plays a phone without the notification permission and follows each prompt from the press on its
 * button to its outcome. The plugin's NotificationStatus stands for the permission (0 missing, 1
 * granted), and a pause of the window plays the system's dialog or a visit to the settings. When a
 * press is followed by no pause, the prompts take it that no dialog came and open the system
 * settings. The second class starts one step earlier, at Quit in the settings panel, and checks
 * which prompt opens and that the panel's layout lets the press through.
 */
using Pour.Engine.Core;
using Pour.Engine.Storage;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta.Notify;
using Pour.Game.Services.Analytics;
using Pour.Game.Tests.Flow;
using static Pour.Game.Tests.Flow.PlayFixture;

namespace Pour.Game.Tests.Services;

/// <summary>
/// The notification permission prompts over a running game on a desktop that plays a phone without
/// the permission: their buttons clicked, the system's dialog played by a pause of the window.
/// </summary>
public sealed class NotificationPromptTests : IDisposable
{
    private Pour.Game.Tests.Analytics.EventSink events = null!;
    private readonly PlayFixture play = new();

    /// <summary>
    /// The plugin is set up before Launch so that the game starts on a phone that already lacks the
    /// permission. The sink is made afterwards, so the events checked are those of the prompts.
    /// </summary>
    public NotificationPromptTests()
    {
        play.Game.Plugin.AsksNotificationPermission = true;
        play.Game.Plugin.NotificationStatus = 0;
        play.Launch();
        events = new Pour.Game.Tests.Analytics.EventSink();
    }

    /// <summary>The system's dialog: the game goes away for a while and comes back.</summary>
    private void Dialog(double seconds, bool grant)
    {
        // The order matters: the game is paused first, time passes and the status changes while it
        // is away, and only then does it return. The return is when the prompt looks at the
        // permission, so a later change would be missed. The five frames let it react.
        play.Game.Host.Pause(true);
        play.Game.Step();
        play.Game.Now = play.Game.Now.AddSeconds(seconds);
        if (grant) play.Game.Plugin.NotificationStatus = 1;
        play.Game.Host.Pause(false);
        play.Game.Frames(5);
    }

    /// <summary>
    /// Looks through the calls recorded so far, so it stays true once the settings have been
    /// opened.
    /// </summary>
    private bool OpenedSettings => play.Game.Plugin.Calls.Any(c => c.Method == "openNotificationSettingsForApp");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BothPromptsShowABellOverTheirMessage(bool quit)
    {
        BasePop pop = quit ? play.Open<PopNotifQuit>(null) : play.Open<PopNotif>(PopNotif.POS_WIN);
        var icon = pop.panel!.Find("bg/icon/Image")!.GetComponent<Pour.Engine.UI.Image>()!;
        Assert.Equal("icon_bell", icon.Sprite?.Name);
        // The sprite can carry the right name without its picture, so the texture's size is
        // checked as well.
        Assert.True(icon.Sprite!.Texture.Width > 1, "the bell's art did not load");
    }

    [Fact]
    public void TurnOnWithoutADialogOpensTheSettingsAndAGrantOnReturnClosesThePrompt()
    {
        var pop = play.Open<PopNotif>(PopNotif.POS_WIN);
        Assert.Contains("NO_ZS_P pos=win", events.Events);
        play.Click(pop.turnOnBtn);
        // No pause happens in these frames, which tells the prompt that the system showed no
        // dialog, so it opens the settings instead. It stays open, waiting for the player to come
        // back.
        play.Game.Frames(50);
        Assert.Contains("NO_ZS_T pos=win", events.Events);
        Assert.True(OpenedSettings);
        Assert.True(Exists<PopNotif>());

        // Here the pause plays the visit to the settings page. The permission is found on return,
        // the prompt closes, and the input block must be gone with it.
        Dialog(5, grant: true);
        play.Game.Frames(30);
        Assert.False(Exists<PopNotif>());
        Assert.False(MgrInput.block);
    }

    /// <summary>
    /// The position is what the NO_ZS events report. With null neither the opening nor the close
    /// button sends one, though the prompt still closes as usual.
    /// </summary>
    [Fact]
    public void APromptOpenedWithoutAPositionReportsNothing()
    {
        var pop = play.Open<PopNotif>(null);
        play.Click(pop.closeBtn);
        play.Game.Frames(30);
        Assert.False(Exists<PopNotif>());
        Assert.DoesNotContain(events.Events, e => e.StartsWith("NO_ZS", StringComparison.Ordinal));
    }

    /// <summary>
    /// With the permission there, nothing is left to ask, so the button goes straight to leaving:
    /// it runs onClickExit, flushes the preferences and requests the quit.
    /// </summary>
    [Fact]
    public void QuitWithThePermissionAlreadyThereHidesTheSettingsAndLeavesWithTheStoreFlushed()
    {
        play.Game.Plugin.NotificationStatus = 1;
        bool settingsHidden = false;
        var pop = play.Open<PopNotifQuit>(new PopNotifQuit.PopNotifQuitParam { onClickExit = () => settingsHidden = true });
        // An unsaved value gives the flush something to write. Both the dirty flag and the file's
        // text are checked, so clearing the flag without writing would not pass.
        PrefsUtil.SetInt("LAST_WORDS", 7);
        play.Click(pop.turnOnBtn);
        Assert.True(settingsHidden);
        Assert.True(Application.QuitRequested);
        Assert.False(Prefs.IsDirty);
        Assert.Contains("\"LAST_WORDS\"", File.ReadAllText(Prefs.FilePath!));
    }

    [Fact]
    public void DenyingInTheDialogKeepsThePromptAndALaterReturnDoesNothing()
    {
        var pop = play.Open<PopNotifQuit>(null);
        play.Click(pop.turnOnBtn);
        // The pause shows that the dialog did appear, so the reason becomes SystemNotifPop and the
        // settings are not the next step. After a refusal the prompt stays open for the player.
        Dialog(2, grant: false);
        play.Game.Frames(10);
        Assert.Equal(PopNotifQuitReason.SystemNotifPop, pop.popNotifQuitReason);
        Assert.True(Exists<PopNotifQuit>());
        // A later return that has nothing to do with the dialog must not be taken for an answer
        // and end the game.
        Dialog(1, grant: false);
        Assert.False(Application.QuitRequested);
        Assert.Contains("NO_EX_T", events.Events);
    }

    /// <summary>
    /// Unlike a refusal, a permission found on the return completes the quit the player had asked
    /// for.
    /// </summary>
    [Fact]
    public void GrantingInTheDialogLeavesTheGameOnceItIsBack()
    {
        var pop = play.Open<PopNotifQuit>(null);
        play.Click(pop.turnOnBtn);
        Dialog(2, grant: true);
        play.Game.Frames(5);
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void NoDialogTakesThePlayerToTheSettingsAndTheGameGoesOn()
    {
        var pop = play.Open<PopNotifQuit>(null);
        play.Click(pop.turnOnBtn);
        // Sixty frames without a pause mean no dialog, so the reason becomes JumpToSystemSetting.
        // The prompt then closes by itself, and the quit is dropped because the player is now on
        // the way to the settings.
        play.Game.Frames(60);
        Assert.Equal(PopNotifQuitReason.JumpToSystemSetting, pop.popNotifQuitReason);
        Assert.True(OpenedSettings);
        play.Game.Frames(30);
        Assert.False(Exists<PopNotifQuit>());
        Assert.False(Application.QuitRequested);
    }

    public void Dispose() => play.Dispose();
}

/// <summary>Quitting from the settings panel on a phone without the notification permission.</summary>
public sealed class SettingsQuitPromptTests : IDisposable
{
    private readonly Pour.Game.Tests.Play.PlayPageFixture play = new();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void QuitAsksAboutRemindersOnlyWhileThePermissionIsMissing(bool missing)
    {
        var panel = OpenPanel(missing);
        Assert.True(panel.IsShown);
        panel.OnQuitClick();
        play.Run(0.6f);
        AssertQuitPromptFor(missing);
        // The exit button pressed below belongs to PopNotifQuit, which is open only in the missing
        // case.
        if (!missing) return;

        // Leaving from the prompt also hides the settings panel underneath before the quit is
        // requested.
        play.ClickUI("CanvasPop/PopNotifQuit/bg/Bottom/exitBtn");
        Assert.False(panel.IsShown);
        Assert.True(Application.QuitRequested);
    }

    /// <summary>
    /// The notifications row is there only while the permission is missing, and the card grows by
    /// ROW_STEP to hold it. Both layouts are measured, so that no row reaches down over Continue
    /// and Continue stays on the card.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheQuitRowTakesItsPressWithOrWithoutTheNotificationsRow(bool missing)
    {
        var panel = OpenPanel(missing);
        Assert.Equal(missing, panel.notifBtnCtr!.Owner.ActiveSelf);
        var continueBtn = (Pour.Engine.UI.RectTransform)panel.continueBtn!.Transform;
        var card = (Pour.Engine.UI.RectTransform)panel.top!.Find("panel")!.Transform;
        foreach (var row in new[] { panel.languageBtnCtr!, panel.notifBtnCtr!, panel.quitBtnCtr! })
        {
            if (!row.Owner.ActiveSelf) continue;
            var rect = (Pour.Engine.UI.RectTransform)row.Owner.Transform;
            Assert.True(Bottom(rect) > Top(continueBtn), row.Owner.Name + " reaches down under Continue");
        }
        Assert.True(Bottom(continueBtn) > Bottom(card), "Continue hangs below the card");
        // The close button keeps its place at the card's top corner, 40 units under the top edge.
        float unit = (Top(card) - Bottom(card)) / (1300f + (missing ? Pour.Game.Meta.Settings.PopSettingCtr.ROW_STEP : 0f));
        var close = (Pour.Engine.UI.RectTransform)panel.closeBtn!.Transform;
        // The unit is the card's height on screen divided by its height in layout units, 1300 or
        // 1300 plus ROW_STEP. For a card 650 high without the extra row the unit is 0.5, so a
        // close button centred 20 below the top edge comes out at 40.
        Assert.Equal(40f, (Top(card) - (Top(close) + Bottom(close)) / 2f) / unit, 1);

        // A click at a screen position goes through hit testing, unlike the direct OnQuitClick in
        // the test above. If Continue lay over Quit it would take the press and close the panel.
        play.Game.Host.Click(Pour.Game.Tests.UI.ScreenPoint.CentreOf(panel.quitBtnCtr!.Owner.Find("on")!));
        play.Run(0.6f);
        Assert.True(panel.IsShown, "the press on Quit reached Continue");
        AssertQuitPromptFor(missing);
    }

    /// <summary>The play page of level 5 with the settings panel open, on a phone with or without the notification permission.</summary>
    private Pour.Game.Meta.Settings.PopSettingCtr OpenPanel(bool missing)
    {
        // The permission has to be set before Launch and before the panel opens, because the panel
        // shows or hides its notifications row by it.
        play.Game.Plugin.AsksNotificationPermission = true;
        play.Game.Plugin.NotificationStatus = missing ? 0 : 1;
        play.Launch(5);
        play.ClickButton("Top/settingBtn");
        play.Run(0.1f);
        return play.Page.SettingPanel!;
    }

    /// <summary>Quit asked about reminders while the permission is missing, and plainly otherwise.</summary>
    private static void AssertQuitPromptFor(bool missing)
    {
        // Both components are checked each time, so the wrong prompt opening next to the right one
        // fails too.
        var host = MgrUI.Instance.GetHostObject();
        Assert.Equal(missing, host.GetComponent<PopNotifQuit>() != null);
        Assert.Equal(!missing, host.GetComponent<Pour.Game.Meta.Settings.PopQuit>() != null);
    }

    private static float Top(Pour.Engine.UI.RectTransform rect) => Corners(rect)[1].Y;

    private static float Bottom(Pour.Engine.UI.RectTransform rect) => Corners(rect)[0].Y;

    /// <summary>
    /// The corners start at the bottom left and go up to the top left, so index 0 gives the bottom
    /// edge and index 1 the top. Y grows upwards.
    /// </summary>
    private static System.Numerics.Vector2[] Corners(Pour.Engine.UI.RectTransform rect)
    {
        var corners = new System.Numerics.Vector2[4];
        rect.GetWorldCorners(corners);
        return corners;
    }

    public void Dispose() => play.Dispose();
}
