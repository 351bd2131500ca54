using Pour.Game.Foundation.Core;
using Pour.Game.Meta;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for coins: the balance under its key, its change event, adding and spending.</summary>
public sealed class MgrCoin : MgrSingleton<MgrCoin>
{
    public const string COIN_COUNT_SAVE_KEY = "COIN_COUNT_SAVE_KEY";
    public const int UNLOCK_BOTTLE_COIN_COUNT = 500;
    public const int UNLOCK_BG_SCENCE_COIN_COUNT = 1000;
    public const int SHOP_AD_COIN_COUNT = 200;

    public event Action<int>? OnCoinChanged;

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Placeholder.Note(GetType().Name + ".Init");
    }

    public int CoinCount => PrefsUtil.GetInt(COIN_COUNT_SAVE_KEY, 0);

    /// <summary>The balance, as the developer panel shows it.</summary>
    public long Coins => CoinCount;

    public void Add(int coins)
    {
        PrefsUtil.SetInt(COIN_COUNT_SAVE_KEY, CoinCount + coins);
        HandlerUtil.Invoke(OnCoinChanged, CoinCount, nameof(OnCoinChanged));
    }

    public bool Spend(int coins)
    {
        if (CoinCount < coins) return false;
        PrefsUtil.SetInt(COIN_COUNT_SAVE_KEY, CoinCount - coins);
        HandlerUtil.Invoke(OnCoinChanged, CoinCount, nameof(OnCoinChanged));
        return true;
    }

    /// <summary>Something the shop can sell now: a skin for 500 coins, or a scene for 1000.</summary>
    public bool HasThemeRedDot
    {
        get
        {
            if (CoinCount < UNLOCK_BOTTLE_COIN_COUNT) return false;
            if (!MgrBottleSkin.Instance.AllOwned()) return true;
            return CoinCount >= UNLOCK_BG_SCENCE_COIN_COUNT && !MgrBgScene.Instance.AllNormalUnlocked();
        }
    }
}
