using Pour.Engine.Core;
using System.Numerics;
using Pour.Engine.Rendering;
using Pour.Game.Meta;
using Pour.Game.Play.Bottle;
using Pour.Game.Play.Flow;
using Pour.Game.Play.Page;
using Pour.Puzzle;
using Pour.Game.Tests.Play;
using Pour.Game.Tests.Puzzle;
using Pour.Tests.Support;
using static Pour.Tests.Support.ScreenShot;

namespace Pour.Game.Tests.Screens.Play;

/// <summary>
/// The play page drawn by the real renderer under an X display, each frame left in screens/ for a
/// person and probed where it shows its point: the water and glass over the scene, the "?" marks,
/// the stream of a pour, the win card.
/// </summary>
[NeedsDisplay]
public class PlayScreenTests
{
    private static BoardShot Shot(PlayPageFixture f, string name) => new(Take(f.Game.Host, name));

    private static void AssertBoard(PlayPageFixture f, BoardShot shot)
    {
        Assert.Equal(f.Cur.datalist.Count, f.Page.Bottles.Count);
        for (int i = 0; i < f.Page.Bottles.Count; i++)
        {
            shot.AssertWater(f[i], $"bottle {i}");
            shot.AssertMarks(f[i], $"bottle {i}");
            shot.AssertGlass(f[i], $"bottle {i}");
        }
    }

    /// <summary>A level-8 board of eleven tubes, three of them with hidden units under their tops.</summary>
    private static WaterGame HiddenBoard()
    {
        var game = PuzzleFixtures.NewGame("1_2_3_4", "5_6_7_8", "8_7_6_5", "4_3_2_1", "9_10_11_12", "12_11_10_9",
            "1_5_9_2", "6_10_3_7", "11_4_8_12", "", "");
        game.level = 8;
        game.datalist_origianl[0].maskCount = 3;
        game.datalist_origianl[1].maskCount = 2;
        game.datalist_origianl[4].maskCount = 3;
        game.Reset();
        return game;
    }

    [Fact]
    public void TheBottomBarStandsAboveTheBannersHeight()
    {
        VirtualDisplay.Run(() =>
        {
            {
                using var f = new PlayPageFixture().Launch(5);
                var game = PuzzleFixtures.NewGame("1_2_1_2", "2_1_2_1", "", "");
                game.level = 5;
                f.Play(game);
                f.Run(0.3f);
                float banner = Pour.Game.Foundation.UI.ScreenAdaptUtil.AdBannerHeight / Pour.Game.Foundation.UI.ScreenAdaptUtil.ActualScreenHeightScale;
                // The window stands for a phone 360 dp wide: its banner of 50 dp covers the bottom 75 pixels.
                Assert.Equal(75f, banner, 1);
                var shot = Take(f.Game.Host, "bottom-above-banner.png");
                float height = Pour.Engine.Rendering.Screen.Height;
                foreach (string button in new[] { "RestartBtn", "TapBtn", "UndoBtn", "AddBtn" })
                {
                    string path = PlayPageFixture.PANEL + "Bottom/" + button;
                    var (top, bottom) = f.UIScreenEdges(path);
                    Assert.True(bottom <= height - banner + 1f, $"{button} reaches {bottom}, the banner starts at {height - banner}");
                    // The face's colour shows on the button and nowhere in the banner's strip under it.
                    var centre = f.UIScreen(path);
                    var face = shot.At(centre + new System.Numerics.Vector2(-(bottom - top) * 0.3f, 0f));
                    for (float y = height - banner + 2f; y < height; y += 8f)
                        AssertFar(face, shot.At(new System.Numerics.Vector2(centre.X, y)), $"{button}'s colour at y {y}, inside the banner");
                }
            }
        });
    }

    [Fact]
    public void LevelOneAsItOpens()
    {
        VirtualDisplay.Run(() =>
        {
            using var f = new PlayPageFixture().Launch();
            f.Run(0.5f);
            AssertBoard(f, Shot(f, "play-level1.png"));
        });
    }

    [Fact]
    public void BoardWithHiddenUnitsAndTheBottomBar()
    {
        VirtualDisplay.Run(() =>
        {
            using var f = new PlayPageFixture().Launch(5);
            f.WaitForVideo();
            f.Play(HiddenBoard());
            f.Run(0.3f);
            var shot = Shot(f, "play-hidden.png");
            AssertBoard(f, shot);
            // Each button of the bottom bar shows its coloured face above its icon.
            foreach (var (button, face) in new[] { ("RestartBtn", "#ff8a1e"), ("TapBtn", "#3a8ef0"), ("UndoBtn", "#3dbb4f"), ("AddBtn", "#9a5ce6") })
                AssertTinted(Color.FromHex(face), shot.AtUI(f.PanelChild("Bottom/" + button)!, 0.5f, 0.15f), button);
        });
    }

