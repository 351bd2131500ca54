/*
 * Seeds saved progress or coins, launches the game at level 23, opens the challenge page or the
 * theme shop through its real button, and probes one screenshot. The order matters: the saved
 * values are written before Launch, and the page is fetched from MgrUI only after frames have run
 * for it to open. Where an icon or picture has no single colour to compare, the tests count
 * matching pixels around a point instead of reading one.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta;
using Pour.Game.Meta.Challenge;
using Pour.Game.Meta.Theme;
using Pour.Game.Play.Flow;
using Pour.Game.Tests.Play;
using Pour.Puzzle;
using Pour.Tests.Support;
using static Pour.Tests.Support.ScreenShot;

namespace Pour.Game.Tests.Screens.Meta;

/// <summary>The theme shop and the challenge page drawn by the real renderer, left in screens/ and probed where they show their point.</summary>
[NeedsDisplay]
public class ShopAndChallengeScreenTests
{
    private static readonly Color Tick = Color.FromHex("#2DB84C");

    [Fact]
    public void TheChallengeListShowsATickedLevelOpenOnesAndLockedOnes()
    {
        VirtualDisplay.Run(() =>
        {
            using var f = new PlayPageFixture();
            // The save is a string with one character for each level of batch 0: a '1' for the
            // first level, then '0' up to BATCH_COUNT, so only level 1 counts as passed.
            PrefsUtil.SetString(MgrChallengeProgress.CHALLENGE_NORMAL_SAVE_KEY + "0", "1".PadRight(MgrChallengeProgress.BATCH_COUNT, '0'));
            PrefsUtil.SetInt(MgrChallengeProgress.CHALLENGE_NORMAL_MIN_LEVEL_TO_PASS_KEY, 2);
            f.Launch(23);
            f.ClickButton("Top/challengeBtn");
            f.Run(0.5f);
            var page = MgrUI.Instance.GetHostObject().GetComponent<PageChallenge>()!;
            // Rows are picked by their Index rather than their place in itemList; Single throws if
            // a row is missing or there twice. Row 0 holds the open levels, row 1 the locked ones.
            var cells = page.NormalList!.itemList.Single(r => r.Index == 0).ctrLevelList;
            var locked = page.NormalList.itemList.Single(r => r.Index == 1).ctrLevelList[0];
            var shot = Take(f.Game.Host, "challenge-list.png");
            // The tick of level 1 is green; an open level's play button is blue; a locked card is pale with no button.
            var tick = PlayPageFixture.UIScreen(cells[0].Owner.Find("bg/unlockBg/gou")!);
            // The second argument is a reach on each side of the point, so 12 covers 25 by 25
            // pixels, and more than 60 of those 625 must be clearly green.
            Assert.True(shot.Count(tick, 12, c => c.G > c.R + 0.25f && c.G > c.B + 0.2f) > 60, "no green tick on level 1");
            var play = PlayPageFixture.UIScreen(cells[1].Owner.Find("bg/unlockBg/btn")!);
            Assert.True(shot.Count(play, 14, c => c.B > c.R + 0.25f) > 100, "no blue play button on level 2");
            var lockedButton = PlayPageFixture.UIScreen(locked.Owner.Find("bg")!) + new Vector2(0, 40);
            // An upper limit this time: of 21 by 21 pixels, fewer than 20 may be button blue,
            // which leaves room for a few stray bluish edge pixels.
            Assert.True(shot.Count(lockedButton, 10, c => c.B > c.R + 0.25f && c.B > c.G + 0.1f) < 20, "a locked card shows a play button");
            AssertNear(MetaPageParts.PageColor, shot.At(new Vector2(6, f.Game.Host.Height / 2f)), "page background");
        });
    }

    [Fact]
    public void ABoughtSkinShowsItsPictureWhereTheLockedCardsShowAQuestionMark()
    {
        VirtualDisplay.Run(() =>
        {
            using var f = new PlayPageFixture();
            // The purchase needs coins, so they are saved before the game launches.
            PrefsUtil.SetInt(MgrCoin.COIN_COUNT_SAVE_KEY, 500);
            f.Launch(23);
            f.ClickButton("Top/themeBtn");
            f.Run(0.3f);
            f.ClickUI("CanvasPage/PageTheme/Center/PurchaseBtn");
            f.Run(1f);
            var shop = MgrUI.Instance.GetHostObject().GetComponent<PageTheme>()!;
            // The test does not choose which skin the purchase gives; it reads the current one
            // afterwards and uses that id to find the card.
            int bought = MgrBottleSkin.Instance.CurBottleID;
            Assert.NotEqual(MgrBottleSkin.DEFAULT_BOTTLE_ID, bought);
            var cards = shop.Skins!.rowList.SelectMany(r => r.ctrShopItemArr).Where(i => i.ActiveSelf).ToList();
            var boughtCard = cards.Single(i => i.id == bought);
            var lockedCard = cards.First(i => !i.IsUnlock);
            Assert.True(boughtCard.PreviewShown, "the bought skin's preview never arrived");
            var shot = Take(f.Game.Host, "theme-shop-bought.png");
            // The colour test below takes the gap between the strongest and weakest channel. The
            // mask's #3F3270 has a gap of 62 out of 255, about 0.24, so it stays under 0.35 and
            // cannot pass for a picture.
            var preview = PlayPageFixture.UIScreen(boughtCard.Owner.Find("preview")!);
            // The bottle picture holds water colours; a locked card is the mask's even purple.
            Assert.True(shot.Count(preview, 40, c => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > 0.35f) > 200, "no coloured picture on the bought card");
            // Sixty pixels to the side of the card's centre, so that the plain mask is read and
            // not the question mark.
            var mask = PlayPageFixture.UIScreen(lockedCard.Owner) + new Vector2(60, 0);
            AssertNear(Color.FromHex("#3F3270"), shot.At(mask), "locked card's mask", 0.25f);
        });
    }
}
