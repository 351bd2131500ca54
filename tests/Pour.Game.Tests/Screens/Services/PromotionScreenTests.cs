/*
 * Serves three generated picture bundles from a local HTTP server, hands the promotion code a
 * table that points at them, and checks by pixel colour that each picture reaches the screen. The
 * banner and icon are awaited first, then the interstitial is asked for, loaded, shown after the
 * cutscene and closed. Each picture has its own flat colour, so one probe tells which one was
 * drawn. The probe points keep clear of the white labels, because their glyphs depend on the
 * machine's default font.
 */
using System.Numerics;
using Pour.Engine.Assets;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Game.Foundation.Core.Bundles;
using Pour.Game.Play.Page;
using Pour.Game.Services.Promotion;
using Pour.Game.Tests.Play;
using Pour.Game.Tests.Services;
using Pour.Game.Tests.UI;
using Pour.Tests.Support;
using SkiaSharp;
using static Pour.Tests.Support.ScreenShot;
using Pour.Game.Services.Ads;

namespace Pour.Game.Tests.Screens.Services;

/// <summary>
/// A promotion table reaches a running game: the promoted app's banner shows along the bottom of
/// the play page and its icon in the top bar, and its interstitial covers the page after the cutscene.
/// </summary>
[NeedsDisplay]
public class PromotionScreenTests
{
    private static readonly SKColor BannerColour = SKColor.Parse("#1E9E8F");
    private static readonly SKColor IconColour = SKColor.Parse("#F28C28");
    private static readonly SKColor FullColour = SKColor.Parse("#6A3FC8");

