using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the game config from the maker's server.</summary>
public sealed class MgrGameConfig : MgrSingleton<MgrGameConfig>
{
    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Placeholder.Note(GetType().Name + ".Init");
    }

    /// <summary>The config tables the game ships with, as JSON; empty until the config exists.</summary>
    public string GetLocalConfigJson() => "{}";

    /// <summary>The config the maker's server sent, as JSON; empty until the config exists.</summary>
    public string GetServerConfigJson() => "{}";
}
