/*
 * Plays the real game headless through its play page and checks that the model, the views, the
 * popups and the saved game agree. A test launches the fixture first, puts a known board up,
 * presses bottles or buttons at their screen positions, and steps frames until pours, videos or
 * popups have finished. The model can change on the click itself while the views still move, so
 * some checks come before the settling and others after it. Window size, asset folder and game
 * state are static, so tests that change the window or the asset folder put them back in a finally
 * block.
 */
using Pour.Game.Foundation.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Meta;
using Pour.Game.Play.Bottle;
using Pour.Game.Play.Flow;
using Pour.Game.Play.Page;
using Pour.Game.Puzzle;
using Pour.Puzzle;
using Pour.Engine.Storage;
using Pour.Game.Tests.Puzzle;

namespace Pour.Game.Tests.Play;

public sealed class PlayPageTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so each starts with its own
    /// booted game; Dispose then clears the bottles' shared state and closes the host.
    /// </summary>
    private readonly PlayPageFixture play = new();

    public void Dispose() => play.Dispose();

    /// <summary>
    /// Paths below the play panel. ClickButton and PanelChild add the panel's prefix, while
    /// UIScreen and UIScreenEdges need PlayPageFixture.PANEL put in front.
    /// </summary>
    private const string Tap = "Bottom/TapBtn";
    private const string Add = "Bottom/AddBtn";
    private const string Undo = "Bottom/UndoBtn";
    private const string Restart = "Bottom/RestartBtn";

    /// <summary>Shows the bottom bar (main levels 1 and 2 hide it) over a board of level 5.</summary>
    private WaterGame PlayLevel5(params string[] tubes)
    {
        var game = PuzzleFixtures.NewGame(tubes);
        // The level is set before the game starts, so the page is laid out for level 5 from the
        // beginning; the further step lets the page run one more frame with the finished board.
        game.level = 5;
        play.Play(game);
        play.Game.Step();
        return game;
    }

    /// <summary>
    /// Runs once for each level group. The group is written to the prefs before Launch, because
    /// Launch boots the game and waits for its first board.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ClickingBottlesSolvesLevelOneAndNextStartsLevelTwo(int group)
    {
        PrefsUtil.SetInt(LocalLevelLoader.SIGN_KEY, group);
        play.Launch();
        Assert.Equal(1, play.Cur.level);
        var solver = new TubeSolver(SolverRules.Play);
        Assert.Equal(SolverOutcome.Solved, solver.Solve(play.Cur.datalist));
        // The solver supplies the moves and the clicks carry them out: the first click raises the
        // source, the second pours it. Settling after each pair keeps a click from landing on a
        // bottle that is still moving, and comparing the boards names the exact move that failed.
        foreach (var (source, target) in solver.Solution.ToArray())
        {
            string before = PlayPageFixture.Board(play.Cur);
            play.ClickBottle(source);
            play.ClickBottle(target);
            play.Settle();
            Assert.True(before != PlayPageFixture.Board(play.Cur), $"pouring {source} into {target} changed nothing on {before}");
        }
        Assert.True(play.Cur.IsAllSorted(), "level 1 should be solved by clicks");
        Assert.Equal(GameState.Win, PageCorePlay.gameState);
        // Passes when the save key is absent; a leftover save makes the value "saved", and the
        // assertion reports it.
        Assert.Null(PrefsUtil.HasKey(MgrGameSave.GAME_SAVEDATA_KEY) ? "saved" : null);

        Assert.True(play.Game.Host.RunUntil(() => play.WinPopupShowing, 3f), "the win popup should follow the last pour");
        play.ClickUI("CanvasPop/PopWinNext/nextBtn");
        // Both conditions are needed: the level shows that the next game has been taken up, and
        // the state shows that the win has been left behind.
        Assert.True(play.Game.Host.RunUntil(() => play.Page.curGame?.level == 2 && PageCorePlay.gameState == GameState.Playing, 3f));
        Assert.True(play.Game.Host.RunUntil(() => play.WinPopup!.uiState == UIState.Close, 1f), "the popup hides");
        Assert.False(play.Game.Logged("ui null"), "the first win's hide hook found no popup");
        Assert.Equal(2, MgrLevelProgress.Instance.CurrentLevel);
        Assert.NotNull(PlayPageFixture.SavedBoard());
    }

    /// <summary>
    /// The extra tube belongs to the game and outlives a restart, while the undo count goes back
    /// from 4 to 5. The saved copy must match the live board, fifth tube included, or a later start
    /// would bring back a different game.
    /// </summary>
    [Fact]
    public void RestartKeepsTheExtraTubeAndResetsTheBoardAndUndos()
    {
        play.Launch();
        var game = PlayLevel5("1_2_1_2", "2_1_2_1", "", "");
        play.QuickVideos();
        play.ClickButton(Add);
        // The tube is paid for by a video, so the test waits for the fifth tube and also for input
        // to be released; bottle clicks made earlier could be blocked.
        play.WatchVideo(() => game.datalist.Count == 5);
        Assert.True(play[4].Owner.ActiveSelf, "the new tube gets a view");
        play.ClickBottle(0);
        play.ClickBottle(2);
        play.Settle();
        play.ClickButton(Undo);
        Assert.Equal(4, game.undoCount);

        play.ClickButton(Restart);
        play.Game.Step();
        Assert.Equal(5, game.datalist.Count);
        Assert.Equal("[1_2_1_2] [2_1_2_1] [] [] []", PlayPageFixture.Board(game));
        Assert.Equal(5, game.undoCount);
        Assert.True(play[4].Owner.ActiveSelf);
        Assert.Equal(PlayPageFixture.Board(game), PlayPageFixture.Board(PlayPageFixture.SavedBoard()!));
    }

    [Fact]
    public void UndoPutsThePouredUnitsBackAndTheViewsRedrawFromTheModel()
    {
        play.Launch();
        var game = PlayLevel5("1_2_2", "1_1", "", "");
        // The whole top run moves at once: both 2s leave bottle 0 for the empty bottle 2, and a
        // single undo brings both back.
        play.ClickBottle(0);
        play.ClickBottle(2);
        play.Settle();
        Assert.Equal("[1] [1_1] [2_2] []", PlayPageFixture.Board(game));
        play.ClickButton(Undo);
        Assert.Equal("[1_2_2] [1_1] [] []", PlayPageFixture.Board(game));
        // Counts the unit views that are switched on: three again in bottle 0 and none in bottle
        // 2. This catches an undo that corrects the model but leaves the old water drawn.
        Assert.Equal(3, play[0].Units.Count(u => u.Owner.ActiveSelf));
        Assert.Equal(0, play[2].Units.Count(u => u.Owner.ActiveSelf));
        Assert.Equal("4", play.PanelChild("Bottom/UndoBtn")!.GetComponent<CtrUndoBtn>()!.CountShown);
    }

    /// <summary>
    /// A tube is full at four units. The second case has no mixed tube, yet fails because colour 2
    /// is split three and one; the third fails on a full tube with a foreign top unit. A board of
    /// empty tubes alone counts as won.
    /// </summary>
    [Theory]
    [InlineData(new[] { "1_1_1_1", "2_2_2_2", "" }, true)]
    [InlineData(new[] { "1_1_1_1", "2_2_2", "2" }, false)]
    [InlineData(new[] { "1_1_1_1", "2_2_2_1", "" }, false)]
    [InlineData(new[] { "", "", "" }, true)]
    public void TheWinTestWantsEveryTubeEmptyOrFullOfOneColour(string[] tubes, bool won)
    {
        play.Launch();
        PlayLevel5(tubes);
        Assert.Equal(won, play.Page.IsAllSorted());
    }

    [Fact]
    public void BetweenTheWinningPourAndTheWinScreenNoButtonChangesOrSavesTheWonGame()
    {
        play.Launch();
        var game = PlayLevel5("1_1_1", "1", "2_2_2_2");
        play.ClickBottle(1);
        play.ClickBottle(0);
        // Checked before any settling: the model is sorted, the state is Win and the save is gone
        // as soon as the second click returns, while the pour is still to be seen.
        Assert.True(game.IsAllSorted());
        Assert.Equal(GameState.Win, PageCorePlay.gameState);
        Assert.False(PrefsUtil.HasKey(MgrGameSave.GAME_SAVEDATA_KEY));
        // Waits for the pours to stop but adds no extra time, so the presses below fall into the
        // wait before the win popup.
        play.Settle(0f);
        var board = PlayPageFixture.Board(game);
        int taps = MgrTapCount.Instance.TapCount.CurData;
        foreach (var button in new[] { Restart, Add, Undo, Tap }) play.ClickButton(button);
        Assert.Equal(board, PlayPageFixture.Board(game));
        Assert.Equal(3, game.datalist.Count);
        Assert.Equal(taps, MgrTapCount.Instance.TapCount.CurData);
        Assert.False(play.Page.TapState);
        Assert.False(PrefsUtil.HasKey(MgrGameSave.GAME_SAVEDATA_KEY), "a won game is never saved again");
        Assert.True(play.Game.Host.RunUntil(() => play.WinPopupShowing, 2f));
    }

    /// <summary>
    /// Each entry lays the page out again by another route: window size, bottle skin or background
    /// scene. The action receives the running test instance, since the data is static and has no
    /// game of its own. The short runs let frames pass so that the change takes effect before the
    /// checks.
    /// </summary>
    public static TheoryData<string, Action<PlayPageTests>> Relayouts => new()
    {
        { "resize", t => t.Resize(720, 1000) },
        { "skin", t => { MgrBottleSkin.Instance.Select(MgrBottleSkin.DEFAULT_BOTTLE_ID + 1); t.play.Run(0.2f); } },
        { "scene", t => { MgrBgScene.Instance.Select(MgrBgScene.Instance.CurBgID + 1); t.play.Run(0.2f); } },
    };

    [Theory, MemberData(nameof(Relayouts))]
    public void ALayoutAgainBetweenTheWinAndItsPopupOrUnderThePopupKeepsTheGameWonAndUnsaved(string what, Action<PlayPageTests> relayout)
    {
        play.Launch();
        // The window size is static and would carry over into later tests, so the finally block
        // restores 540 by 960 even when an assertion fails.
        try
        {
            var game = PlayLevel5("1_1_1", "1", "2_2_2_2");
            play.ClickBottle(1);
            play.ClickBottle(0);
            // Inside the 0.9 s between the last pour coming to rest and the win screen.
            play.Settle(0.3f);
            // Guards the timing: after 0.3 s of settling, a relayout of at most about 0.2 s still
            // ends well inside the 0.9 s wait. If the popup were already up, the test would miss
            // the moment it is meant for.
            Assert.False(play.WinPopupShowing);
            relayout(this);
            Assert.Equal(GameState.Win, PageCorePlay.gameState);
            Assert.False(PrefsUtil.HasKey(MgrGameSave.GAME_SAVEDATA_KEY), what + " in the win's wait saved the won game");
            Assert.True(play.Game.Host.RunUntil(() => play.WinPopupShowing, 3f), what + " in the win's wait lost the win popup");

            // Second half of the test: with the popup showing, the window and the skin change
            // again, and neither may restart the game, save it or close the popup.
            Resize(600, 900);
            MgrBottleSkin.Instance.Select(MgrBottleSkin.DEFAULT_BOTTLE_ID);
            play.Run(0.3f);
            Assert.Equal(GameState.Win, PageCorePlay.gameState);
            Assert.False(PrefsUtil.HasKey(MgrGameSave.GAME_SAVEDATA_KEY), what + " under the popup saved the won game");
            Assert.Same(game, play.Cur);
            Assert.True(play.WinPopupShowing);

            // A later start goes on to the next level, never back to the solved board.
            MgrGameFlow.Instance.ContinueGame();
            // Waits for a different game object as well as the Playing state, because the solved
            // game must be replaced and not merely resumed.
            Assert.True(play.Game.Host.RunUntil(() => !ReferenceEquals(play.Page.curGame, game) && PageCorePlay.gameState == GameState.Playing, 3f));
            Assert.False(play.Cur.IsAllSorted());
        }
        finally { Resize(540, 960); }
    }

    [Fact]
    public void TheWinFireworksEndWithTheWinPopupAndNoneFallOverTheNextLevel()
    {
        play.Launch();
        PlayLevel5("1_1_1", "1", "2_2_2_2");
        play.ClickBottle(1);
        play.ClickBottle(0);
        Assert.True(play.Game.Host.RunUntil(() => play.WinPopupShowing, 3f));
        // Fireworks must be seen first, or the zero checked after the click would prove nothing.
        Assert.True(play.Game.Host.RunUntil(() => play.Page.FireworksShown > 0, 3f), "fireworks go up while the popup waits");
        play.ClickUI("CanvasPop/PopWinNext/nextBtn");
        play.Game.Step();
        Assert.Equal(0, play.Page.FireworksShown);
        // Two more seconds catch fireworks that were scheduled before the click and would
        // otherwise go up over the next level. The scene search that follows looks for active
        // effects themselves, apart from the page's own count.
        play.Run(2f);
        Assert.Equal(0, play.Page.FireworksShown);
        Assert.DoesNotContain(play.Game.Host.Find(PageCorePlay.WORLD_NAME + "/Center/EffectParent")!.Children, c => c.Name.StartsWith("complete_all") && c.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(540, 960, 6)]
    [InlineData(540, 960, 9)]
    [InlineData(540, 960, 10)]
    [InlineData(540, 1170, 10)]
    [InlineData(720, 1040, 10)]
    public void InTapModeTheTapsOfTheUpperRowHangClearOfTheLowerRowsRims(int width, int height, int tubes)
    {
        play.Launch();
        try
        {
            Resize(width, height);
            // Every tube but the empty pair has two colours, so each can give its bottom run.
            var board = Enumerable.Range(0, tubes - 2).Select(i => $"{i % 5 + 1}_{(i + 1) % 5 + 1}").Concat(new[] { "", "" }).ToArray();
            // For six tubes the board is 1_2, 2_3, 3_4, 4_5 and two empty ones. The empty pair
            // comes last and so stands in the lower row, whose bottles are only measured as
            // obstacles here.
            PlayLevel5(board);
            play.ClickButton(Tap);
            Assert.True(play.Page.TapState);
            // Matches the layout's split with the odd bottle on top: 9 tubes give 9 - 4 = 5 in the
            // upper row, so indices from 5 on are the lower row.
            int upper = tubes - tubes / 2;
            float s = PlayScale.UIRootScale;
            for (int i = 0; i < upper; i++)
            {
                var tap = play.Page.GetTapOf(play[i]);
                if (tap == null) continue;
                // The tap hangs down from its position, so its lowest point is that position less
                // its scaled height. World y grows upwards, which is why this must stay greater
                // than the rim below.
                float tapBottom = tap.Transform.Position.Y - CtrTap.HEIGHT * s;
                for (int j = upper; j < tubes; j++)
                {
                    var below = play[j];
                    // Rows of unequal length are staggered, so a tap can hang over two bottles or
                    // between them. A bottle counts as below when the centres are less than one
                    // bottle width apart.
                    bool sameColumn = MathF.Abs(below.initPos_mid.X - play[i].initPos_mid.X) < below.Width_Rect_Actual;
                    float rim = below.initPos_mid.Y + below.Height_Rect_Actual / 2f;
                    if (sameColumn) Assert.True(tapBottom > rim, $"the tap of bottle {i} reaches {tapBottom}, the rim of bottle {j} is at {rim}");
                }
            }
        }
        finally { Resize(540, 960); }
    }

    /// <summary>window size, main level, the guide line stays at its own place → the lesson's line stands above the banner's strip, lifted only in a short window.</summary>
    [Theory]
    [InlineData(540, 960, 1, true)]
    [InlineData(540, 960, 2, true)]
    [InlineData(720, 1280, 1, true)]
    [InlineData(1280, 720, 1, false)]
    [InlineData(1280, 720, 2, false)]
    [InlineData(1024, 600, 1, false)]
    public void TheLessonsLineStandsAboveTheBannerWhateverTheWindowsShape(int width, int height, int level, bool atItsPlace)
    {
        play.Launch(level);
        try
        {
            Resize(width, height);
            play.Run(0.2f);
            const string text = "GuideUI/guideTxt";
            Assert.True(play.Game.Host.Find("UIRoot/" + PlayPageFixture.PANEL + text)!.ActiveInHierarchy, "the lesson shows its line");
            var rect = (Pour.Engine.UI.RectTransform)play.Game.Host.Find("UIRoot/" + PlayPageFixture.PANEL + text)!.Transform;
            // Dividing by the height scale turns the banner's height into window pixels, the unit
            // of the edges it is compared with. Window y grows downwards, so the line's bottom
            // must be no greater than the window height less the banner.
            float banner = ScreenAdaptUtil.AdBannerHeight / ScreenAdaptUtil.ActualScreenHeightScale;
            var (_, bottom) = play.UIScreenEdges(PlayPageFixture.PANEL + text);
            Assert.True(bottom <= height - banner, $"the line reaches {bottom}, the banner starts at {height - banner}");
            // Tests both directions: in the wide, short windows the line must have left its usual
            // place, and in the portrait ones it must not have moved.
            Assert.Equal(atItsPlace, rect.AnchoredPosition == PlayGuide.GUIDE_TEXT_POS);
        }
        finally { Resize(540, 960); }
    }

    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(540, 1170, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1800, 600, true)]
    public void TheSceneShowsFromItsSkyToItsHillsAndFillsTheWindowWhateverItsShape(int width, int height, bool edgesRunOn)
    {
        play.Launch();
        try
        {
            Resize(width, height);
            var camera = play.Page.PlayCamera!;
            var bg = play.Game.Host.Find(PageCorePlay.WORLD_NAME + "/bgMask/bg")!.GetComponent<Pour.Engine.Rendering.SpriteRenderer>()!;
            // The orthographic size is half the view's height, so it is doubled; the width follows
            // from the window's shape. At 1280 by 720 the view is about 1.78 times as wide as it
            // is high.
            float viewHeight = camera.OrthographicSize * 2f, viewWidth = viewHeight * width / height;
            var size = bg.Sprite!.Size * bg.Transform.LocalScale.X;
            Assert.True(size.Y >= viewHeight - 0.01f, "the scene covers the view's height");
            // Wider than the scene's shape, the whole scene stands in the view: its sun and its hills.
            if (edgesRunOn) Assert.Equal(viewHeight, size.Y, 2);
            else Assert.True(size.X >= viewWidth - 0.01f, "the scene covers the view's width");
            // Starts with the scene's own width and adds each side piece when they are wanted. In
            // the narrow windows a side piece may be missing or switched off, and both count as
            // not shown.
            float covered = size.X;
            foreach (string name in new[] { PlayPageLayout.BG_EDGE_LEFT, PlayPageLayout.BG_EDGE_RIGHT })
            {
                var edge = play.Game.Host.Find(PageCorePlay.WORLD_NAME + "/bgMask/" + name)?.GetComponent<Pour.Engine.Rendering.SpriteRenderer>();
                Assert.Equal(edgesRunOn, edge?.Owner.ActiveSelf ?? false);
                if (edgesRunOn) covered += edge!.Sprite!.Size.X * edge.Transform.LocalScale.X;
            }
            Assert.True(covered >= viewWidth - 0.01f, $"the scene and its edges cover {covered} of {viewWidth}");
        }
        finally { Resize(540, 960); }
    }

    /// <summary>
    /// The session keeps the part of a second that has not yet been counted. After the loop at most
    /// about 0.01 s is left; adding 0.6 and then, in the next game, 0.5 makes about 1.1, so the new
    /// game shows 1. Had the fraction been dropped, 0.5 alone would show 0.
    /// </summary>
    [Fact]
    public void ThePlayTimersFractionOfASecondCarriesOnIntoTheNextGame()
    {
        play.Launch();
        var first = PlayLevel5("1_2_1_2", "2_1_2_1", "", "");
        long seconds = first.analyseInfo.time;
        // Up to a whole second, so the fraction left is at most one small step.
        while (first.analyseInfo.time == seconds) play.Session.AddPlayTime(0.01f);
        play.Session.AddPlayTime(0.6f);

        var next = PuzzleFixtures.NewGame("1_2_1_2", "2_1_2_1", "", "");
        next.level = 6;
        // Starts the game directly instead of through play.Play, which steps frames until the
        // board stands; the only time added is what the test adds by hand.
        MgrGameFlow.Instance.StartGame(next);
        Assert.Same(next, play.Session.CurGame);
        play.Session.AddPlayTime(0.5f);
        Assert.Equal(1, next.analyseInfo.time);
    }

    /// <summary>
    /// The badge needs two things at once: a count of zero and a video that is ready. The cases
    /// with counts 3 and 1 must show no badge even while a video is ready.
    /// </summary>
    [Theory]
    [InlineData(Undo, 0, true)]
    [InlineData(Tap, 0, true)]
    [InlineData(Undo, 3, false)]
    [InlineData(Tap, 1, false)]
    public void ACountButtonShowsItsCountAndAtZeroTheVideoBadgeBesideItWhileAVideoIsReady(string button, int count, bool badge)
    {
        play.Launch();
        var video = new HeldRewardedVideo();
        play.Page.RewardedVideo!.Inner = video;
        var game = PuzzleFixtures.NewGame("1_2_1_2", "2_1_2_1", "", "");
        game.level = 5;
        // The button not under test gets a count above zero, so the zero case is limited to the
        // one being checked.
        game.undoCount = button == Undo ? count : 5;
        MgrTapCount.Instance.TapCount.Set(button == Tap ? count : 2);
        play.Play(game);
        play.Game.Step();
        var control = play.PanelChild(button)!.GetComponent<CtrCountBtn>()!;
        var number = play.PanelChild(button + "/Image")!;

        // Goes from ready to gone and back to ready, so the badge must also return and not just
        // disappear.
        foreach (bool ready in new[] { true, false, true })
        {
            video.IsReady = ready;
            // What the ad layer announces when a video comes or goes; the buttons follow it.
            MgrMsg.Raise(ready ? MgrMsg.ADVLoaded : MgrMsg.ADVRunOutOf, "test");
            play.Game.Step();
            Assert.Equal(count.ToString(), control.CountShown);
            Assert.True(number.ActiveInHierarchy, $"the count hides with the video {(ready ? "ready" : "gone")}");
            Assert.Equal(badge && ready, control.AdShown);
        }
    }

    /// <summary>
    /// The held video stays open until the test closes it, which leaves time for a second press.
    /// One video may be shown and one reward paid: the tap count equals a single reward, or the
    /// board has five tubes and not six.
    /// </summary>
    [Theory]
    [InlineData(Tap)]
    [InlineData(Add)]
    public void ASecondPressWhileTheFirstWaitsForItsVideoOffersNothingMore(string button)
    {
        play.Launch();
        var game = PlayLevel5("1_2_1_2", "2_1_2_1", "", "");
        MgrTapCount.Instance.TapCount.Set(0);
        var video = new HeldRewardedVideo();
        play.Page.RewardedVideo!.Inner = video;
        play.ClickButton(button);
        play.ClickButton(button);
        Assert.Single(video.Shown);
        video.CloseAll(watched: true);
        play.Game.Step();
        if (button == Tap) Assert.Equal(PlaySession.REWARD_TAP_COUNT, MgrTapCount.Instance.TapCount.CurData);
        else Assert.Equal(5, game.datalist.Count);
    }

    /// <summary>
    /// The 1 at the bottom of bottle 0 lies under three 2s, where an ordinary pour cannot reach it.
    /// In tap mode it joins the three 1s in bottle 1, leaving 2_2_2 and a full tube; the move costs
    /// one tap and ends tap mode by itself.
    /// </summary>
    [Fact]
    public void TapModeLetsABottomRunMoveAndSpendsOneTap()
    {
        play.Launch();
        var game = PlayLevel5("1_2_2_2", "1_1_1", "3_3_3_3");
        play.ClickButton(Tap);
        Assert.True(play.Page.TapState);
        Assert.True(play.PanelChild("TapMask")!.ActiveSelf);
        // The bar stays where it is, dimmed, and takes no press; the quit button sits on it.
        Assert.True(play.PanelChild("Bottom")!.ActiveInHierarchy);
        var (barTop, barBottom) = play.UIScreenEdges(PlayPageFixture.PANEL + "Bottom");
        var quit = play.UIScreen(PlayPageFixture.PANEL + "TapMask/quitTabBtn");
        Assert.InRange(quit.Y, barTop, barBottom);
        // The dimmed bar must swallow these presses: the tube count stays at 3 and tap mode stays
        // on, so the pour that follows is still a tap pour.
        play.ClickButton(Restart);
        play.ClickButton(Add);
        Assert.Equal(3, game.datalist.Count);
        Assert.True(play.Page.TapState);
        play.ClickBottle(0);
        play.ClickBottle(1);
        play.Settle();
        Assert.Equal("[2_2_2] [1_1_1_1] [3_3_3_3]", PlayPageFixture.Board(game));
        Assert.Equal(MgrTapCount.DEFAULT_TAP_COUNT - 1, MgrTapCount.Instance.TapCount.CurData);
        Assert.False(play.Page.TapState);
        Assert.False(play.PanelChild("TapMask")!.ActiveSelf);
    }

    [Fact]
    public void AFailedSkinLoadLeavesInputFreeAndTheBoardPlayable()
    {
        play.Launch();
        var game = PlayLevel5("1_2_2", "1_1", "", "");
        // The asset folder is static, so it is remembered and put back in the finally block. While
        // it points to a folder that holds no assets the new skin cannot load; the pour afterwards
        // shows that the old views still take clicks.
        string assets = AppPaths.AssetsDir;
        try
        {
            AppPaths.AssetsDir = Path.Combine(play.Game.DataDir, "no-assets");
            MgrBottleSkin.Instance.Select(MgrBottleSkin.DEFAULT_BOTTLE_ID + 1);
            play.Run(1f);
        }
        finally { AppPaths.AssetsDir = assets; }
        Assert.False(MgrInput.block);
        play.ClickBottle(0);
        play.ClickBottle(2);
        play.Settle();
        Assert.Equal("[1] [1_1] [2_2] []", PlayPageFixture.Board(game));
    }

    [Fact]
    public void OnLevelTwoARaisedBottleMarksEveryOtherWithATickOrACross()
    {
        play.Launch(mainLevel: 2);
        Assert.Equal(2, play.Cur.level);
        play.ClickBottle(0);
        // Bottle 0 is raised, so every bottle but that one carries a mark. The expected ticks are
        // counted with the same pour check the bottles offer, which ties the marks to the rule and
        // not to a fixed board.
        var marks = play.Page.ActiveMarks;
        int n = play.Cur.datalist.Count;
        Assert.Equal(n - 1, marks.Count);
        int ticks = 0;
        for (int i = 1; i < n; i++) if (play[i].CheckPourInFrom(play[0])) ticks++;
        Assert.Equal(ticks, marks.Count(m => m.IsTick));
        Assert.True(ticks > 0, "an empty tube always takes the water");
        // A second click on the raised bottle puts it down again, and the marks must go with it.
        play.ClickBottle(0);
        Assert.Empty(play.Page.ActiveMarks);
    }

    [Fact]
    public void AResizedWindowLaysTheBoardOutForItsNewShapeAndBackAgain()
    {
        play.Launch();
        PlayLevel5("1_2", "2_1", "1", "2", "", "", "");
        var before = Enumerable.Range(0, 7).Select(play.BottleScreen).ToArray();
        try
        {
            // The same shape a third larger: every bottle stands a third further from the corner.
            Resize(720, 1280);
            for (int i = 0; i < 7; i++) AssertNear(before[i] * (4f / 3f), play.BottleScreen(i), $"bottle {i} at 720x1280");
            // A detour through another shape before returning: positions that built on the
            // previous layout, not on the window's size, would drift and miss the starting points.
            Resize(900, 700);
            Resize(540, 960);
            for (int i = 0; i < 7; i++) AssertNear(before[i], play.BottleScreen(i), $"bottle {i} back at 540x960");
        }
        finally { Resize(540, 960); }
    }

    /// <summary>
    /// Sets the static window size, then runs about six frames so that the page can notice the
    /// change and lay itself out. Callers restore 540 by 960 afterwards.
    /// </summary>
    internal void Resize(int width, int height)
    {
        Pour.Engine.Rendering.Screen.Width = width;
        Pour.Engine.Rendering.Screen.Height = height;
        play.Run(0.1f);
    }

    /// <summary>
    /// Allows less than two pixels of distance, enough for rounding but far less than a misplaced
    /// bottle.
    /// </summary>
    private static void AssertNear(System.Numerics.Vector2 expected, System.Numerics.Vector2 actual, string what) =>
        Assert.True(System.Numerics.Vector2.Distance(expected, actual) < 2f, $"{what}: expected {expected}, got {actual}");

    /// <summary>
    /// Stars are three less the number of restarts, but not below one: 2 restarts give 1, and so do
    /// 7. The count is written straight into the game, so no restart popup gets in the way.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(7, 1)]
    public void TheWinPopupShowsAStarLessForEachRestart(int restarts, int stars)
    {
        play.Launch();
        var game = PlayLevel5("1_1_1", "1", "2_2_2_2");
        game.analyseInfo.restartCount = restarts;
        play.ClickBottle(1);
        play.ClickBottle(0);
        Assert.True(play.Game.Host.RunUntil(() => play.WinPopupShowing, 3f));
        Assert.Equal(stars, play.WinPopup!.StarsShown);
        // Whatever the number of stars, exactly one child of the stars node is switched on.
        Assert.Single(play.WinPopup.panel!.Find("Top/parent/stars")!.Children, c => c.ActiveSelf);
        Assert.Contains(play.WinPopup.TitleShown, PraiseWords.Words);
    }

    [Theory]
    [InlineData(720, 1040)]
    [InlineData(900, 700)]
    [InlineData(480, 1000)]
    [InlineData(1280, 720)]
    [InlineData(1800, 600)]
    public void AWindowOfAnotherShapeKeepsEveryBottleBetweenTheTopBarAndTheBottomBar(int width, int height)
    {
        play.Launch();
        PlayLevel5("1_2", "2_1", "1", "2", "", "", "");
        try
        {
            Resize(width, height);
            // The free band in window pixels, where y grows downwards: it begins at the lower edge
            // of the level text and ends at the upper edge of the add button. A bottle's top must
            // therefore be the greater number at one end, and its bottom the smaller at the other.
            float below = play.UIScreenEdges(PlayPageFixture.PANEL + "CenterForText/LevelTxt").bottom;
            float above = play.UIScreenEdges(PlayPageFixture.PANEL + Add).top;
            for (int i = 0; i < 7; i++)
            {
                var (top, bottom, x) = play.BottleScreenEdges(i);
                Assert.True(top > below && bottom < above, $"bottle {i} spans {top}..{bottom}, the free band is {below}..{above}");
                Assert.InRange(x, 0f, width);
            }
        }
        finally { Resize(540, 960); }
    }

    [Fact]
    public void TheNextGameOffersItsOwnExtraTubeAfterTheLastOneSpentIts()
    {
        play.Launch();
        var game = PlayLevel5("1_2_1_2", "2_1_2_1", "", "");
        play.QuickVideos();
        play.ClickButton(Add);
        play.WatchVideo(() => game.datalist.Count == 5);
        var button = play.PanelChild(Add)!.GetComponent<CtrAddBottleBtn>()!;
        Assert.True(button.IsGrey, "a spent extra tube greys the button");
        Assert.False(button.PlusShown, "a grey button offers no more");
        // This game starts with five tubes, as many as the spent one ended with, so the button
        // must go by whether the game has used its extra tube and not by how many tubes it has.
        // The same button object is read again, which shows that it follows the change of game.
        PlayLevel5("1_2_1_2", "2_1_2_1", "", "", "");
        Assert.False(button.IsGrey, "a new game has its extra tube to give");
        Assert.True(button.PlusShown);
    }
}
