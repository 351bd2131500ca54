using System.Collections;
using Pour.Engine.Core;
using Pour.Engine.Timing;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta.Notify;
using Pour.Game.Services.Config;
using Pour.Game.Services.Notify;

namespace Pour.Game.Services.Ads;

/// <summary>
/// The short full-window scene before an interstitial, played in real time with the game stopped
/// (time scale 0): the default one, or the hot-start one over the player's background. It starts the
/// ad when its intro has (mostly) played, and a second request while one plays is refused.
/// </summary>
public sealed class MgrAdCutscene : MgrSingleton<MgrAdCutscene>
{
    public const string PATH = "CanvasAdLoading/adloading";
    public const string INTRO = "adloadingIn";
    public const string OUTRO = "adloadingOut";
    public const float DEFAULT_CLIP_LENGTH = 0.5f;
    public const float DEFAULT_START_SHARE = 0.6f;
    public const float HOT_START_LEAD = 0.45f;

    private SceneObject? adloadingObj;
    private SceneObject? defaultScene;
    private SceneObject? hotStartScene;
    private SceneObject? cutscenes;
    private Action? onComplete;
    private ClipPlayer? cutscenesAnimator;
    /// <summary>The time scale before the cutscene stopped the game; it comes back when the ad is asked for.</summary>
    private float timeScaleBefore = 1;

    /// <summary>A cutscene is on screen (from its start until it has hidden again).</summary>
    public bool Playing { get; private set; }

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        adloadingObj = GameUIRoot.Current?.Owner.Find(PATH);
        if (adloadingObj == null) Log.Warn("MgrAdCutscene: no \"" + PATH + "\" under the UI root; ads start without a cutscene");
        defaultScene = adloadingObj?.Find("Default");
        hotStartScene = adloadingObj?.Find("HotStart");
        hotStartScene?.GetComponent<CtrHotStartCutscene>()?.Init();
        inited = true;
    }

    /// <summary>Plays the cutscene of the type, then runs onComplete; false when one is already playing (onComplete is then not run).</summary>
    public bool Show(Action? complete, AdCutsceneType type)
    {
        var scene = type == AdCutsceneType.HotStart ? hotStartScene : defaultScene;
        if (scene == null)
        {
            Log.Warn("ShowAdCutscenes cutscenes == null");
            RunComplete(complete);
            return true;
        }
        if (Playing)
        {
            Log.Warn("ad cutscene: one is already playing; the new request is refused");
            return false;
        }
        Playing = true;
        timeScaleBefore = Time.TimeScale;
        cutscenes = scene;
        onComplete = complete;
        // The cutscenes are built once at start-up; their texts follow the language of the moment they play.
        ScreenLanguage.TextsOf(scene)?.ReplaceTxtForTargetLanguage();
        cutscenesAnimator = scene.GetComponent<ClipPlayer>();
        if (cutscenesAnimator != null)
        {
            cutscenesAnimator.Enabled = false;
            // Every play starts from the intro, whatever the last one ended on.
            if (cutscenesAnimator.GetClip(INTRO) is { } intro) cutscenesAnimator.Clip = intro;
        }
        SetVisible(true);
        if (type == AdCutsceneType.Default)
        {
            Time.TimeScale = 0;
            if (cutscenesAnimator != null) cutscenesAnimator.Enabled = true;
            StartRoutine(WaitRealtime(DEFAULT_START_SHARE * GetClipLength(), true, () =>
            {
                Finish();
                SetVisible(false);
            }));
            return true;
        }
        CtrNotification.AddHotStart();
        bool prompt = CanShowHotStartPrompt();
        if (prompt) OfferNotificationPrompt();
        else Time.TimeScale = 0;
        var group = scene.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 1;
        StartRoutine(WaitRealtime(HOT_START_LEAD, true, () => StartRoutine(PlayHotStartIntro(prompt))));
        return true;
    }

    /// <summary>The notification prompt at a hot start: Android 13 on, switched on, every interval-th hot start, permission missing.</summary>
    public bool CanShowHotStartPrompt()
    {
        if (!CtrNotification.IsAndroid13OrNewer) return false;
        if (!MgrGameConfig.Instance.IsNotifPopHotOn()) return false;
        int interval = MgrGameConfig.Instance.GetNotifPopHotInterval();
        if (interval > 1 && CtrNotification.Hot_Start_Timer % interval != 1) return false;
        return CtrNotification.IsPermissionMissing;
    }

    /// <summary>The current clip's length; 0.5 s with no clip or one shorter than 0.01 s.</summary>
    public float GetClipLength()
    {
        float length = cutscenesAnimator?.Clip?.Length ?? 0;
        return length < 0.01f ? DEFAULT_CLIP_LENGTH : length;
    }

    private void SetVisible(bool on)
    {
        adloadingObj?.SetActive(on);
        cutscenes?.SetActive(on);
        if (!on) Playing = false;
    }

    /// <summary>Time runs again as it ran before, and the ad is asked for; an error of that ask cannot keep the cutscene up.</summary>
    private void Finish()
    {
        Time.TimeScale = timeScaleBefore;
        var complete = onComplete;
        onComplete = null;
        RunComplete(complete);
    }

    private static void RunComplete(Action? complete) => HandlerUtil.Invoke(complete, "ad cutscene complete action");

    /// <summary>
    /// The notification prompt over the hot-start scene, with the game running: the popup layer is
    /// lifted above the cutscene until the prompt has gone, and only then is the ad asked for.
    /// </summary>
    private void OfferNotificationPrompt()
    {
        var popLayer = MgrUI.CanvasPop?.Owner;
        int index = popLayer?.SiblingIndex ?? 0;
        popLayer?.SetAsLastSibling();
        Time.TimeScale = 1;
        MgrUI.Instance.ShowOver<PopNotif>(PopNotif.POS_WARM);
        MgrUI.Instance.RegisterHideEndAction<PopNotif>(() =>
        {
            if (popLayer != null && SceneObject.IsAlive(popLayer)) popLayer.SiblingIndex = index;
            Finish();
            StartRoutine(PlayOutro());
        });
    }

    private IEnumerator PlayHotStartIntro(bool prompt)
    {
        if (cutscenesAnimator != null) cutscenesAnimator.Enabled = true;
        yield return null;
        yield return new WaitRealSeconds(GetClipLength());
        if (prompt) yield break;
        Finish();
        StartRoutine(PlayOutro());
    }

    private IEnumerator PlayOutro()
    {
        bool played = cutscenesAnimator != null && cutscenesAnimator.HasClip(OUTRO) && cutscenesAnimator.Play(OUTRO);
        yield return null;
        if (played) yield return new WaitRealSeconds(GetClipLength());
        SetVisible(false);
    }

    private static IEnumerator WaitRealtime(float seconds, bool block, Action action)
    {
        if (block) MgrInput.BlockInput(true);
        yield return new WaitRealSeconds(seconds);
        if (block) MgrInput.BlockInput(false);
        action();
    }
}
