using Pour.Engine.Timing;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Play.Flow;
using Pour.Game.Services.Ads;
using Pour.Game.Tests.Puzzle;

namespace Pour.Game.Tests.Ads;

public sealed class CutsceneAndWinTests : IDisposable
{
    private readonly AdFixture ads = new();

    public void Dispose() => ads.Dispose();

    /// <summary>
    /// Real seconds from the request until the ad is asked for, with the game's time stopped meanwhile:
    /// 0.6 of the default intro (0.5 s when it has no clip), 0.45 s and the whole intro at a hot start.
    /// </summary>
    [Theory]
    [InlineData(AdCutsceneType.Default, 1.0f, 0.6f)]
    [InlineData(AdCutsceneType.Default, 0f, 0.3f)]
    [InlineData(AdCutsceneType.HotStart, 0.6f, 1.05f)]
    public void TheCutsceneRunsInRealTimeWithTheGameStopped(AdCutsceneType type, float intro, float expected)
    {
        ads.Launch(waitForAds: false);
        var scene = ads.Game.Host.Find("UIRoot/CanvasAdLoading/adloading/" + (type == AdCutsceneType.HotStart ? "HotStart" : "Default"))!;
        var player = scene.GetComponent<ClipPlayer>()!;
        var clip = player.GetClip(MgrAdCutscene.INTRO)!;
        player.RemoveClip(MgrAdCutscene.INTRO);
        if (intro > 0) player.AddClip(new TweenClip(MgrAdCutscene.INTRO, intro, clip.Build));
        else player.Clip = null;

        double start = Time.UnscaledTime;
        double? asked = null;
        Assert.True(MgrAdCutscene.Instance.Show(() => asked = Time.UnscaledTime, type));
        Assert.True(scene.ActiveInHierarchy);
        Assert.True(MgrInput.block, "no press reaches the game under the cutscene");
        double gameTime = Time.CurrentTime;
        Assert.True(ads.RunUntil(() => asked != null, 3f));
        Assert.Equal(gameTime, Time.CurrentTime, 6);
        Assert.InRange(asked!.Value - start, expected - 0.001, expected + 2.5 / 60);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(MgrInput.block);
        Assert.True(ads.RunUntil(() => !MgrAdCutscene.Instance.Playing, 2f), "the cutscene hides after the ad was asked for");
    }

    /// <summary>
    /// A player wins a level by clicking; from level 5 on the win popup brings the cutscene and the
    /// simulated interstitial, which the player closes, then Next starts the next level (level 6: its win offers no challenge).
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(6, true)]
    public void WinningALevelBringsTheWinInterstitialFromLevelFiveOn(int level, bool interstitial)
    {
        ads.Launch(level);
        var game = PuzzleFixtures.NewGame("1_1_1", "1", "2_2_2_2");
        game.level = level;
        MgrLevelProgress.Instance.SetCurrentLevel(level);
        ads.Play.Play(game);
        ads.Play.ClickBottle(1);
        ads.Step(12);
        ads.Play.ClickBottle(0);
        Assert.True(ads.RunUntil(() => ads.Play.WinPopupShowing, 5f), "the win popup follows the last pour");
        Assert.True(ads.RunUntil(() => MgrAdCutscene.Instance.Playing || ads.InterstitialOnScreen, 1f) == interstitial);
        if (interstitial)
        {
            Assert.Equal(0f, Time.TimeScale);
            Assert.True(ads.RunUntil(() => ads.InterstitialOnScreen, 2f));
            Assert.Equal(1f, Time.TimeScale);
            Assert.Equal(AdPlacement.IAD_GAME_WIN, MgrInterstitial.Instance.Dot_Pos_Param);
            ads.CloseInterstitial();
            Assert.True(ads.RunUntil(() => !ads.InterstitialOnScreen, 1f));
        }
        // The popup holds input a moment after an ad before its follow-up.
        Assert.True(ads.RunUntil(() => !MgrInput.block, 3f));
        ads.Play.ClickUI("CanvasPop/PopWinNext/nextBtn");
        Assert.True(ads.RunUntil(() => ads.Play.Page.curGame?.level == level + 1 && PlaySession.gameState == GameState.Playing, 3f));
    }

    /// <summary>Nothing of the game flies over the win's interstitial: its fireworks stop when the ad comes.</summary>
    [Fact]
    public void TheWinFireworksStopWhenTheWinInterstitialCovers()
    {
        ads.Launch(6);
        var game = PuzzleFixtures.NewGame("1_1_1", "1", "2_2_2_2");
        game.level = 6;
        MgrLevelProgress.Instance.SetCurrentLevel(6);
        ads.Play.Play(game);
        ads.Play.ClickBottle(1);
        ads.Step(12);
        ads.Play.ClickBottle(0);
        Assert.True(ads.RunUntil(() => ads.InterstitialOnScreen, 6f), "the win interstitial never showed");
        int most = 0;
        for (int i = 0; i < 240; i++)
        {
            ads.Step(1);
            most = Math.Max(most, ads.Play.Page.FireworksShown);
        }
        Assert.Equal(0, most);
        ads.CloseInterstitial();
        Assert.True(ads.RunUntil(() => !ads.InterstitialOnScreen, 1f));
    }
}
