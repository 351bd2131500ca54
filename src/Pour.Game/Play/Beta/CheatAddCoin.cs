/*
 * Adds 500 coins to the balance in MgrCoin on each run.
 */
using Pour.Game.Meta;

namespace Pour.Game.Play.Beta;

public sealed class CheatAddCoin : CheatCommand
{
    public const int COINS = 500;

    public override string Name => "AddCoin";

    public override void Execute() => MgrCoin.Instance.Add(COINS);
}
