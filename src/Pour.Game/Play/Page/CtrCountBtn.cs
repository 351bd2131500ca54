using System.Globalization;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Play.Flow;
using Pour.Game.Services.Ads;

namespace Pour.Game.Play.Page;

/// <summary>
/// A booster button's count ("Image/Text") and video badge ("ad"): the number always shows; at 0 the
/// badge shows beside it while a video is ready to pay for more, and follows the video's availability.
/// </summary>
public abstract class CtrCountBtn : CtrInspireBtnBase
{
    private Text? countText;
    private SceneObject? ad;

    public static bool IsRewardVideoReady => PlaySession.IsCreated && PlaySession.Instance.RewardedVideo.IsReady;

    public string CountShown => countText?.Value ?? "";
    public bool AdShown => ad != null && ad.ActiveSelf;

    protected override void OnInit() { }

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

    public override void SetHasAdState()
    {
        if (countText != null && countText.Value == "0") ShowBadge(true);
    }

    public override void SetNoAdState() => ShowBadge(false);

    private void ShowBadge(bool on)
    {
        if (ad != null && ad.ActiveSelf != on) ad.SetActive(on);
    }
}
