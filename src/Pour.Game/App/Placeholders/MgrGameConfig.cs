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

    /// <summary>Raised with the rating schedule text after the server's config was taken.</summary>
    public event Action<string>? OnFetchRateInfo;

    /// <summary>The rating schedule text: the packaged default until the server's config exists.</summary>
    public string GetRateUsInfo() => "80_3,90_3,100_2;100_5,120_2";

    /// <summary>The wins that ask for a rating before the schedule has a base.</summary>
    public string GetRateUsTriggerLevels() => "3_8_18_28_43_58_78_98";

    /// <summary>For tests: as if the server's config had just been taken.</summary>
    public void RaiseFetchRateInfo(string text) => OnFetchRateInfo?.Invoke(text);

    /// <summary>The config tables the game ships with, as JSON; empty until the config exists.</summary>
    public string GetLocalConfigJson() => "{}";

    /// <summary>The config the maker's server sent, as JSON; empty until the config exists.</summary>
    public string GetServerConfigJson() => "{}";
}
