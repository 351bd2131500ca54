/*
 * Runs the game with the simulated ad SDK on a virtual display and compares pixels of the captured
 * frames with the colours the overlay is built from. Each test starts an AdFixture, brings up one
 * kind of ad or form, lets game time pass, takes a shot and samples it at points found from scene
 * paths. Settings and the consent form are put in place before Launch. Renaming or moving a node
 * in the overlay breaks the paths used here.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Game.Services.Ads;
using Pour.Game.Tests.Ads;
using Pour.Game.Tests.Play;
using Pour.Platform.Ads;
using Pour.Platform.Ads.Overlay;
using Pour.Platform.Overlay;
using Pour.Tests.Support;
using static Pour.Tests.Support.ScreenShot;

namespace Pour.Game.Tests.Screens.Ads;

/// <summary>
/// What a player sees of the simulated ads, drawn by the real renderer: the banner strip under the
/// board, the interstitial card, the rewarded video's card with its bar, the cutscenes and the
/// consent form, each labelled as simulated. Frames are left in screens/.
/// </summary>
[NeedsDisplay]
public class AdOverlayScreenTests
{
    /// <summary>
    /// Turns a scene path into its point on the screen, in the pixels a shot is sampled by. A
    /// missing node throws with its path, which tells more than a null reference would.
    /// </summary>
    private static Vector2 At(AdFixture ads, string path) =>
        PlayPageFixture.UIScreen(ads.Game.Host.Find(path) ?? throw new InvalidOperationException("no " + path));

    /// <summary>
    /// Samples 45% of the width left of the centre, which is just inside the tag's left edge.
    /// </summary>
    private static void AssertBadge(AdFixture ads, Pour.Engine.Rendering.Texture shot, string path) =>
        AssertNear(OverlayBuild.Badge, shot.At(At(ads, path) + new Vector2(-0.45f * Width(ads, path), 0)), path + " (the simulated-ad tag)", 0.15f);

    /// <summary>
    /// Measures in screen pixels, by taking two opposite corners through the canvas's
    /// WorldToScreen, so the sampling offsets follow the canvas scale.
    /// </summary>
    private static float Width(AdFixture ads, string path)
    {
        var rect = (Pour.Engine.UI.RectTransform)ads.Game.Host.Find(path)!.Transform;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        return Vector2.Transform(corners[2], rect.Canvas!.WorldToScreen).X - Vector2.Transform(corners[0], rect.Canvas!.WorldToScreen).X;
    }

    [Fact]
    public void TheBannerStripLiesUnderTheBoardAndItsButtons()
    {
        VirtualDisplay.Run(() =>
        {
            using var ads = new AdFixture().Launch();
            // The banner is not there straight after launch, so the test waits up to 3 seconds for
            // it.
            Assert.True(ads.RunUntil(() => ads.Sdk.BannerVisible, 3f));
            ads.Play.Run(0.2f);
            var shot = Take(ads.Game.Host, "ad-banner.png");
            float height = Pour.Engine.Rendering.Screen.Height;
            // Screen y grows downwards, so this point lies 10 pixels above the lower edge, at 80%
            // of the width.
            AssertNear(OverlayBuild.BannerColor, shot.At(new Vector2(Pour.Engine.Rendering.Screen.Width * 0.8f, height - 10)), "the banner strip");
            AssertBadge(ads, shot, "SimulatedAdCanvas/Banner/Badge");
            var (_, bottom) = ads.Play.UIScreenEdges(PlayPageFixture.PANEL + "Bottom/UndoBtn");
            // The banner takes the lowest 75 pixels; one pixel is allowed for rounding.
            Assert.True(bottom <= height - 75 + 1, "the buttons stand above the banner");
        });
    }

    [Fact]
    public void TheInterstitialCardCountsDownThenOffersItsClose()
    {
        VirtualDisplay.Run(() =>
        {
            using var ads = new AdFixture();
            // The two-second delay leaves time to take a frame while the close button is still
            // hidden.
            ads.Sdk.Settings.InterstitialCloseDelay = 2;
            ads.Launch();
            // The call returns true before the ad is up: the ad-break card plays first, so it is
            // captured here and the interstitial is waited for afterwards.
            Assert.True(MgrAd.Instance.ShowInterstitial(AdPlacement.IAD_GAME_WIN, false));
            ads.Play.Run(0.3f);
            var cut = Take(ads.Game.Host, "ad-cutscene.png");
            AssertNear(AdCutsceneTemplate.Card, cut.At(At(ads, "UIRoot/CanvasAdLoading/adloading/Default/card") + new Vector2(0, 30)), "the ad-break card", 0.2f);
            Assert.True(ads.RunUntil(() => ads.InterstitialOnScreen));
            ads.Play.Run(0.3f);
            var counting = Take(ads.Game.Host, "ad-interstitial-countdown.png");
            // The node exists from the start but is inactive during the countdown, so the check
            // reads ActiveSelf and not whether Find succeeds.
            Assert.False(ads.Game.Host.Find("SimulatedAdCanvas/Interstitial/Card/CloseButton")!.ActiveSelf);
            AssertNear(OverlayBuild.BannerColor, counting.At(At(ads, "SimulatedAdCanvas/Interstitial/Card/Art") + new Vector2(0, 120)), "the ad's picture");
            // A captured pixel is already blended with the game behind it, so the colour is
            // compared at full alpha and with a wider tolerance.
            AssertNear(OverlayBuild.Backdrop.WithAlpha(1), counting.At(new Vector2(3, 3)), "the backdrop over the whole window", 0.25f);
            AssertBadge(ads, counting, "SimulatedAdCanvas/Interstitial/Card/Badge");
            ads.CloseInterstitial();
            Assert.True(ads.RunUntil(() => !ads.InterstitialOnScreen));
        });
    }

    [Fact]
    public void TheRewardedCardFillsItsBarThenPays()
    {
        VirtualDisplay.Run(() =>
        {
            using var ads = new AdFixture();
            // With a video of 2 seconds, the shot after 1 second finds the bar about half full.
            ads.Sdk.Settings.VideoLength = 2;
            ads.Launch();
            bool paid = false;
            Assert.True(MgrAd.Instance.ShowRewardVideo(AdPlacement.VAD_AddUndo, () => paid = true, null));
            Assert.True(ads.RunUntil(() => ads.VideoOnScreen));
            ads.Play.Run(1.0f);
            var shot = Take(ads.Game.Host, "ad-rewarded.png");
            var track = ads.Game.Host.Find("SimulatedAdCanvas/Rewarded/Card/ProgressTrack")!;
            var centre = PlayPageFixture.UIScreen(track);
            float width = Width(ads, "SimulatedAdCanvas/Rewarded/Card/ProgressTrack");
            // The offsets of 0.4 widths fall at 10% and 90% of the track, far enough from the
            // middle that a few frames more or less do not matter.
            AssertNear(OverlayBuild.Accent, shot.At(centre + new Vector2(-width * 0.4f, 0)), "the played part of the bar");
            AssertNear(OverlayBuild.Track, shot.At(centre + new Vector2(width * 0.4f, 0)), "the part still to play");
            AssertBadge(ads, shot, "SimulatedAdCanvas/Rewarded/Card/Badge");
            // The reward must not come while the video is still playing; the callback sets the
            // flag only later.
            Assert.False(paid);
            Assert.True(ads.RunUntil(() => paid, 3f));
        });
    }

    [Fact]
    public void TheHotStartCutsceneAndTheConsentForm()
    {
        VirtualDisplay.Run(() =>
        {
            using var ads = new AdFixture();
            // No form is needed at the start here; the privacy options open it afterwards.
            var form = new DesktopConsentForm(() => false);
            AdSdks.SetConsentForm(form);
            // The launch does not wait for ads, as the cutscene and the form are opened directly
            // by the test.
            ads.Launch(waitForAds: false);
            Assert.True(MgrAdCutscene.Instance.Show(null, AdCutsceneType.HotStart));
            ads.Play.Run(0.8f);
            var hot = Take(ads.Game.Host, "ad-hotstart.png");
            var welcome = At(ads, "UIRoot/CanvasAdLoading/adloading/HotStart/welcome");
            // The title is thin lettering, so one sampled point could miss it; near-white pixels
            // around its centre are counted instead.
            Assert.True(hot.Count(welcome, 40, c => Near(c, Color.White, 0.3f)) > 50, "the welcome-back title");
            // The cutscene has to end first, or it could still be on screen in the form's shot.
            Assert.True(ads.RunUntil(() => !MgrAdCutscene.Instance.Playing, 3f));

            form.ShowPrivacyOptions();
            ads.Play.Run(0.1f);
            var consent = Take(ads.Game.Host, "ad-consent.png");
            AssertNear(OverlayBuild.Accent, consent.At(At(ads, "SimulatedAdCanvas/Consent/Card/AgreeButton") + new Vector2(-30, 0)), "the agree button");
            AssertNear(OverlayBuild.CardColor, consent.At(At(ads, "SimulatedAdCanvas/Consent/Card") + new Vector2(0, -10)), "the form's card", 0.1f);
            ads.Play.ClickOverlay("Consent/Card/AgreeButton");
            // The click is handled in the frames that follow, so the answer is read only after two
            // steps.
            ads.Step(2);
            Assert.Equal(ConsentAnswer.Agreed, form.Answer);
        });
    }
}
