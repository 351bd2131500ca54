/*
 * Checks the rating popup by the pixels it leaves on screen. Each test runs inside
 * VirtualDisplay.Run, launches a play page, shows PopRate over it and steps 40 frames before it
 * takes positions or clicks. The first test compares the same five points before and after a
 * press. The second follows a press through to the simulated review sheet and probes that sheet's
 * own colours.
 */
using Pour.Engine.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta.Rate;
using Pour.Game.Services.Review;
using Pour.Game.Tests.Play;
using Pour.Game.Tests.UI;
using Pour.Tests.Support;
using static Pour.Tests.Support.ScreenShot;

namespace Pour.Game.Tests.Screens.Meta;

/// <summary>The rating popup drawn over the board: empty stars to start with, five gold ones after the fifth is pressed.</summary>
[NeedsDisplay]
public class RateScreenTests
{
    [Fact]
    public void StarsFillUpToThePressedOne()
    {
        VirtualDisplay.Run(() =>
        {
            using var f = new PlayPageFixture().Launch(5);
            var pop = MgrUI.Instance.ShowOver<PopRate>(RateShowType.OnlyInApp);
            f.Game.Frames(40);
            // Window pixels, worked out once after the popup has had its frames; both screenshots
            // and the click use these same five points, so the popup must not move between them.
            var centres = pop.starButtons.Select(s => ScreenPoint.CentreOf(s.Owner)).ToArray();

            var before = Take(f.Game.Host, "rate-popup.png");
            foreach (var c in centres) AssertNear(PopRate.StarEmpty, before.At(c), "an empty star", 0.2f);

            // Index 4 is the fifth and last button, so all five centres must turn gold, not just
            // the pressed one.
            f.Game.Host.Click(centres[4]);
            f.Game.Frames(3);
            var after = Take(f.Game.Host, "rate-five-stars.png");
            foreach (var c in centres) AssertNear(PopRate.StarFull, after.At(c), "a full star", 0.2f);
        });
    }

    [Fact]
    public void FiveStarsBringTheSimulatedReviewSheetOverEverything()
    {
        VirtualDisplay.Run(() =>
        {
            using var f = new PlayPageFixture().Launch(5);
            var review = new Pour.Platform.Review.DesktopInAppReview();
            // Put in place before the popup opens, so that the press further down reaches this
            // instance, whose Sheet the test then polls.
            InAppReviewAndroid.Service = review;
            var pop = MgrUI.Instance.ShowOver<PopRate>(RateShowType.InAppAndJump);
            f.Game.Frames(40);
            f.Game.Host.Click(ScreenPoint.CentreOf(pop.starButtons[4].Owner));
            // The sheet may be null until the press has brought it up, so the test waits up to 3
            // seconds for it to exist and be open.
            Assert.True(f.Game.Host.RunUntil(() => review.Sheet?.IsOpen == true, 3f));
            f.Game.Frames(2);
            var sheet = review.Sheet!;
            f.Game.Host.Click(ScreenPoint.CentreOf(sheet.StarObject(4)));
            f.Game.Frames(2);
            var shot = Take(f.Game.Host, "review-sheet.png");
            AssertNear(Color.FromHex("#FBBC04"), shot.At(ScreenPoint.CentreOf(sheet.StarObject(4))), "a tapped star", 0.2f);
            AssertNear(Color.FromHex("#DADCE0"), shot.At(ScreenPoint.CentreOf(sheet.StarObject(5))), "a star not tapped", 0.2f);
            AssertNear(Color.FromHex("#1A73E8"), shot.At(ScreenPoint.CentreOf(sheet.SubmitButton) + new System.Numerics.Vector2(-40, 0)), "the submit button", 0.2f);
        });
    }
}
