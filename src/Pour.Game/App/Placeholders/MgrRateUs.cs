using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the rate scheduler.</summary>
public sealed class MgrRateUs : MgrSingleton<MgrRateUs>
{
    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Placeholder.Note(GetType().Name + ".Init");
    }

    /// <summary>No rating is asked for until the scheduler exists.</summary>
    public RateShowType GetRateShowType() => RateShowType.None;
}
