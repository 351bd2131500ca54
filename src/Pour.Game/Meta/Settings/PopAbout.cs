/*
 * Connects the about card's buttons and writes the version line when the panel is initialised. The
 * privacy button hands its address to OutsideLink, which opens only https pages in the browser,
 * while the data-rights button shows another popup within the game.
 */
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Services.Analytics;

namespace Pour.Game.Meta.Settings;

/// <summary>About the game: its version, the privacy policy in the browser and the data-rights request.</summary>
public sealed partial class PopAbout : BasePop
{
    public const string VERSION_PREFIX = "Version ";

    public SceneObject? root { get; private set; }
    public SceneObject? privacyBtn { get; private set; }
    public SceneObject? userRightsBtn { get; private set; }
    public SceneObject? closeBtn { get; private set; }
    public Text? versionInfo { get; private set; }

    protected override void InitPanel()
    {
        base.InitPanel();
        // Later lookups go through this card, so without "bg" the buttons and the version text
        // stay null.
        root = panel!.Find("bg");
        privacyBtn = root?.Find("privacyBtn");
        userRightsBtn = root?.Find("userRightsBtn");
        closeBtn = root?.Find("closeBtn");
        versionInfo = root?.Find("VersionInfo")?.GetComponent<Text>();
        MgrInputForClick.OnClick(privacyBtn, OnPrivacyClick);
        MgrInputForClick.OnClick(userRightsBtn, OnUserRightsClick);
        MgrInputForClick.OnClick(closeBtn, () => MgrUI.Instance.Hide<PopAbout>());
        versionInfo.Localize(VERSION_PREFIX + AppVersionInfo.VersionText);
    }


    public void OnPrivacyClick()
    {
        // Logged before the page is opened, so the press counts even when OutsideLink refuses the
        // address or the browser does not start.
        AnalyticsUtil.LogUIEvent("CL_AB_PR");
        OutsideLink.Open(ServerLinks.PrivacyLink);
    }

    public void OnUserRightsClick() => MgrUI.Instance.Show<PopUserRight>();
}
