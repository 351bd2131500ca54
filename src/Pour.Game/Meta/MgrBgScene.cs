using System.Globalization;
using Pour.Engine.Assets;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Meta;

/// <summary>
/// The background scenes: which the player owns, which is current, and where their bundles live.
/// The current scene always names a scene of the table. A scene whose background cannot be loaded
/// is not kept: the last scene that did load becomes current again (raising
/// <see cref="OnBgChanged"/>), and a load that finishes after another scene was chosen changes nothing.
/// </summary>
public sealed class MgrBgScene : MgrSingleton<MgrBgScene>
{
    public const string BG_SCENCE_ID_KEY = "BG_SCENCE_ID_KEY";
    public const string BG_SCENCE_UNLOCK_STATE_KEY = "BG_SCENCE_UNLOCK_STATE_KEY";
    public const int DEFAULT_BG_SCENCE_ID = 1;
    public const int NONE = SavedChoice.NONE;

    private readonly UnlockState unlockState = new(DEFAULT_BG_SCENCE_ID);
    private readonly SpriteHold hold = new();
    /// <summary>Its loaded id is the last current scene whose background arrived.</summary>
    private readonly SavedChoice choice = new(BG_SCENCE_ID_KEY, DEFAULT_BG_SCENCE_ID, nameof(MgrBgScene), "scene");

    public event Action<int>? OnBgChanged;
    public event Action<InfoBgScene>? OnBgUnlock;

    public OrderedDictionary<int, bool> bgID_getStateDic => unlockState.Owned;
    public int CurBgID => choice.Current;
    /// <summary>The current scene's background once loaded; kept loaded while it is current.</summary>
    public Sprite? CurBgSprite { get; private set; }

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        if (!ConfBgScene.IsLoaded) ConfBgScene.LoadPackaged();
        LoadUnlockState();
        LoadCurId();
        CheckLoad(CurBgID);
    }

    /// <summary>The saved scene when the table holds it; otherwise the default scene, or the table's first.</summary>
    public void LoadCurId() => choice.Load(ConfBgScene.GetBgTotalCount(), ConfBgScene.ContainsID, ConfBgScene.GetIDByIndex);

    public void LoadUnlockState() => unlockState.Load(BG_SCENCE_UNLOCK_STATE_KEY);

    public void SaveUnlockState() => unlockState.Save();

    public bool IsUnlocked(int id) => unlockState.IsOwned(id);

    public void Unlock(int id)
    {
        var info = ConfBgScene.GetInfoByID(id);
        if (info == null)
        {
            DebugUtil.LogError("illegal bg id:" + id);
            return;
        }
        unlockState.SetOwned(id);
        HandlerUtil.Invoke(OnBgUnlock, info, nameof(OnBgUnlock));
        SaveUnlockState();
    }

    /// <summary>Unlocks one locked Normal scene at random; scenes of the picture collection are never picked.</summary>
    public bool RandomUnlock()
    {
        var ids = ConfBgScene.GetAllNormalLockBgID();
        if (ids.Count == 0) return false;
        Unlock(ids[Random.Shared.Next(0, ids.Count)]);
        return true;
    }

    public bool AllNormalUnlocked() => ConfBgScene.GetAllNormalLockBgID().Count == 0;

    public void Select(int id)
    {
        if (id == CurBgID) return;
        if (!ConfBgScene.ContainsID(id))
        {
            DebugUtil.LogError("illegal bg id:" + id);
            return;
        }
        choice.Choose(id);
        HandlerUtil.Invoke(OnBgChanged, id, nameof(OnBgChanged));
        choice.Save();
        CheckLoad(id);
    }

    /// <summary>
    /// Loads the current scene's background and hands it to <paramref name="apply"/> only while that
    /// scene is still current; a failed load is answered by the fall-back scene's own change event.
    /// </summary>
    public void LoadCurrentBg(Action<Sprite> apply)
    {
        int id = CurBgID;
        BgSceneLoader.Instance.Load(id, sprite =>
        {
            if (sprite != null && id == CurBgID) apply(sprite);
        });
    }

    // ---- table forwards and bundle locations ----------------------------------------------

    public bool ContainsId(int id) => ConfBgScene.ContainsID(id);
    public bool ContainsIndex(int index) => ConfBgScene.ContainsIndex(index);
    public int Count => ConfBgScene.GetBgTotalCount();
    public InfoBgScene? InfoAt(int index) => ConfBgScene.GetInfoByIndex(index);
    public InfoBgScene? Info(int id) => ConfBgScene.GetInfoByID(id);
    public int IndexOf(int id) => ConfBgScene.GetIndexByID(id);
    public bool IsServer(int id) => (ConfBgScene.GetInfoByID(id)?.isServer ?? 0) != 0;

    public static string PackageBgPath(int id) =>
        Application.StreamingAssetsPath + "/ABundles/local/bg/water-changjing_" + Text(id) + BundleFormat.Suffix;
    public static string LocalBgPath(int id) =>
        Application.PersistentDataPath + "/ABundles/BgScene/bg" + Text(id) + BundleFormat.Suffix;
    public static string BgUrl(int id) => ConfBgScene.HttpUrl + (ConfBgScene.GetInfoByID(id)?.bg ?? "") + BundleFormat.Suffix;
    public static string PackagePreviewPath(int id) =>
        Application.StreamingAssetsPath + "/ABundles/local/bgpreview/water-bejing_" + Text(id) + BundleFormat.Suffix;
    public static string LocalPreviewPath(int id) =>
        Application.PersistentDataPath + "/ABundles/BgScene/preview" + Text(id) + BundleFormat.Suffix;
    public static string PreviewUrl(int id) => ConfBgScene.HttpUrl + (ConfBgScene.GetInfoByID(id)?.preview ?? "") + BundleFormat.Suffix;

    private static string Text(int id) => id.ToString(CultureInfo.InvariantCulture);

    // ---- keeping the current scene loadable -----------------------------------------------

    private void CheckLoad(int id) => BgSceneLoader.Instance.Load(id, sprite => OnBgLoaded(id, sprite));

    private void OnBgLoaded(int id, Sprite? sprite)
    {
        if (id != CurBgID) return; // another scene was chosen meanwhile
        if (sprite != null)
        {
            hold.Set(sprite);
            CurBgSprite = sprite;
            choice.MarkLoaded(id);
            return;
        }
        int fallback = choice.FallbackAfterFailure(id, ConfBgScene.ContainsID(DEFAULT_BG_SCENCE_ID));
        if (fallback != NONE) Select(fallback);
    }
}
