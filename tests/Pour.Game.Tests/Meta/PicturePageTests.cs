/*
 * Each test stores piece strings, launches the game through PictureScreens, reaches the page with
 * a click on the play page's button and reads back the row views. The order matters: build the
 * screens, store, launch, open, since stored values are taken up at launch. Rows are numbered
 * across rounds, four groups to a round, so round 1 group 2 is row 6. Stored pieces belong to the
 * current round only, and earlier rounds show as finished without any. Row views are reused as the
 * list moves, so the tests look a view up by the row it shows.
 */
using Pour.Game.Foundation.Core;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta.Pictures;
using Pour.Game.Play.Page;
using Pour.Game.Tests.Bundles;

namespace Pour.Game.Tests.Meta;

/// <summary>The collection page opened from the play page: which rows it has, where it opens, what each picture shows, and its single-picture popup.</summary>
public sealed class PicturePageTests : IDisposable
{
    /// <summary>
    /// Not readonly, because a test that needs other tables disposes this one and puts its own in
    /// its place; Dispose then frees whichever is current.
    /// </summary>
    private PictureScreens screens = new();

    public void Dispose() => screens.Dispose();

    private PageLightPuzzle Page => screens.Screen<PageLightPuzzle>();

    /// <summary>
    /// Needs the play page showing and input unblocked. Three more frames run after the page
    /// reports Showing, before a caller reads any row.
    /// </summary>
    private void OpenFromThePlayPage()
    {
        screens.Click(screens.Play.Page.panel!.Find("Top/puzzleBtn"));
        Assert.True(screens.RunUntil(() => Page.uiState == UIState.Showing));
        screens.Play.Game.Frames(3);
    }

    /// <summary>
    /// Finds the view by the row it is bound to, not by its place in the list. Hidden views are
    /// skipped because they can still carry a row index. Two active views on one row make
    /// SingleOrDefault throw; no view at all gives the message with the indices that are there.
    /// </summary>
    private CtrLightPuzzleGroup RowShowing(int row) =>
        Page.Rows.SingleOrDefault(r => r.Owner.ActiveSelf && r.GetItemIndex() == row)
        ?? throw new Xunit.Sdk.XunitException($"no row view shows row {row}: {string.Join(",", Page.Rows.Select(r => r.GetItemIndex() + (r.Owner.ActiveSelf ? "" : "(hidden)")))} of {Page.infiniteLightPuzzle!.actualRequireCount} needed, viewport {Page.infiniteLightPuzzle.ViewPortHeight}");

    /// <summary>Two rounds of groups of 5, 6, 2, 1 pictures, the player in round 1.</summary>
    private void StartInRoundOne(string? pictures = null)
    {
        screens.Dispose();
        screens = new PictureScreens(pictures ?? PictureWorld.PicturesOfRounds(2, 5, 6, 2, 1), PictureWorld.Rewards(2), puzzleScenes: 8);
        // The round and the pieces have to be stored between building the screens and Launch,
        // which reads them.
        PrefsUtil.SetInt(MgrLightPuzzle.LIGHTPUZZLE_ROUND_SAVE_KEY, 1);
        // Store takes a group and a picture but no round: with round 1 saved above, these pieces
        // belong to round 1 and appear in rows 4 and 5.
        PictureScreens.Store(0, 0, "100000001");
        PictureScreens.Store(1, 1, MgrLightPuzzle.completePuzzleSaveStr);
        screens.Launch();
    }