    [Fact]
    public void MidPourAtSixtyDegrees()
    {
        VirtualDisplay.Run(() =>
        {
            using var f = new PlayPageFixture().Launch(5);
            var game = PuzzleFixtures.NewGame("1_2_3_3", "3", "2_2_2_1", "1_1_4_4", "4_4", "");
            game.level = 4;
            f.Play(game);
            f.ClickBottle(0);
            f.Run(0.2f);
            f.ClickBottle(1);
            Assert.True(f.Game.Host.RunUntil(() => MathF.Abs(f[0].RotationTrans.LocalRotation) >= 60f, 3f, 1f / 120f));
            Shot(f, "play-pour-60.png").AssertStreamInto(f[1], WaterColorUtil.GetColor(3), "at sixty degrees");
        });
    }

    [Fact]
    public void TheWinMoment()
    {
        VirtualDisplay.Run(() =>
        {
            using var f = new PlayPageFixture().Launch(5);
            var game = PuzzleFixtures.NewGame("1_1_1_1", "2_2_2", "3_3_3_3", "2", "4_4_4_4", "");
            game.level = 6;
            f.Play(game);
            var hills = new System.Numerics.Vector2(f.Game.Host.Width / 2f, f.Game.Host.Height * 0.8f);
            var before = Shot(f, "play-win-before.png").Shot.At(hills);
            f.ClickBottle(3);
            f.ClickBottle(1);
            f.Settle(CtrWaterBottle.WIN_UI_DELAY_TIMES + PageCorePlay.FIREWORK_INTERVAL + 0.5f);
            Assert.Equal(GameState.Win, PageCorePlay.gameState);
            // The fireworks draw over the card now; they are held back for this frame so no spark lands on a probe.
            var effects = f.Game.Host.Find(PageCorePlay.WORLD_NAME + "/Center/EffectParent")!;
            effects.SetActive(false);
            var shot = Shot(f, "play-win.png");
            effects.SetActive(true);
            var card = f.Game.Host.Find("UIRoot/CanvasPop/PopWinNext/Top") ?? throw new InvalidOperationException("no win card");
            // The card's face is light, its ribbon pink, its stars gold and its Next button green.
            var face = shot.AtUI(card, 0.1f, 0.6f);
            Assert.True(MathF.Min(face.R, MathF.Min(face.G, face.B)) > 0.93f, $"the card's face is {face.ToHex()}");
            AssertTinted(Color.FromHex("#ff4f9a"), shot.AtUI(card.Find("parent/redTitle")!, 0.2f, 0.5f), "the ribbon");
            AssertTinted(Color.FromHex("#FFC83D"), shot.AtUI(card.Find("parent/stars/star3/s1")!, 0.5f, 0.6f), "the middle star");
            AssertTinted(Color.FromHex("#33c44a"), shot.AtUI(card.Parent!.Find("nextBtn")!, 0.15f, 0.5f), "the Next button");
            // Below the card the scene is dimmed: much darker than it was before the win.
            var dimmed = shot.Shot.At(hills);
            Assert.True(dimmed.R + dimmed.G + dimmed.B < before.R + before.G + before.B - 0.5f,
                $"the scene below the card is {dimmed.ToHex()}, before the win {before.ToHex()}");
            // The fireworks draw over the dimming: a star's solid middle beside the card shows its own colour at full
            // strength. One goes up over the hills below the card; stars standing on one point (a burst not yet
            // begun) or on another star do not count.
            var firework = f.Page.GetFirework();
            firework.Play(Camera.Main!.ScreenToWorld(hills), 1f);
            f.Run(0.6f);
            var sky = Shot(f, "play-win-fireworks.png");
            var (cardMin, cardMax) = BoardShot.ScreenBox(card);
            var everySpark = new List<SpriteRenderer>();
            var sparks = new List<SpriteRenderer>();
            f.Game.Host.Find(PageCorePlay.WORLD_NAME + "/Center/EffectParent")!.GetComponentsInChildren(everySpark);
            firework.Owner.GetComponentsInChildren(sparks);
            int beside = 0, bright = 0;
            foreach (var spark in sparks)
            {
                var at = sky.Screen(spark.Transform.Position);
                if (everySpark.Any(o => o != spark && Vector2.Distance(sky.Screen(o.Transform.Position), at) < 12f)) continue;
                bool onCard = at.X > cardMin.X && at.X < cardMax.X && at.Y > cardMin.Y && at.Y < cardMax.Y;
                if (onCard || spark.Color.A < 0.99f || at.X < 2 || at.Y < 2 || at.X > f.Game.Host.Width - 3 || at.Y > f.Game.Host.Height - 3) continue;
                beside++;
                if (Near(spark.Color.WithAlpha(1f), sky.Shot.At(at), 0.2f)) bright++;
            }
            Assert.True(beside >= 6, $"only {beside} stars in the air beside the card");
            Assert.True(bright * 2 > beside, $"{bright} of {beside} stars beside the card show their own colour; the rest are dimmed");
        });
    }
}
