/*
 * Runs the coin video button through its looks: normal, grey, and a countdown in place of its
 * icons. Init finds the child objects and hooks the tap. A tap starts the video, whose first
 * callback only sets a flag; the second acts on that flag, starting the rest, the countdown and
 * the page's reward. The rest itself lives in MgrShopAdCooldown, which calls back when it is over.
 */
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Services.Ads;

namespace Pour.Game.Meta.Theme;

/// <summary>The free-coins button: a video for 200 coins, then a five-minute rest shown as a countdown.</summary>
public sealed class CtrShopAdBtn : Behaviour
{
    /// <summary>The rewarded placement of the shop's coin video.</summary>
    public const string VAD_AddCoin = "AD_RV_CO";

    private Image? bg;
    private Image? adImg;
    private Image? coinImg;
    private Text? coinTxt;
    private PageTheme? pageTheme;

    public Text? timerTxt { get; private set; }
    public bool TimerShown => timerTxt?.Owner.ActiveSelf ?? false;
    private static readonly Color Greyed = new(0.62f, 0.62f, 0.66f, 1f);

    public bool LooksGrey { get; private set; }

    public void Init(PageTheme page)
    {
        pageTheme = page;
        bg = GetComponent<Image>();
        adImg = Owner.Find("Image")?.GetComponent<Image>();
        coinImg = Owner.Find("coin")?.GetComponent<Image>();
        coinTxt = Owner.Find("Text")?.GetComponent<Text>();
        timerTxt = Owner.Find("timer")?.GetComponent<Text>();
        MgrInputForClick.Get(Owner).onClick = _ => OnClick();
    }

    /// <summary>Follows whether a video can be shown now.</summary>
    public void Refresh()
    {
        if (MgrAd.Instance.IsRewardVideoReady) SetHasAdState();
        else SetNoAdState();
    }

    public void SetHasAdState()
    {
        // A ready video is not enough: during the rest the button turns grey anyway, so Refresh
        // need only ask about the video.
        if (MgrShopAdCooldown.Instance.InCooldown)
        {
            SetNoAdState();
            return;
        }
        LooksGrey = false;
        if (bg != null)
        {
            bg.OverrideSprite = null;
            bg.Color = Color.White;
        }
        if (coinImg != null) coinImg.OverrideSprite = null;
    }

    public void SetNoAdState()
    {
        LooksGrey = true;
        var common = CommonSpriteLoader.Instance;
        if (bg != null)
        {
            bg.OverrideSprite = common?.Gray_Btn;
            // Without the shared grey sprite the button's own face is greyed.
            bg.Color = bg.OverrideSprite == null ? Greyed : Color.White;
        }
        if (coinImg != null) coinImg.OverrideSprite = common?.Gray_Coin;
    }

    public void SetTimerState(bool on)
    {
        // The timer and the other parts are switched in opposite directions, so the time never
        // lies over the icons.
        SetShown(timerTxt?.Owner, on);
        SetShown(adImg?.Owner, !on);
        SetShown(coinImg?.Owner, !on);
        SetShown(coinTxt?.Owner, !on);
    }

    public void OnClick()
    {
        // The grey look does not block taps, so both conditions are tested again here.
        if (MgrShopAdCooldown.Instance.InCooldown || !MgrAd.Instance.IsRewardVideoReady) return;
        bool rewarded = false;
        MgrAd.Instance.ShowRewardVideo(VAD_AddCoin, () => rewarded = true, () =>
        {
            if (!rewarded || !IsAlive(this)) return;
            // The rest must begin first: Refresh reads it to choose the grey look, and a countdown
            // started with 0 seconds left would end at once.
            MgrShopAdCooldown.Instance.StartCooldown();
            SetTimerState(true);
            Refresh();
            MgrShopAdCooldown.Instance.StartCountdown(timerTxt, OnCountdownEnd);
            pageTheme?.OnAdReward();
        });
    }

    public void OnCountdownEnd()
    {
        // The countdown runs on the manager, not on this button, so it can end after the button is
        // gone.
        if (!IsAlive(this)) return;
        SetTimerState(false);
        Refresh();
    }

    private static void SetShown(SceneObject? obj, bool on)
    {
        if (obj != null && obj.ActiveSelf != on) obj.SetActive(on);
    }
}
