using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the coin flight.</summary>
public sealed class MgrFlyCoin : MgrSingleton<MgrFlyCoin>
{
    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Placeholder.Note(GetType().Name + ".Init");
    }
}
