using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for coins.</summary>
public sealed class MgrCoin : MgrSingleton<MgrCoin>
{
    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Placeholder.Note(GetType().Name + ".Init");
    }

    /// <summary>Coins earned this run; kept in memory only until the coin store exists.</summary>
    public long Coins { get; private set; }

    public long CoinCount => Coins;

    public void Add(int coins)
    {
        Coins += coins;
        Placeholder.Note($"{GetType().Name}.Add({coins}), {Coins} this run");
    }
}
