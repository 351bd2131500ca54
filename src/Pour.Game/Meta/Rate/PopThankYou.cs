/*
 * Wires the close and OK buttons of the thank-you popup to one handler, which logs the press and
 * hides the popup. PopRate shows it over itself after a low rating and then closes, leaving this
 * popup to be dismissed alone.
 */
using Pour.Game.Foundation.UI;
using Pour.Game.Services.Analytics;

namespace Pour.Game.Meta.Rate;

/// <summary>A short thank-you after a rating of fewer than five stars; either button closes it.</summary>
public sealed partial class PopThankYou : BasePop
{
    public const string TitleStr = "Thank You!";
    public const string BodyStr = "Thanks for your feedback! We will keep making the game better.";
    public const string OkStr = "OK";

    public Pour.Engine.Core.SceneObject? closeBtn { get; private set; }
    public Pour.Engine.Core.SceneObject? loveBtn { get; private set; }

    protected override void InitPanel()
    {
        base.InitPanel();
        var bg = panel!.Find("bg");
        closeBtn = bg?.Find("closeBtn");
        loveBtn = bg?.Find("loveBtn");
        if (closeBtn != null) MgrInputForClick.Get(closeBtn).onClick = _ => OnButton();
        if (loveBtn != null) MgrInputForClick.Get(loveBtn).onClick = _ => OnButton();
    }

    public void OnButton()
    {
        // Shares its event name with PopRate.OnCloseClick, so that name alone does not tell which
        // popup closed.
        AnalyticsUtil.LogUIEvent("CL_RA_CL");
        MgrUI.Instance.Hide<PopThankYou>();
    }
}
