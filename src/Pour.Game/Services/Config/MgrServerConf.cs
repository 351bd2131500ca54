using Pour.Game.Foundation.Core;

namespace Pour.Game.Services.Config;

/// <summary>The member of the start-up queue that starts the remote configuration; ready once every table has loaded.</summary>
public sealed class MgrServerConf : MgrSingleton<MgrServerConf>
{
    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        MgrServerConfigReader.Instance.Init(() => inited = true);
    }

    public ConfBase? GetServerConf(string partUrl) => MgrServerConfigReader.Instance.GetServerConf(partUrl);
}
