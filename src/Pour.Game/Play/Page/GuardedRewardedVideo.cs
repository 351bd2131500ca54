using Pour.Engine.Core;
using Pour.Game.Play.Flow;

namespace Pour.Game.Play.Page;

/// <summary>
/// The play page's view of the rewarded video: it knows while a video it asked for is still open,
/// so a booster button pressed again meanwhile offers no second video (a second grant for one
/// press). Everything else is the ad layer's own answer.
/// </summary>
public sealed class GuardedRewardedVideo : IRewardedVideo
{
    public GuardedRewardedVideo(IRewardedVideo inner) => Inner = inner;

    public IRewardedVideo Inner { get; set; }

    /// <summary>A video was asked for and has not closed yet.</summary>
    public bool Pending { get; private set; }

    public bool IsReady => Inner.IsReady;

    public bool Show(string placement, Action onReward, Action onClose)
    {
        if (Pending)
        {
            Log.Warn($"rewarded {placement}: a video is already open; the press is ignored");
            return false;
        }
        Pending = true;
        bool shown = false;
        try
        {
            shown = Inner.Show(placement, onReward, () =>
            {
                Pending = false;
                onClose();
            });
            return shown;
        }
        finally
        {
            if (!shown) Pending = false;
        }
    }
}
