using Pour.Engine.Input;
using Pour.Engine.Timing;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Ads;

namespace Pour.Game.Services.Promotion;

/// <summary>
/// The full-screen promotion: the game's time stands still while it shows, and comes back as it was
/// when it closes (close button or back key) or is destroyed. A show while it already shows changes
/// nothing, so the kept time scale is never overwritten with the paused one.
/// </summary>
public sealed class BehavInAppPromotionInterstitial : BehavInAppPromotion
{
    public Button? btnClose;
    public float timeScale = 1f;
    public Action? onClose;

    public override void Init(InfoPromotionApp app, InfoPromotionAsset asset)
    {
        base.Init(app, asset);
        btnClose?.OnClick.AddListener(Close);
        Owner.SetActive(false);
    }

    public override void Show(bool on)
    {
        if (on == showing) return;
        base.Show(on);
        if (!PromotionConst.PAUSE_GAME_ON_SHOWING_INTERSTITIAL) return;
        if (on)
        {
            timeScale = Time.TimeScale;
            Time.TimeScale = 0f;
        }
        else Time.TimeScale = timeScale;
    }

    protected override void Update()
    {
        if (showing && Input.BackPressed) Close();
    }

    public void Close()
    {
        MgrAd.Instance.RecordAdClose();
        Show(false);
        var close = onClose;
        onClose = null;
        HandlerUtil.Invoke(close, "promotion interstitial closed");
    }

    protected override void OnDestroy()
    {
        if (showing && PromotionConst.PAUSE_GAME_ON_SHOWING_INTERSTITIAL) Time.TimeScale = timeScale;
        showing = false;
    }
}
