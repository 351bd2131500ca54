using System.Numerics;
using Pour.Engine.UI;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for a coin counter that flying coins land on.</summary>
public interface ICoinTarget
{
    Text? CoinTxt { get; }
    Vector2 GetTargetPos();
    void PlayCoinAni();
}
