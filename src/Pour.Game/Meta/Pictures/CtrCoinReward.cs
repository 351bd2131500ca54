using System.Globalization;
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Meta.Pictures;

/// <summary>The coins a finished group pays, in the reward popup ("+500"); the coin flight starts from here.</summary>
public sealed class CtrCoinReward : Behaviour
{
    public Text? coinTxt { get; private set; }

    public void Init() => coinTxt = Owner.Find("Text")?.GetComponent<Text>();

    public void SetCoin(int n) => coinTxt.Localize("+" + n.ToString(CultureInfo.InvariantCulture));

    public Vector2 GetPos() => Owner.Transform.Position;
}
