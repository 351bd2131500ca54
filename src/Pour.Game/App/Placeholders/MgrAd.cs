using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the ad gate and banner switch.</summary>
public sealed class MgrAd : MgrSingleton<MgrAd>
{
    public void SetBanner(bool show, bool destroy) => Placeholder.Note($"MgrAd.SetBanner({show}, {destroy})");

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Placeholder.Note("MgrAd.Init");
    }
}
