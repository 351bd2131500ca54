/*
 * Compares the price on the button with the coin balance and tints the face and coin to match. The
 * price comes in through ChangeCost, and later coin events repeat the comparison with the last
 * price given. CanBuy is the result of the latest comparison; no coins are spent here.
 */
using System.Globalization;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Meta.Theme;

/// <summary>The random-unlock button: its price, and whether the balance covers it (looked at again on every coin change).</summary>
public sealed class CtrShopBuyBtn : Behaviour
{
    private static readonly Color Dimmed = new(0.7f, 0.7f, 0.75f, 1f);

    private Text? txt;
    private Image? btnBg;
    private Image? coinImage;
    private int curCount;
    private bool subscribed;

    public bool CanBuy { get; private set; }
    public int Price => curCount;

    public void Init()
    {
        txt = Owner.Find("Text")?.GetComponent<Text>();
        btnBg = GetComponent<Image>();
        coinImage = Owner.Find("coin")?.GetComponent<Image>();
        // A repeated Init finds the children again but must not subscribe twice, or the handler
        // would run twice per coin change.
        if (subscribed) return;
        subscribed = true;
        MgrCoin.Instance.OnCoinChanged += OnCoinChanged;
    }

    public void ChangeCost(int price)
    {
        curCount = price;
        txt.LocalizeNoFit(price.ToString(CultureInfo.InvariantCulture));
        RefreshCanBuy();
    }

    private void OnCoinChanged(int balance) => RefreshCanBuy();

    public void RefreshCanBuy()
    {
        // A balance equal to the price is enough: 500 coins cover 500.
        CanBuy = MgrCoin.Instance.CoinCount >= curCount;
        if (btnBg != null) btnBg.Color = CanBuy ? Color.White : Dimmed;
        if (coinImage != null) coinImage.Color = CanBuy ? Color.White : Dimmed;
    }

    protected override void OnDestroy()
    {
        if (subscribed && MgrCoin.IsCreated) MgrCoin.Instance.OnCoinChanged -= OnCoinChanged;
        subscribed = false;
    }
}
