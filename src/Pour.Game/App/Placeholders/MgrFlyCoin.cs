using System.Globalization;
using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the coin flight: the counter jumps to its end value at once.</summary>
public sealed class MgrFlyCoin : MgrSingleton<MgrFlyCoin>
{
    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Placeholder.Note(GetType().Name + ".Init");
    }

    public void FlyFromDefault(int from, int to, ICoinTarget? target, Action? end)
    {
        Placeholder.Note($"MgrFlyCoin.FlyFromDefault({from}, {to})");
        if (target?.CoinTxt is { } text) text.Value = to.ToString(CultureInfo.InvariantCulture);
        end?.Invoke();
    }
}
