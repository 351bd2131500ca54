/*
 * Shows a coin count in a child text and offers flying coins a position to land on. Init must run
 * first, because it finds the two children that the other members read.
 */
using System.Globalization;
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the coin counter widget: its number ("Text") and its icon ("Image").</summary>
public sealed class CtrShopCoinUI : Behaviour, ICoinTarget
{
    private Text? coinTxt;
    private SceneObject? coinIcon;

    public void Init()
    {
        coinTxt = Owner.Find("Text")?.GetComponent<Text>();
        coinIcon = Owner.Find("Image");
    }

    public void SetCoinText(int n) => coinTxt.LocalizeNoFit(n.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Parses the number back from the shown text; a missing label or text that is no integer gives
    /// 0.
    /// </summary>
    public int ShownCount => int.TryParse(coinTxt?.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;

    public Text? CoinTxt => coinTxt;

    /// <summary>
    /// Without an icon, the coins aim at the counter's own object.
    /// </summary>
    public Vector2 GetTargetPos() => (coinIcon ?? Owner).Transform.Position;

    public void PlayCoinAni() { }
}
