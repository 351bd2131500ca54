using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for rewarded video.</summary>
public sealed class MgrRewardVideo : MgrSingleton<MgrRewardVideo>
{
    public void Request() => Placeholder.Note("MgrRewardVideo.Request");

    /// <summary>The listener hears the serving network's name at every reward; no video plays until ads exist.</summary>
    public void AddRewardListener(Action<string> listener) { }
}
