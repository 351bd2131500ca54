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
            var centres = pop.starButtons.Select(s => ScreenPoint.CentreOf(s.Owner)).ToArray();

            var before = Take(f.Game.Host, "rate-popup.png");
            foreach (var c in centres) AssertNear(PopRate.StarEmpty, before.At(c), "an empty star", 0.2f);

            f.Game.Host.Click(centres[4]);
            f.Game.Frames(3);
            var after = Take(f.Game.Host, "rate-five-stars.png");
            foreach (var c in centres) AssertNear(PopRate.StarFull, after.At(c), "a full star", 0.2f);
        });
    }
}
