using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Play.Flow;

namespace Pour.Game.Play.Page;

/// <summary>
/// The count and video badge both booster buttons share: the number shows while there is one to
/// spend; at 0 the number gives way to the badge when a video is ready.
/// </summary>
public static class PlayButtonCount
{
    public static bool IsRewardVideoReady => PlaySession.IsCreated && PlaySession.Instance.RewardedVideo.IsReady;

    public static void Show(Text? countText, SceneObject? ad, int n)
    {
        countText.Localize(n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        bool showAd = n == 0 && IsRewardVideoReady;
        ad?.SetActive(showAd);
        // The badge sits where the number does: one or the other.
        countText?.Owner.Parent?.SetActive(!showAd);
    }

    public static void SetHasAd(Text? countText, SceneObject? ad)
    {
        if (countText == null || countText.Value != "0") return;
        ad?.SetActive(true);
        countText.Owner.Parent?.SetActive(false);
    }

    public static void SetNoAd(Text? countText, SceneObject? ad)
    {
        ad?.SetActive(false);
        countText?.Owner.Parent?.SetActive(true);
    }
}
