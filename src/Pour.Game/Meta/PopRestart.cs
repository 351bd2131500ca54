using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Play.Flow;
using Pour.Game.Play.Page;

namespace Pour.Game.Meta;

/// <summary>
/// After a restart: a chest that offers two videos, 7 undos or 3 taps. A video that pays grants at
/// once and saves; then the chest opens, the reward's icon rises out of it and flies to its button
/// as the popup closes. Input stays blocked from the payout until the popup has gone, so one
/// showing grants at most one offer.
/// </summary>
public sealed partial class PopRestart : BasePop
{
    public const string VAD_RESTART_UNDO = "VAD_VRU";
    public const string VAD_RESTART_TAP = "VAD_VRT";
    public const int REWARD_UNDO_COUNT = 7;
    public const int REWARD_TAP_COUNT = 3;
    public const float ICON_DELAY = 0.6f;
    public const float OPEN_WAIT = 1f;
    public const float CLOSE_DELAY = 0.3f;

    private SceneObject? closeBtn, addUndoBtn, addTapBtn, rewardPrefab, boxClose, boxOpen;
    private ClipPlayer? claimBtnAni;
    private PageCorePlay? corePlay;

    public bool ChestOpen => boxOpen?.ActiveSelf == true;

    /// <summary>The reward icon in the air (it outlives the popup), or none.</summary>
    public static CtrRestartReward? FlyingIcon { get; private set; }

    protected override void InitPanel()
    {
        base.InitPanel();
        var root = panel!;
        closeBtn = root.Find("bg/closeBtn");
        addUndoBtn = root.Find("bg/addUndoBtn");
        addTapBtn = root.Find("bg/addTapBtn");
        rewardPrefab = root.Find("reward");
        boxClose = root.Find("Content/box_close");
        boxOpen = root.Find("Content/box_open");
        claimBtnAni = root.Find("Content")?.GetComponent<ClipPlayer>();
        addUndoBtn?.GetOrAddComponent<CtrRestartInspireBtn>().Init();
        addTapBtn?.GetOrAddComponent<CtrRestartInspireBtn>().Init();
        if (closeBtn != null) MgrInputForClick.Get(closeBtn).onClick = OnCloseClick;
        if (addUndoBtn != null) MgrInputForClick.Get(addUndoBtn).onClick = OnUndoVideoClick;
        if (addTapBtn != null) MgrInputForClick.Get(addTapBtn).onClick = OnTapVideoClick;
    }

    protected override void OnShowBegin()
    {
        base.OnShowBegin();
        corePlay = param as PageCorePlay;
        boxClose?.SetActive(true);
        boxOpen?.SetActive(false);
        if (IsAlive(claimBtnAni) && claimBtnAni!.HasClip(CHEST_CLIP)) claimBtnAni.Play(CHEST_CLIP);
    }

    /// <summary>Closing asks for nothing and grants nothing.</summary>
    public void OnCloseClick(SceneObject? clicked = null) => MgrUI.Instance.Hide<PopRestart>();

    public void OnUndoVideoClick(SceneObject? clicked = null) => OfferVideo(VAD_RESTART_UNDO, undo: true);

    public void OnTapVideoClick(SceneObject? clicked = null) => OfferVideo(VAD_RESTART_TAP, undo: false);

    private void OfferVideo(string placement, bool undo)
    {
        var page = corePlay;
        try { PlaySession.Instance.RewardedVideo.Show(placement, () => OnVideoClosed(placement, undo, true, page), static () => { }); }
        catch (Exception e) { Log.Exception(e, "rewarded video " + placement); }
    }

    /// <summary>
    /// The grant comes first and is saved at once, also when the popup went while the video played
    /// (a paid video is never lost) and whatever happens to the second and a half of pictures after it.
    /// </summary>
    private void OnVideoClosed(string placement, bool undo, bool watched, PageCorePlay? page)
    {
        if (!watched) return;
        page ??= MgrUI.Instance.GetHostObject().GetComponent<PageCorePlay>();
        if (undo) page?.AddUndoData(REWARD_UNDO_COUNT);
        else page?.AddTapData(REWARD_TAP_COUNT);
        if (!IsAlive(this) || !SceneObject.IsAlive(panel) || uiState is not (UIState.Showing or UIState.ShowAnimating))
        {
            Log.Warn($"Error In {placement} Pop Destroyed After ADVideo: granted without the chest");
            if (undo) page?.UpdateUndoBtnCount();
            else page?.UpdateTapCount();
            return;
        }
        var icon = MakeIcon(undo);
        OpenChest(true, () => icon?.Show(true), () => CloseAfterDelay(() =>
        {
            if (icon == null || page == null) return;
            icon.FlyTo(undo ? page.GetUndoPos() : page.GetTapPos(), () =>
            {
                if (undo) { page.UpdateUndoBtnCount(); page.PlayUndoBtnReceiveAni(); }
                else { page.UpdateTapCount(); page.PlayTapBtnReceiveAni(); }
            });
        }));
    }

    /// <summary>A copy of the reward template beside the popup, so it flies on after the popup has gone.</summary>
    private CtrRestartReward? MakeIcon(bool undo)
    {
        if (rewardPrefab == null || panel?.Parent == null) return null;
        var copy = BuildReward(panel.Parent);
        copy.Transform.Position = rewardPrefab.Transform.Position;
        var icon = copy.GetComponent<CtrRestartReward>();
        if (icon == null) return null;
        if (undo) icon.UseUndoIcon();
        else icon.UseTapIcon();
        icon.Show(false);
        FlyingIcon = icon;
        return icon;
    }

    /// <summary>The chest shows open or closed; the icon comes 0.6 s later, the end after 1 s with input blocked.</summary>
    public void OpenChest(bool open, Action? iconAction, Action? end)
    {
        boxClose?.SetActive(!open);
        boxOpen?.SetActive(open);
        MgrDelay.Instance.DelaySeconds(ICON_DELAY, iconAction);
        MgrDelay.Instance.DelaySeconds(OPEN_WAIT, end, block: true);
    }

    /// <summary>After 0.3 s with input blocked: the start action, then the popup hides.</summary>
    public void CloseAfterDelay(Action? start)
    {
        MgrDelay.Instance.DelaySeconds(CLOSE_DELAY, () =>
        {
            try { start?.Invoke(); }
            finally
            {
                if (IsAlive(this) && uiState is UIState.Showing or UIState.ShowAnimating) MgrUI.Instance.Hide<PopRestart>();
            }
        }, block: true);
    }
}
