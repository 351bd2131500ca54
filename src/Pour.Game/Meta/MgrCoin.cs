using Pour.Game.Foundation.Core;

namespace Pour.Game.Meta;

/// <summary>
/// The coin balance, the game's one currency: rewards add to it, the theme shop spends it. Every
/// change is written at once and then announced with the new balance.
/// </summary>
public sealed class MgrCoin : MgrSingleton<MgrCoin>
{
    public const string COIN_COUNT_SAVE_KEY = "COIN_COUNT_SAVE_KEY";
    public const int DEFAULT_COIN_COUNT = 0;
    /// <summary>Price of a random bottle skin.</summary>
    public const int UNLOCK_BOTTLE_COIN_COUNT = 500;
    /// <summary>Price of a random background scene.</summary>
    public const int UNLOCK_BG_SCENCE_COIN_COUNT = 1000;
    /// <summary>Coins of the theme shop's video.</summary>
    public const int SHOP_AD_COIN_COUNT = 200;

    private int coinCount;
    private bool loaded;

    /// <summary>Raised after every change with the new balance; the balance is already saved.</summary>
    public event Action<int>? OnCoinChanged;

    public int CoinCount
    {
        get
        {
            EnsureLoaded();
            return coinCount;
        }
    }

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        loaded = false;
        EnsureLoaded();
        inited = true;
    }

    public void Add(int n)
    {
        EnsureLoaded();
        coinCount += n;
        Changed();
    }

    /// <summary>False, and nothing changes or is announced, when the balance is below the price.</summary>
    public bool Spend(int n)
    {
        EnsureLoaded();
        if (coinCount < n) return false;
        coinCount -= n;
        Changed();
        return true;
    }

    /// <summary>
    /// The theme button's badge: enough coins for a skin while one is still missing, or enough for a
    /// scene while a shop scene is still locked.
    /// </summary>
    public bool HasThemeRedDot()
    {
        int coins = CoinCount;
        if (coins < UNLOCK_BOTTLE_COIN_COUNT) return false;
        if (!MgrBottleSkin.Instance.AllOwned()) return true;
        return coins >= UNLOCK_BG_SCENCE_COIN_COUNT && !MgrBgScene.Instance.AllNormalUnlocked();
    }

    public void Save() => PrefsUtil.SetInt(COIN_COUNT_SAVE_KEY, coinCount);

    /// <summary>Saved before anyone hears of it, so a listener that fails cannot cost the change.</summary>
    private void Changed()
    {
        Save();
        HandlerUtil.Invoke(OnCoinChanged, coinCount, "MgrCoin.OnCoinChanged");
    }

    private void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        coinCount = PrefsUtil.GetInt(COIN_COUNT_SAVE_KEY, DEFAULT_COIN_COUNT);
    }
}
