/*
 * Logs the local and server game configuration as JSON for comparison; the first logged line is
 * constant and reads "ServerTest:False".
 */
using Pour.Game.Services.Config;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Play.Beta;

public sealed class CheatShowGameConfig : CheatCommand
{
    public override string Name => "ShowGameConfig";

    public override void Execute()
    {
        DebugUtil.LogColor("ServerTest:" + false);
        DebugUtil.LogColor("DataInGame:" + MgrGameConfig.Instance.GetLocalConfigJson());
        DebugUtil.LogColor("DataInServer:" + MgrGameConfig.Instance.GetServerConfigJson());
    }
}
