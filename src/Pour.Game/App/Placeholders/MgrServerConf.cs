using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the remote configuration start: ready at once, no tables read yet.</summary>
public sealed class MgrServerConf : MgrSingleton<MgrServerConf>
{
    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Placeholder.Note(GetType().Name + ".Init");
        inited = true;
    }
}
