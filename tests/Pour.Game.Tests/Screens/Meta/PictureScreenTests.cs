/*
 * Checks the picture collection by comparing window pixels with the picture's own texture at the
 * same fraction. Each test stores its progress before Launch, reaches the wanted screen by clicks
 * or a won level, waits until its state and sprites are ready, and takes a frame. At gives the
 * window point and Source the colour expected there, both counted from the top left. Progress is a
 * string of nine digits, one per cell of a 3 by 3 grid, row by row, with 1 for a piece owned.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta.Pictures;
using Pour.Game.Tests.Meta;
using Pour.Game.Tests.UI;
using Pour.Tests.Support;
using static Pour.Tests.Support.ScreenShot;

namespace Pour.Game.Tests.Screens.Meta;

/// <summary>
/// The collection drawn in a window: the page with a finished picture whole and a partial one piece
/// by piece, the gained piece in flight showing only its own cell of the picture, and the group
/// reward popup.
/// </summary>
[NeedsDisplay]
public class PictureScreenTests
{
    /// <summary>The window pixel at a fraction (from the top left) of a UI rectangle.</summary>
    private static Vector2 At(SceneObject obj, float x, float y)
    {
        var rt = (RectTransform)obj.Transform;
        Span<Vector2> corners = stackalloc Vector2[4];
        rt.GetWorldCorners(corners);
        // Corners 1 and 3 are the top left and bottom right, so y grows downwards as in Source.
        // The centre of the top left cell of nine is then (1/6, 1/6).
        var a = Vector2.Transform(corners[1], rt.Canvas!.WorldToScreen);
        var b = Vector2.Transform(corners[3], rt.Canvas.WorldToScreen);
        return new Vector2(a.X + (b.X - a.X) * x, a.Y + (b.Y - a.Y) * y);
    }

    /// <summary>The picture's own colour at a fraction of it (from its top left).</summary>
    private static Color Source(Sprite picture, float x, float y) =>
        picture.Texture.GetPixel((int)(picture.Rect.X + picture.Rect.Width * x), (int)(picture.Rect.Y + picture.Rect.Height * y));

    [Fact]
    public void ThePageShowsFinishedPicturesWholeAndPartialOnesPieceByPiece()
    {
        VirtualDisplay.Run(() =>
        {
            using var screens = new PictureScreens();
            PictureScreens.Store(0, 0, MgrLightPuzzle.completePuzzleSaveStr);
            // Ones at indexes 0, 4 and 8 fill the diagonal. Index i sits in column i % 3 and row i
            // / 3, so 4 is the centre cell at (0.5, 0.5).
            PictureScreens.Store(0, 1, "100010001");
            screens.Launch();
            screens.Click(screens.Play.Page.panel!.Find("Top/puzzleBtn"));
            var page = screens.Screen<PageLightPuzzle>();
            // Being shown is not enough: the picture's sprite must be there too, because Source
            // reads its texture below.
            Assert.True(screens.RunUntil(() => page.uiState == UIState.Showing && page.Rows[0].Pictures[1].picSprite != null));
            screens.Seconds(0.3f);
            var shot = Take(screens.Play.Game.Host, "pictures-page.png");

            // The row is looked up by its item index, so the test does not rely on its place in
            // the list.
            var whole = page.Rows.Single(r => r.GetItemIndex() == 0).Pictures[0];
            var inner = whole.picImg!.Owner;
            foreach (var (x, y) in new[] { (0.5f, 0.35f), (0.5f, 0.75f), (0.2f, 0.2f) })
                AssertNear(Source(whole.picSprite!, x, y), shot.At(At(inner, x, y)), $"the cupcake at {x},{y}", 0.12f);

            var partial = page.Rows.Single(r => r.GetItemIndex() == 0).Pictures[1];
            var pieces = partial.piecesParent!;
            // Cells 0, 4 and 8 show their part of the picture; cells 1 and 3 show the empty slot.
            foreach (var (x, y) in new[] { (1 / 6f, 1 / 6f), (0.5f, 0.5f), (5 / 6f, 5 / 6f) })
                AssertNear(Source(partial.picSprite!, x, y), shot.At(At(pieces, x, y)), $"the ice cream's piece at {x},{y}", 0.12f);
            foreach (var (x, y) in new[] { (0.5f, 1 / 6f), (1 / 6f, 0.5f) })
            {
                var seen = shot.At(At(pieces, x, y));
                AssertFar(Source(partial.picSprite!, x, y), seen, $"the empty slot at {x},{y}", 0.15f);
                // Differing from the picture is not proof of an empty slot, so its own tint is
                // checked too: blue above green by more than 0.05.
                Assert.True(seen.B > seen.G + 0.05f, $"the empty slot at {x},{y} is lavender, not {seen}");
            }
        });
    }

    [Fact]
    public void TheFlyingPieceShowsOnlyItsOwnCellOfThePicture()
    {
        VirtualDisplay.Run(() =>
        {
            using var screens = new PictureScreens();
            PictureScreens.Store(0, 1, "110111111"); // the ice cream misses its top right piece
            screens.Launch();
            // The only zero in the stored string is at index 2, so the win can give no other
            // piece. Its cell is column 2, row 0, with its centre at (5/6, 1/6).
            Assert.Equal(2, screens.WinLevel(12)!.pieceIndex);
            screens.PostWinStepDone();
            // This holds the lookup itself, not its result, so each gain() asks again. The popup
            // may not be open yet, hence the null check in the wait.
            var gain = screens.Screen<PopSingleLightPuzzleGain>;
            Assert.True(screens.RunUntil(() => gain()?.PieceFlying == true));
            screens.Seconds(0.75f); // in its slot, grown a little, before its ribbons
            var shot = Take(screens.Play.Game.Host, "pictures-gain-flight.png");

            var piece = gain().ctrLightPuzzleRewardPiece!.pieceImg!.Owner;
            var picture = gain().ctrLightPuzzle!.picSprite!;
            var centre = shot.At(At(piece, 0.5f, 0.5f));
            AssertNear(Source(picture, 5 / 6f, 1 / 6f), centre, "the piece's centre is the top right cell's", 0.12f);
            // A piece that wrongly showed the whole picture would have the picture's centre here.
            AssertFar(Source(picture, 0.5f, 0.5f), centre, "not the picture's centre", 0.12f);
            // The probe is 0.3 of the piece left of and below its centre. A piece is a third of
            // the picture wide, so that is 0.3 / 3 = 0.1 of the picture.
            AssertNear(Source(picture, 5 / 6f - 0.1f, 1 / 6f + 0.1f), shot.At(At(piece, 0.2f, 0.8f)), "the cell's lower left", 0.15f);

            screens.Seconds(1.5f);
            // Left for a person to look at; no pixel of it is probed.
            Take(screens.Play.Game.Host, "pictures-gain-landed.png");
        });
    }

    [Fact]
    public void TheRewardPopupShowsTheGroupsSceneAndCoins()
    {
        VirtualDisplay.Run(() =>
        {
            using var screens = new PictureScreens();
            for (int p = 0; p < 5; p++) PictureScreens.Store(0, p, MgrLightPuzzle.completePuzzleSaveStr);
            // This replaces the complete entry the loop wrote for picture 1, so it must come after
            // it. Only the piece at index 5 is now missing from the group, and the win below
            // supplies it.
            PictureScreens.Store(0, 1, "111110111");
            screens.Launch();
            screens.WinLevel(12);
            screens.PostWinStepDone();
            var gain = screens.Screen<PopSingleLightPuzzleGain>;
            Assert.True(screens.RunUntil(() => gain()?.uiState == UIState.Showing && !gain().PieceFlying, 4f));
            screens.Seconds(1f);
            Take(screens.Play.Game.Host, "pictures-gain-complete.png");
            screens.Click(gain().panel!.Find("Center/Bottom/stateCollect/collectBtn"));
            var reward = screens.Screen<PopLightPuzzleReward>;
            // The scene's sprite is awaited along with the popup because the comparison below
            // reads its texture.
            Assert.True(screens.RunUntil(() => reward()?.uiState == UIState.Showing && reward().ctrBgReward!.bgImg!.Sprite != null));
            screens.Seconds(0.6f);
            var shot = Take(screens.Play.Game.Host, "pictures-group-reward.png");

            var scene = reward().ctrBgReward!.bgImg!;
            AssertNear(Source(scene.Sprite!, 0.5f, 0.5f), shot.At(At(scene.Owner, 0.5f, 0.5f)), "the scene preview", 0.12f);
            Assert.Equal("+500", reward().ctrCoinReward!.coinTxt!.Value);
        });
    }
}