    [Fact]
    public void TheBannerIconAndInterstitialOfTheTablesAppShowOnThePlayPage()
    {
        VirtualDisplay.Run(() =>
        {
            // The server below speaks plain HTTP on the loopback address, which this setting
            // permits. It is static and would outlive the test, so the finally block puts default
            // settings back.
            BundleSettings.Current = new BundleSettings { AllowLoopbackHttp = true };
            byte[] banner = Bundle(1080, 150, BannerColour, "Bubble Match: play free"), icon = Bundle(120, 120, IconColour, "BM"),
                fullPicture = Bundle(900, 1200, FullColour, "Bubble Match");
            // Paths other than the banner's and the icon's get the large picture, so full.hd needs
            // no case of its own.
            using var server = new LoopbackServer(request => LoopbackServer.Answer(200, request.Target switch
            {
                "/banner.hd" => banner,
                "/icon.hd" => icon,
                _ => fullPicture,
            }, "application/octet-stream"));
            using var f = new PlayPageFixture().Launch(5);
            try
            {
                // The table holds one app with a bundle address for each of the three placements.
                // InitConf must accept it before the tool has anything to load.
                Assert.True(new PromotionConf().InitConf(PromotionFixture.Table(("com.example.bubbles", 1, new[]
                {
                    (PromotionPlacement.Banner, server.Url + "banner.hd"), (PromotionPlacement.Icon, server.Url + "icon.hd"),
                    (PromotionPlacement.Interstitial, server.Url + "full.hd"),
                })), null));
                var tool = InAppPromotionTool.Instance!;
                // The bundles arrive over HTTP while frames run, so both views are null at first
                // and must not be touched before this wait ends.
                Wait(f, () => tool.banner != null && tool.icon != null);
                f.Run(0.2f);
                var shot = Take(f.Game.Host, "promotion-banner-icon.png");
                Assert.True(tool.banner!.Owner.ActiveInHierarchy);
                var bannerCentre = ScreenPoint.CentreOf(tool.banner.Owner);
                // Half the banner's height in window pixels: its design height times the tool's
                // own scale times the canvas scale, halved. The probes below are offsets from the
                // centre in the same pixels.
                float bannerHalf = InAppPromotionTool.BANNER_HEIGHT * tool.bannerScale * tool.banner.Owner.GetComponent<Pour.Engine.UI.Image>()!.Canvas!.ScaleFactor / 2f;
                // Below the banner's white label, which only some machines' default font draws.
                AssertNear(ToColor(BannerColour), shot.At(new Vector2(bannerCentre.X + 150, bannerCentre.Y + bannerHalf * 0.6f)), "the banner");
                // Screen y grows downward, so centre plus half is the banner's bottom edge. One
                // pixel is allowed for rounding.
                Assert.True(bannerCentre.Y + bannerHalf <= f.Game.Host.Height + 1, $"the banner reaches below the window ({bannerCentre.Y} + {bannerHalf})");
                AssertNear(ToColor(BannerColour), shot.At(new Vector2(bannerCentre.X - 200, bannerCentre.Y + bannerHalf - 10)), "the banner's lower part");
                AssertNear(ToColor(IconColour), shot.At(ScreenPoint.CentreOf(f.PanelChild("Top/" + PageCorePlay.PROMOTION_ICON)!)), "the icon");

                // The first request returns false because the interstitial is not loaded yet. The
                // test then waits for the view and repeats the request, which now succeeds.
                Assert.False(tool.ShowInterstitial("IAD_WIN", null, null));
                Wait(f, () => tool.interstitial != null);
                Assert.True(tool.ShowInterstitial("IAD_WIN", null, null));
                // The interstitial comes up behind the cutscene, so the screenshot has to wait
                // until that has stopped playing, with a few more frames for the picture to be
                // drawn.
                Assert.True(f.Game.Host.RunUntil(() => !Pour.Game.Services.Ads.MgrAdCutscene.Instance.Playing, 3f));
                f.Game.Frames(3);
                var full = Take(f.Game.Host, "promotion-interstitial.png");
                var picture = ScreenPoint.CentreOf(tool.interstitial!.Owner.Find("Picture")!);
                // The label sits in the upper part of the picture, so a point 60 pixels below the
                // centre hits bare panel colour.
                AssertNear(ToColor(FullColour), full.At(picture + new Vector2(0, 60)), "the interstitial's picture");
                // Game time stands still while the interstitial is open, and its close button must
                // set it running again. Without the second check a page left frozen after the ad
                // would go unnoticed.
                Assert.Equal(0f, Pour.Engine.Timing.Time.TimeScale);
                tool.interstitial.btnClose!.OnClick.Invoke();
                Assert.Equal(1f, Pour.Engine.Timing.Time.TimeScale);
            }
            finally { BundleSettings.Current = new BundleSettings(); }
        });
    }

    /// <summary>
    /// Steps the game until the condition holds, and fails the test with a message if it never
    /// does.
    /// </summary>
    private static void Wait(PlayPageFixture f, Func<bool> done) => Assert.True(f.Game.StepUntilAnswered(done), "the promotion views did not load");

    private static Color ToColor(SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f, 1f);

    /// <summary>A bundle whose picture "ad" is a rounded panel of one colour with a line of text.</summary>
    private static byte[] Bundle(int width, int height, SKColor colour, string label)
    {
        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var fill = new SKPaint { Color = colour, IsAntialias = true };
            canvas.DrawRoundRect(new SKRect(0, 0, width, height), height * 0.12f, height * 0.12f, fill);
            // The font size is limited by both sides so the label suits wide and square pictures.
            // For the 1080 by 150 banner it is min(52.5, 129.6) = 52.5, which puts the baseline at
            // 30 + 52.5 = 82.5, above the banner probes in the lower part.
            using var font = new SKFont(SKTypeface.Default, Math.Min(height * 0.35f, width * 0.12f));
            using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawText(label, width / 2f, height * 0.2f + font.Size, SKTextAlign.Center, font, ink);
        }
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // The sprite is named "ad", has its pivot at the middle and keeps the bitmap's own pixel
        // size.
        return new BundleWriter().Add(new BundleSprite("ad", png.ToArray(), width, height, 0.5f, 0.5f, 100f)).ToFileBytes();
    }
}
