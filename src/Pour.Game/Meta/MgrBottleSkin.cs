using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Meta;

/// <summary>
/// The bottle skins: which the player owns, which is current, and the current skin's three
/// sprites. A skin whose bundle cannot be loaded is not kept: the previous skin (whose sprites
/// are still held) becomes current again and <see cref="OnBottleChanged"/> says so. A load that
/// finishes after another skin was chosen is dropped.
/// </summary>
public sealed class MgrBottleSkin : MgrSingleton<MgrBottleSkin>
{
    public const string BOTTLE_ID_KEY = "BOTTLE_ID_KEY";
    public const string BOTTLE_UNLOCK_STATE_KEY = "BOTTLE_UNLOCK_STATE_KEY";
    public const int DEFAULT_BOTTLE_ID = 1;
    public const int NONE = SavedChoice.NONE;

    private readonly UnlockState unlockState = new(DEFAULT_BOTTLE_ID);
    private readonly SpriteHold hold = new();
    /// <summary>Its loaded id is the skin whose sprites are in Border, Mask and Cap.</summary>
    private readonly SavedChoice choice = new(BOTTLE_ID_KEY, DEFAULT_BOTTLE_ID, nameof(MgrBottleSkin), "skin");
    private bool subscribed;

    public event Action<int>? OnBottleChanged;
    public event Action<int>? OnBottleUnlock;

    public OrderedDictionary<int, bool> bottleID_getStateDic => unlockState.Owned;
    public int CurBottleID => choice.Current;
    public Sprite? Border { get; private set; }
    public Sprite? Mask { get; private set; }
    public Sprite? Cap { get; private set; }
    /// <summary>The current skin's sprites still have to be loaded.</summary>
    public bool Dirty { get; private set; } = true;

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        choice.Load(ConfBottle.Count, ConfBottle.Contains, ConfBottle.IdAt);
        LoadUnlockState();
        LoadSprites();
        if (subscribed) return;
        subscribed = true;
        OnBottleChanged += _ => LoadSprites();
    }

    public void LoadUnlockState() => unlockState.Load(BOTTLE_UNLOCK_STATE_KEY);

    public void SaveUnlockState() => unlockState.Save();

    public bool IsOwned(int id) => unlockState.IsOwned(id);

    public void Unlock(int id)
    {
        unlockState.SetOwned(id);
        HandlerUtil.Invoke(OnBottleUnlock, id, nameof(OnBottleUnlock));
        SaveUnlockState();
    }

    public bool RandomUnlock()
    {
        var ids = ConfBottle.NotOwnedIds();
        if (ids.Count == 0) return false;
        Unlock(ids[Random.Shared.Next(0, ids.Count)]);
        return true;
    }

    public bool AllOwned() => ConfBottle.NotOwnedIds().Count == 0;

    public void Select(int id)
    {
        if (id == CurBottleID) return;
        // Back to the skin already held: nothing to load.
        Dirty = id != choice.Loaded;
        choice.Choose(id);
        HandlerUtil.Invoke(OnBottleChanged, id, nameof(OnBottleChanged));
        choice.Save();
    }

    public void LoadSprites()
    {
        if (!Dirty) return;
        int id = CurBottleID;
        MgrBottleSkinLoader.Instance.Load(id, (border, mask, cap) => OnSpritesLoaded(id, border, mask, cap));
    }

    /// <summary>
    /// For views that re-skin: loads the current skin; <paramref name="done"/> always runs (so a
    /// blocked input is released), <paramref name="apply"/> only with all three sprites and only
    /// while that skin is still current.
    /// </summary>
    public void LoadCurrentSprites(Action<Sprite, Sprite, Sprite> apply, Action? done = null)
    {
        int id = CurBottleID;
        MgrBottleSkinLoader.Instance.Load(id, (border, mask, cap) =>
        {
            try
            {
                if (border != null && mask != null && cap != null && id == CurBottleID) apply(border, mask, cap);
            }
            finally { done?.Invoke(); }
        });
    }

    public int Count => ConfBottle.Count;
    public bool ValidIndex(int index) => ConfBottle.ValidIndex(index);
    public int IdAt(int index) => ConfBottle.IdAt(index);
    public int IndexOf(int id) => ConfBottle.IndexOf(id);

    private void OnSpritesLoaded(int id, Sprite? border, Sprite? mask, Sprite? cap)
    {
        if (id != CurBottleID) return; // another skin was chosen meanwhile
        if (border != null && mask != null && cap != null)
        {
            hold.Set(border, mask, cap);
            Border = border;
            Mask = mask;
            Cap = cap;
            choice.MarkLoaded(id);
            Dirty = false;
            return;
        }
        // The default skin's bundle ships with the game, so it is tried even when the table lost its row.
        int fallback = choice.FallbackAfterFailure(id, defaultMayLoad: true);
        if (fallback != NONE) Select(fallback);
    }
}
