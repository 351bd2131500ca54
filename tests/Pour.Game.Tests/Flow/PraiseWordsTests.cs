/*
 * Draws praise words for a solved game and checks that the perfect word appears only without
 * restarts, while all the others still come.
 */
using Pour.Game.Play.Flow;
using Pour.Game.Tests.Puzzle;

namespace Pour.Game.Tests.Flow;

public sealed class PraiseWordsTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    public void OnlyAWinWithEveryStarIsCalledPerfectAndEveryOtherWordStillComes(int restarts, bool perfectAllowed)
    {
        var game = PuzzleFixtures.NewGame("1_1_1_1", "");
        game.analyseInfo.restartCount = restarts;
        var seen = new HashSet<string>();
        // With this many draws, a word that never appears has been excluded, not merely unlucky.
        for (int i = 0; i < 2000; i++) seen.Add(PraiseWords.GetRandom(game));
        var expected = PraiseWords.Words.Where(w => perfectAllowed || w != PraiseWords.PERFECT).ToHashSet();
        Assert.Equal(expected, seen);
    }
}
