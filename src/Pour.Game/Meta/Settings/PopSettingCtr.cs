/*
 * Drives the settings panel that BuildTemplate lays out. ShowUI wires the buttons through Init on
 * the first show, then on each show reads sound, vibration and the notification permission again,
 * so the faces follow the managers and not a copy kept here. A click either changes a setting and
 * repaints its switch, asks for the permission, or opens another popup while this panel stays
 * active. RefreshNotifBtn also runs when the app resumes, and it ends by laying out the rows.
 */
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta.Notify;
using Pour.Game.Services.Analytics;
using Pour.Game.Services.Focus;
using Pour.Game.Services.Notify;

namespace Pour.Game.Meta.Settings;

/// <summary>
/// The settings panel over the play page: sound and vibration switches, feedback, about, language,
/// notifications and quit. It is a child of the page, shown and hidden by activating it, and keeps
/// its wiring after the first show.
/// </summary>
public sealed partial class PopSettingCtr : Behaviour
{
    public SceneObject? top { get; private set; }
    public SceneObject? closeBtn { get; private set; }
    public SceneObject? continueBtn { get; private set; }
    public CtrSettingBtnBase? soundBtnCtr { get; private set; }
    public CtrSettingBtnBase? vibrateBtnCtr { get; private set; }
    public CtrSettingBtnBase? feedbackBtnCtr { get; private set; }
    public CtrSettingBtnBase? aboutBtnCtr { get; private set; }
    public CtrSettingBtnBase? languageBtnCtr { get; private set; }
    public CtrSettingBtnBase? notifBtnCtr { get; private set; }
    public CtrSettingBtnBase? quitBtnCtr { get; private set; }
    public bool inited { get; private set; }

    public bool IsShown => Owner.ActiveSelf;

    public void ShowUI()
    {
        // Init comes first: the button fields are null until it has run, and the null-conditional
        // Select calls below would silently do nothing.
        Init();
        Owner.SetActive(true);
        soundBtnCtr?.Select(MgrSetting.Instance.Sound);
        vibrateBtnCtr?.Select(MgrSetting.Instance.Vibrate);
        if (continueBtn != null) continueBtn.Transform.LocalScale = System.Numerics.Vector2.One;
        RefreshNotifBtn();
    }

    public void HideUI() => Owner.SetActive(false);

    private void Init()
    {
        if (inited) return;
        // Set before the lookups, so handlers are bound once and a button missing from the tree is
        // not searched for again on later shows.
        inited = true;
        top = Owner.Find("Top");
        closeBtn = Owner.Find("CloseBtn");
        continueBtn = Owner.Find("ContinueBtn");
        soundBtnCtr = Toggle("soundBtn", OnSoundClick);
        vibrateBtnCtr = Toggle("vibrateBtn", OnVibrateClick);
        feedbackBtnCtr = Toggle("feedbackBtn", OnFeedbackClick);
        aboutBtnCtr = Toggle("aboutBtn", OnAboutClick);
        languageBtnCtr = Toggle("languageBtn", OnLanguageClick);
        notifBtnCtr = Toggle("notifBtn", OnNotifClick);
        quitBtnCtr = Toggle("quitBtn", OnQuitClick);
        // No stored setting stands behind these five rows, so their state is chosen once here and
        // ShowUI does not touch it.
        feedbackBtnCtr?.Select(true);
        aboutBtnCtr?.Select(true);
        languageBtnCtr?.Select(true);
        quitBtnCtr?.Select(true);
        notifBtnCtr?.Select(false);
        MgrInputForClick.OnClick(closeBtn, HideUI);
        MgrInputForClick.OnClick(continueBtn, HideUI);
    }

    /// <summary>
    /// Finds a button under "Top", prepares its switch component and binds the click. A missing
    /// button gives a warning and null, which leaves the rest of the panel working because callers
    /// check for null.
    /// </summary>
    private CtrSettingBtnBase? Toggle(string name, Action onClick)
    {
        var button = top?.Find(name);
        if (button == null)
        {
            Log.Warn($"PopSettingCtr: the panel has no \"Top/{name}\"");
            return null;
        }
        var toggle = button.GetOrAddComponent<CtrSettingBtnBase>();
        toggle.InitUI();
        MgrInputForClick.OnClick(button, onClick);
        return toggle;
    }


    /// <summary>The notification button shows only where a runtime permission exists and is still missing.</summary>
    public void RefreshNotifBtn()
    {
        if (notifBtnCtr == null) return;
        bool show = CtrNotification.IsAndroid13OrNewer && !CtrNotification.IsPermissionGranted;
        notifBtnCtr.Owner.SetActive(show);
        // Must follow SetActive, since PlaceRows skips inactive rows. With this row shown there
        // are five, one more than ROWS_IN_CARD, so the card's face grows by 150 and the card rises
        // by 75.
        LayoutRows();
    }

    protected override void OnApplicationPause(bool paused)
    {
        // The permission can change in the system settings while the app is in the background, so
        // the row is checked again on return.
        if (!paused && inited && IsShown) RefreshNotifBtn();
    }

    public void OnSoundClick()
    {
        MgrSetting.Instance.ToggleSound();
        soundBtnCtr?.Select(MgrSetting.Instance.Sound);
    }

    public void OnVibrateClick()
    {
        MgrSetting.Instance.ToggleVibrate();
        vibrateBtnCtr?.Select(MgrSetting.Instance.Vibrate);
    }

    public void OnFeedbackClick()
    {
        AnalyticsUtil.LogUIEvent("CL_SE_FE");
        MgrUI.Instance.Show<PopFeedback>();
    }

    public void OnAboutClick()
    {
        AnalyticsUtil.LogUIEvent("CL_SE_AB");
        MgrUI.Instance.Show<PopAbout>();
    }

    public void OnLanguageClick() => MgrUI.Instance.Show<PopLanguage>();

    public void OnNotifClick()
    {
        // The permission may have been granted since the row was last drawn; then the row is only
        // hidden and nothing is requested.
        if (CtrNotification.IsPermissionGranted)
        {
            RefreshNotifBtn();
            return;
        }
        MgrAppFocus.BackFromLink = true;
        CtrNotification.RequestPermission(null, CtrNotification.OpenNotificationSettings);
    }

    /// <summary>Quit asks first; a player without the notification permission is offered reminders on the way out.</summary>
    public void OnQuitClick()
    {
        // Both popups receive HideUI as their exit action instead of the panel closing here, so
        // answering no in PopQuit leaves the settings open.
        if (CtrNotification.IsAndroid13OrNewer && CtrNotification.IsPermissionMissing)
            MgrUI.Instance.ShowOver<PopNotifQuit>(new PopNotifQuit.PopNotifQuitParam { onClickExit = HideUI });
        else MgrUI.Instance.ShowOver<PopQuit>(new PopQuit.PopQuitParam(HideUI));
    }
}
