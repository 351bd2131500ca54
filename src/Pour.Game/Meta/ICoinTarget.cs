using System.Numerics;
using Pour.Engine.UI;

namespace Pour.Game.Meta;

/// <summary>A coin counter that a coin flight lands on and counts up.</summary>
public interface ICoinTarget
{
    /// <summary>The counter's text, which the flight rewrites as coins land.</summary>
    Text? CoinTxt { get; }

    /// <summary>Where the coins land, in world units.</summary>
    Vector2 GetTargetPos();

    /// <summary>A short bump of the counter as the first coin lands.</summary>
    void PlayCoinAni();
}
