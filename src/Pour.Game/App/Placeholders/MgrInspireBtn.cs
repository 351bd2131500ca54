using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the registry of rewarded-video buttons.</summary>
public sealed class MgrInspireBtn : MgrSingleton<MgrInspireBtn>
{
    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Placeholder.Note(GetType().Name + ".Init");
    }
}
