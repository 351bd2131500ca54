using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for rewarded video.</summary>
public sealed class MgrRewardVideo : MgrSingleton<MgrRewardVideo>
{
    public void Request() => Placeholder.Note("MgrRewardVideo.Request");
}
