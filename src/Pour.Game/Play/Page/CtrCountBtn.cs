using System.Globalization;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Play.Flow;

namespace Pour.Game.Play.Page;

/// <summary>
/// A booster button's count ("Image/Text") and video badge ("ad"): the number shows while there is
/// one to spend; at 0 it gives way to the badge when a video is ready to pay for more.
/// </summary>
public abstract class CtrCountBtn : Behaviour
{
    private Text? countText;
    private SceneObject? ad;

    public static bool IsRewardVideoReady => PlaySession.IsCreated && PlaySession.Instance.RewardedVideo.IsReady;

    public string CountShown => countText?.Value ?? "";
    public bool AdShown => ad != null && ad.ActiveSelf;

    public void Init()
    {
        countText = Owner.Find("Image/Text")?.GetComponent<Text>();
        ad = Owner.Find("ad");
    }

    public abstract void UpdateCount();

    public void ShowCount(int n)
    {
        countText.Localize(n.ToString(CultureInfo.InvariantCulture));
        ShowBadge(n == 0 && IsRewardVideoReady);
    }

    public void SetHasAdState()
    {
        if (countText != null && countText.Value == "0") ShowBadge(true);
    }

    public void SetNoAdState() => ShowBadge(false);

    /// <summary>The badge sits where the number does: one or the other.</summary>
    private void ShowBadge(bool on)
    {
        ad?.SetActive(on);
        countText?.Owner.Parent?.SetActive(!on);
    }
}
