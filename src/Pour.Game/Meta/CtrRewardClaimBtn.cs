/*
 * Shows video availability on a claim button through a pulse clip on this object and a grey
 * override on the button's image. OnInit finds both parts, and either may be missing: each state
 * then skips what it cannot change.
 */
using Pour.Engine.Core;
using Pour.Engine.Tweening;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Ads;

namespace Pour.Game.Meta;

/// <summary>A claim button that pulses while a video can pay for it and turns grey while none can.</summary>
public sealed class CtrRewardClaimBtn : CtrInspireBtnBase
{
    public const string PULSE_CLIP = "ClaimPulse";
    public const string BUTTON_PATH = "btnscale/ClaimBtn";
    public const float SETTLE_SECONDS = 0.1f;

    private Image? bg;
    private ClipPlayer? ani;

    public bool Pulsing => IsAlive(ani) && ani!.IsPlaying;
    public bool Grey => bg?.OverrideSprite != null;

    protected override void OnInit()
    {
        ani = Owner.GetComponent<ClipPlayer>();
        bg = Owner.Find(BUTTON_PATH)?.GetComponent<Image>();
    }

    public override void SetHasAdState()
    {
        if (bg != null) bg.OverrideSprite = null;
        if (bg != null) TweenEngine.Kill(bg.Owner.Transform);
        if (IsAlive(ani) && ani!.HasClip(PULSE_CLIP))
        {
            // Stopping first means a repeated call starts the pulse again.
            ani.Stop();
            ani.Play(PULSE_CLIP);
        }
    }

    public override void SetNoAdState()
    {
        if (bg != null) bg.OverrideSprite = CommonSpriteLoader.Instance?.Gray_Btn ?? Foundation.UI.UISprites.Load("btn_grey");
        if (IsAlive(ani)) ani!.Stop();
        // The clip can stop in mid-pulse, so the button's parent, "btnscale" in BUTTON_PATH, is
        // eased back to scale 1 from whatever size it had.
        bg?.Owner.Parent?.Transform.ScaleTo(1f, SETTLE_SECONDS);
    }
}
