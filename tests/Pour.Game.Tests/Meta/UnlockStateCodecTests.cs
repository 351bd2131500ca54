/*
 * Checks the text form of the unlock map, "id,flag" entries joined by bars, by parsing each sample
 * into an ordered map, formatting it back and counting the log lines left in the test host.
 */
using Pour.Game.Meta;
using Pour.Game.Tests.Foundation;

namespace Pour.Game.Tests.Meta;

public sealed class UnlockStateCodecTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("1,1", "1,1", 0, 0)]
    [InlineData("1,1|5,1|3,0", "1,1|5,1|3,0", 0, 0)]     // map order is text order
    [InlineData("1,1|4,0|4,1", "1,1|4,0", 0, 1)]         // the first occurrence counts
    [InlineData("", "", 0, 0)]
    [InlineData("1,1|", "1,1", 0, 0)]                    // a stray bar is no loss
    [InlineData(" 7 , 1 |8,1", "7,1|8,1", 0, 0)]
    [InlineData("2,2|3,-1", "2,0|3,0", 0, 0)]            // owned only when the flag is exactly 1
    [InlineData("-3,1", "-3,1", 0, 0)]
    [InlineData("garbage", "", 1, 0)]
    [InlineData("1,1|x,1|2|3,1,1|4,", "1,1", 4, 0)]
    [InlineData("99999999999,1|6,1", "6,1", 1, 0)]       // out of range
    [InlineData("1,1|1,1|1,0", "1,1", 0, 2)]
    public void TheTextReadsLenientlyAndWritesBackCanonically(string text, string written, int bad, int repeats)
    {
        var owned = new OrderedDictionary<int, bool>();
        Assert.Equal(bad, UnlockStateCodec.Parse(text, owned));
        // The builder starts with old text, so Format must not let its previous content through.
        Assert.Equal(written, UnlockStateCodec.Format(owned, new System.Text.StringBuilder("left over")));
        Assert.Equal(repeats, game.Lines.Count(l => l.Contains("repeat id", StringComparison.Ordinal)));
        // Bad entries share one log line however many there are: "1,1|x,1|2|3,1,1|4," returns 4
        // but logs once, while repeats are logged one by one.
        Assert.Equal(bad > 0 ? 1 : 0, game.Lines.Count(l => l.Contains("unlock state: skipped", StringComparison.Ordinal)));
    }

    [Fact]
    public void ARepeatedIdIsLoggedWithTheIdDirectlyAfter()
    {
        UnlockStateCodec.Parse("1,1|4,0|4,1", new OrderedDictionary<int, bool>());
        Assert.True(game.Logged("repeat id4"));
    }
}