    [Fact]
    public void InRoundOneThePageHasEightRowsOpensAtRowFourAndShowsRoundZeroFinished()
    {
        StartInRoundOne();
        OpenFromThePlayPage();

        var list = Page.infiniteLightPuzzle!;
        // Two rounds of four groups give 8 rows, and the page opens at the current round's first
        // group: 1 * 4 + 0 = 4.
        Assert.Equal(8, list.totalItemCount);
        Assert.Equal(4, list.itemList[0].GetItemIndex());
        var first = RowShowing(4);
        Assert.Equal("Group 0", first.groupTitleTxt!.Value);

        // A picture with pieces 0 and 8 shows those two and its border, not the whole picture.
        var partial = first.Pictures[0];
        Assert.Equal(new[] { true, false, false, false, false, false, false, false, true }, partial.Pieces.Select(p => p.Owner.ActiveSelf));
        Assert.True(partial.border!.ActiveInHierarchy);
        Assert.False(partial.picImg!.Owner.ActiveSelf);
        Assert.Equal("Collect to get rewards", first.ctrLightPuzzleGroupReward!.rewardTxt!.Value);

        // Row 5 is round 1, group 1, whose picture 1 was stored complete, so the whole image
        // stands in place of the border.
        var finished = RowShowing(5).Pictures[1];
        Assert.True(finished.picImg!.Owner.ActiveSelf);
        Assert.False(finished.border!.ActiveInHierarchy);
        // Group 1 has six pictures and group 2 two: a row hides the views it does not need.
        Assert.Equal(6, RowShowing(5).Pictures.Count(p => p.Owner.ActiveSelf));
        // RowShowing throws for a row without a view, so the list is moved and given two frames to
        // bind one.
        list.MoveToRow(6);
        screens.Play.Game.Frames(2);
        Assert.Equal(2, RowShowing(6).Pictures.Count(p => p.Owner.ActiveSelf));

        list.MoveToRow(0);
        screens.Play.Game.Frames(2);
        // Only as many of round 0's four rows are checked as have a view at this position; the
        // loop ends at the first row without one.
        for (int row = 0; row < 4 && Page.Rows.Any(r => r.Owner.ActiveSelf && r.GetItemIndex() == row); row++)
        {
            var done = RowShowing(row);
            // No pieces were stored for round 0. Its pictures show whole because the player is
            // already past that round.
            Assert.All(done.Pictures.Where(p => p.Owner.ActiveSelf), p => Assert.True(p.picImg!.Owner.ActiveSelf && !p.border!.ActiveInHierarchy));
            Assert.Equal("Rewarded", done.ctrLightPuzzleGroupReward!.rewardTxt!.Value);
            Assert.True(done.ctrLightPuzzleGroupReward.rewards!.ActiveSelf);
            Assert.False(done.ctrLightPuzzleGroupReward.boxBg!.ActiveSelf);
        }
    }

    [Fact]
    public void ARowBoundAgainNeverTakesTheSpriteItsLastPictureAsked()
    {
        using var server = new BundleServer();
        // The setting is static, so the finally block puts a fresh one back for the tests that
        // follow.
        Pour.Game.Foundation.Core.Bundles.BundleSettings.Current = new() { AllowLoopbackHttp = true };
        try
        {
            // Round 1's pictures download from the loopback server, which holds them back.
            string table = PictureWorld.PicturesOfRounds(2, 5, 6, 2, 1).Replace("\"httpUrl\":\"\"", "\"httpUrl\":\"" + server.Url + "\"");
            // Searching from one past the first match finds the second round's group list. The
            // table is split there, so only round 1's pictures become server pictures and round
            // 0's stay local.
            int second = table.IndexOf("\"puzzleGroupList\"", table.IndexOf("\"puzzleGroupList\"") + 1);
            table = table[..second] + table[second..].Replace("\"isServer\":0,\"link\":\"\"", "\"isServer\":1,\"link\":\"late\"");
            // The hold must be in place before the launch, or the download could finish before the
            // row is bound again.
            var gate = server.Hold("late.hd");
            StartInRoundOne(table);
            OpenFromThePlayPage();
            var row = RowShowing(5);
            var view = row.Pictures[0];
            // Still no sprite, which shows that the request is pending when the row changes.
            Assert.Null(view.picSprite);

            row.SetRow(1); // bound to round 0, group 1 before the download comes
            Assert.True(screens.RunUntil(() => view.picSprite != null));
            var shipped = view.picSprite!;
            gate.SetResult(TestBundles.File("late"));
            // Waiting for the cache entry of round 1, group 1, picture 0 proves that the late
            // download did arrive; without it the checks below would also pass if nothing had
            // come.
            Assert.True(screens.RunUntil(() => LightPuzzleSpriteLoader.Instance.IsSpriteCached(MgrLightPuzzle.PersistentPicturePath(1, 1, 0))));
            screens.Play.Game.Frames(5);

            Assert.Same(shipped, view.picSprite);
            Assert.NotEqual("late", view.picImg!.Sprite!.Name);
        }
        finally
        {
            Pour.Game.Foundation.Core.Bundles.BundleSettings.Current = new();
        }
    }

