/*
 * Checks that undo restores the board and that the stored game and history stay in step with the
 * model after each move. The constructor launches the game, each test puts a small board on the
 * page with Play, and moves go through the page as clicks do. AssertStoreMatchesModel then
 * compares the store with the live game, so a change that is not saved shows up at once.
 */
using Pour.Game.Play.Flow;
using Pour.Puzzle;
using static Pour.Game.Tests.Flow.PlayFixture;

namespace Pour.Game.Tests.Flow;

public sealed class UndoHistoryTests : IDisposable
{
    private readonly PlayFixture play = new();

    public UndoHistoryTests() => play.Launch();

    public void Dispose() => play.Dispose();

    /// <summary>
    /// A normal pour gives from the top: 2 leaves "1_2" and joins the other 2. A tap gives from the
    /// bottom: 1 leaves "1_2_2" and joins the other 1.
    /// </summary>
    [Theory]
    [InlineData(OperateType.Normal, "1_2|2|", "1|2_2|")]
    // A tap move comes back at the bottom of the giving tube, under what stayed there.
    [InlineData(OperateType.Tap, "1_2_2|1|", "2_2|1_1|")]
    public void UndoPutsTheUnitsBackAndTheStoreFollowsEveryStep(OperateType kind, string start, string after)
    {
        var tubes = start.Split('|');
        play.Play(tubes);
        // Tap mode has to be entered before TapPour, and it is a booster of its own that can be
        // refused.
        if (kind == OperateType.Tap) Assert.Equal(BoosterOutcome.Done, play.Session.BeginTap());
        var move = (kind == OperateType.Tap ? play.TapPour(0, 1) : play.Pour(0, 1)).Move;

        Assert.Equal(kind, move!.opMethod);
        Assert.Equal(Board(after.Split('|')), Board(play.Cur));
        Assert.Equal(1, MgrGameRecord.Instance.Count);
        play.AssertStoreMatchesModel();

        Assert.Equal(BoosterOutcome.Done, play.Session.Undo(out var undone));
        // Within one run, undo hands back the same move object that the pour returned.
        Assert.Same(move, undone);
        Assert.Equal(Board(tubes), Board(play.Cur));
        Assert.Equal((WaterGame.DEFAULT_UNDO_COUNT - 1, 1, 1), (play.Cur.undoCount, play.Cur.analyseInfo.undoStep, play.Cur.analyseInfo.firstUndoStep));
        Assert.Equal("", RecordText);
        play.AssertStoreMatchesModel();
    }

    [Fact]
    public void HistoryTextShrinksMoveByMoveAndAnEmptyHistoryCostsNothing()
    {
        play.Play("1_2_3", "3", "2", "");
        play.Pour(0, 1);
        play.Pour(0, 2);
        // Moves are joined by a bar, so two parts mean two moves.
        Assert.Equal(2, RecordText.Split('|').Length);

        play.Session.Undo(out _);
        // The later move is cut off the end, leaving the pour of one unit of colour 3 from tube 0
        // to tube 1.
        Assert.Equal("{\"opMethod\":0,\"bottleIndexMinus\":0,\"bottleIndexAdd\":1,\"changeCount\":1,\"colorCode\":3}", RecordText);
        play.Session.Undo(out _);
        Assert.Equal("", RecordText);
        Assert.Equal(BoosterOutcome.Unavailable, play.Session.Undo(out var none));
        Assert.Null(none);
        // Three undos were asked for but two were paid: the one on an empty history is free.
        Assert.Equal(WaterGame.DEFAULT_UNDO_COUNT - 2, play.Cur.undoCount);
        play.AssertStoreMatchesModel();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NoUndosLeftOffersAVideoThatGrantsFiveOnlyWhenWatched(bool watched)
    {
        var video = new InstantRewardedVideo { Watched = watched };
        play.Session.RewardedVideo = video;
        int granted = 0;
        play.Session.OnUndosGranted += () => granted++;
        play.Play("1_2", "2", "");
        play.Pour(0, 1);
        // Set directly on the game, past the session, so it needs a save by hand for the store to
        // match at the end.
        play.Cur.undoCount = 0;
        MgrGameSave.Instance.Save();

        Assert.Equal(BoosterOutcome.VideoOffered, play.Session.Undo(out _));
        Assert.Equal(new[] { PlaySession.VAD_AddUndo }, video.Shown);
        // Undo reports that a video was offered in both cases; only the count and the event tell
        // whether it was watched.
        Assert.Equal(watched ? 5 : 0, play.Cur.undoCount);
        Assert.Equal(watched ? 1 : 0, granted);
        // The video pays for undos; it does not undo.
        Assert.Equal(1, MgrGameRecord.Instance.Count);
        play.AssertStoreMatchesModel();
    }
}