    [Fact]
    public void APictureOpensLargeWithItsNameAndTheCoinHintWhileUnfinished()
    {
        StartInRoundOne();
        OpenFromThePlayPage();
        // A function rather than a value, because the popup exists only after the first click.
        // Later waits drop the null check, as the popup is still found after it closes.
        var show = screens.Screen<PopSingleLightPuzzleShow>;

        screens.Click(RowShowing(4).Pictures[0].bgTrans!.Owner);
        Assert.True(screens.RunUntil(() => show()?.uiState == UIState.Showing));
        Assert.Equal("Picture 0-0", show().titleTxt!.Value);
        Assert.True(show().bottom!.ActiveSelf);
        Assert.Equal("200", show().bottom!.Find("coinCount")!.GetComponent<Pour.Engine.UI.Text>()!.Value);
        Assert.Equal(new[] { true, false, false, false, false, false, false, false, true }, show().ctrLightPuzzle!.Pieces.Select(p => p.Owner.ActiveSelf));

        screens.Click(show().center!.Find("puzzleScale")); // the picture keeps the popup open
        // Half a second gives a close time to show, had the click started one.
        screens.Seconds(0.5f);
        Assert.Equal(UIState.Showing, show().uiState);
        screens.Click(show().closeBtn);
        Assert.True(screens.RunUntil(() => show().uiState == UIState.Close));

        screens.Click(RowShowing(5).Pictures[1].bgTrans!.Owner);
        Assert.True(screens.RunUntil(() => show().uiState == UIState.Showing));
        Assert.False(show().bottom!.ActiveSelf);
        Assert.True(show().ctrLightPuzzle!.picImg!.Owner.ActiveSelf);
    }

    [Fact]
    public void BackReturnsToThePlayPageAndANewRoundLaysTheRowsOutAgain()
    {
        screens.Dispose();
        screens = new PictureScreens(PictureWorld.PicturesOfRounds(2, 5, 5, 5, 5), PictureWorld.Rewards(2), puzzleScenes: 8);
        PictureScreens.StoreRoundDone();
        // Stored after the whole round, so that it replaces the complete string of this picture
        // and leaves piece 8 as the only gap.
        PictureScreens.Store(3, 4, "111111110");
        screens.Launch();
        OpenFromThePlayPage();
        // In round 0 the list holds that round's four groups; the next round's rows are not there
        // yet.
        Assert.Equal(4, Page.infiniteLightPuzzle!.totalItemCount);
        screens.Click(Page.backBtn);
        Assert.True(screens.RunUntil(() => screens.Play.Page.uiState == UIState.Showing));

        // With one gap left the random choice has one outcome. The round changes inside this call
        // while the page is hidden, so the page only notes that it must lay out again when next
        // opened.
        Assert.True(MgrLightPuzzle.Instance.UnlockRandomPiece(0, 3, 4, out _)); // the last piece of round 0
        Assert.Equal(1, MgrLightPuzzle.Instance.CurrentRound);
        Assert.True(Page.needUpdateUI);
        OpenFromThePlayPage();

        Assert.False(Page.needUpdateUI);
        Assert.Equal(8, Page.infiniteLightPuzzle.totalItemCount);
        Assert.Equal("Group 0", RowShowing(4).groupTitleTxt!.Value);
        // The new round starts with its pieces reset, so none of its pictures shows whole.
        Assert.All(RowShowing(4).Pictures.Where(p => p.Owner.ActiveSelf), p => Assert.False(p.picImg!.Owner.ActiveSelf));
    }

    [Fact]
    public void ABrokenShippedTableStartsTheGameWithTheCollectionOffAndAnEmptyPage()
    {
        screens.Dispose();
        // The text breaks off inside the group list, so it cannot be parsed.
        screens = new PictureScreens("{\"rounds\":[{\"puzzleGroupList\":[", PictureWorld.Rewards(1));
        screens.Launch();

        Assert.False(MgrLightPuzzle.Instance.IsOn);
        // A main-level win of level 12 grants a piece at any counter, so a null here comes from
        // the collection being off.
        Assert.Null(screens.WinLevel(12));
        Assert.True(screens.RunUntil(() => screens.Screen<Pour.Game.Meta.PopWinNext>()?.uiState == UIState.Showing));
        screens.Click(screens.Screen<Pour.Game.Meta.PopWinNext>().NextButton);
        // Showing alone is not enough: the click on the collection button needs the input block to
        // have ended too.
        Assert.True(screens.RunUntil(() => screens.Play.Page.uiState == UIState.Showing && !MgrInput.block));
        OpenFromThePlayPage();
        Assert.Equal(0, Page.infiniteLightPuzzle!.totalItemCount);
        Assert.DoesNotContain(Page.Rows, r => r.Owner.ActiveSelf);
    }
}
