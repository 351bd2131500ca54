/*
 * Checks text layout through the shared rasteriser: best-fit sizing, line breaking for several
 * scripts, and alignment in a box. Measure gives sizes, BreakLines gives line ranges that
 * LineTexts turns into strings, and Place gives glyph positions. Where a test needs the natural
 * width of a text, it measures it with wrapping off.
 */
using Pour.Engine.Text;

namespace Pour.Engine.Tests.Text;

[Collection(TestFontsCollection.Name)]
public sealed class TextLayoutTests
{
    /// <summary>
    /// Best fit is off here, so FontSize is used as given; tests that need the search turn it on
    /// with a copy.
    /// </summary>
    private static readonly TextStyle Plain = new() { FontSize = 40, BestFit = false, Wrap = true };

    public static TheoryData<string, float, float, int, int> FitCases => new()
    {
        // text, box width, box height, min, max
        { "Pour the water", 400, 60, 10, 80 },
        { "Pour the water into the bottles", 200, 200, 10, 80 },
        { "Pour the water into the bottles", 1000, 40, 10, 80 },
        { "Sort every colour", 120, 300, 10, 80 },
        { "Level complete", 2000, 2000, 10, 48 },
        { "日本語のテキストを折り返します", 150, 120, 10, 60 },
    };

    [Theory]
    [MemberData(nameof(FitCases))]
    public void BestFitPicksTheLargestSizeThatFits(string text, float boxWidth, float boxHeight, int min, int max)
    {
        var rasterizer = TestFonts.Rasterizer;
        var style = Plain with { BestFit = true, BestFitMin = min, BestFitMax = max };
        int chosen = rasterizer.Measure(text, style, boxWidth, boxHeight).FontSize;

        Assert.InRange(chosen, min, max);
        Assert.True(FitsAt(chosen), $"size {chosen} does not fit {boxWidth}x{boxHeight}");
        // Proves the size is the largest by showing that one step up fails; at the maximum there
        // is no allowed step to try.
        if (chosen < max) Assert.False(FitsAt(chosen + 1), $"size {chosen + 1} also fits {boxWidth}x{boxHeight}");

        // Judges a size without best fit, so the search is checked against plain measuring.
        bool FitsAt(int size)
        {
            var fixedSize = Plain with { FontSize = size };
            var measured = rasterizer.Measure(text, fixedSize, boxWidth, boxHeight);
            // Words are measured unwrapped because a word too wide for the box is cut between
            // letters, and the wrapped width would then hide that it did not fit.
            var longestWord = text.Split(' ').Max(w => rasterizer.Measure(w, fixedSize with { Wrap = false }).Width);
            // Text without spaces is exempt from the word check: the Japanese case may break
            // between characters. The 0.01 absorbs float rounding.
            return measured.Width <= boxWidth + 0.01f && measured.Height <= boxHeight + 0.01f
                && (longestWord <= boxWidth + 0.01f || !text.Contains(' '));
        }
    }

    [Fact]
    public void BestFitFallsBackToTheMinimumWhenNothingFits()
    {
        var style = Plain with { BestFit = true, BestFitMin = 14, BestFitMax = 40 };
        // A 30 by 10 box cannot hold the sentence at any allowed size, so the minimum is returned
        // although the text overflows.
        Assert.Equal(14, TestFonts.Rasterizer.Measure("A long sentence that never fits", style, 30, 10).FontSize);
    }

    [Theory]
    [InlineData("alpha beta gamma delta", new[] { "alpha beta", "gamma delta" })]
    [InlineData("alpha  beta\ngamma", new[] { "alpha", "beta", "gamma" })]
    [InlineData("one two", new[] { "one two" })]
    public void WrappingBreaksAtSpaces(string text, string[] expected)
    {
        var style = Plain with { FontSize = 20 };
        // The box is the widest expected line plus one pixel: enough that rounding does not break
        // that line early. For the second case that is one word's width, so "alpha  beta" splits
        // and both spaces vanish at the break.
        float width = expected.Max(line => TestFonts.Rasterizer.Measure(line, style with { Wrap = false }).Width) + 1;
        Assert.Equal(expected, LineTexts(text, style, width));
    }

    [Fact]
    public void AWordWiderThanTheBoxIsCutBetweenLetters()
    {
        var lines = LineTexts("Supercalifragilistic", Plain with { FontSize = 20 }, 60);
        Assert.True(lines.Count > 1);
        // Joining the pieces gives back the word, so the cut neither loses a letter nor adds a
        // hyphen.
        Assert.Equal("Supercalifragilistic", string.Concat(lines));
    }

    [Theory]
    [InlineData("日本語のテキストを折り返します。次の行です。")]
    [InlineData("中文（简体）的文本换行测试。")]
    public void CjkWrapsBetweenCharactersButNotBeforeClosingPunctuation(string text)
    {
        var style = Plain with { FontSize = 20 };
        var lines = LineTexts(text, style, 90);
        Assert.True(lines.Count >= 3, string.Join("|", lines));
        Assert.Equal(text, string.Concat(lines));
        foreach (string line in lines)
        {
            // Closing punctuation may not begin a line and an opening bracket may not end one.
            Assert.DoesNotContain(line[0], "。，）」、");
            Assert.DoesNotContain(line[^1], "（「");
            // Keeping punctuation with its neighbour must not push a line past the 90 pixel box.
            Assert.True(TestFonts.Rasterizer.Measure(line, style with { Wrap = false }).Width <= 90.01f, line);
        }
    }

    [Fact]
    public void ThaiWrapsAtClusterBoundariesNeverBeforeAMark()
    {
        const string text = "ภาษาไทยภาษาไทยภาษาไทย";
        var lines = LineTexts(text, Plain with { FontSize = 20 }, 60);
        Assert.True(lines.Count > 1);
        Assert.Equal(text, string.Concat(lines));
        // A line that begins with a nonspacing mark would mean a letter was cut from its own mark.
        foreach (string line in lines)
            Assert.NotEqual(System.Globalization.UnicodeCategory.NonSpacingMark, char.GetUnicodeCategory(line[0]));
    }

    [Fact]
    public void ThaiPrefersASpaceOverAClusterBreak()
    {
        var lines = LineTexts("ภาษาไทย ภาษาไทย", Plain with { FontSize = 20 }, 120);
        // The break falls at the space, which then belongs to neither line, and both words stay
        // whole.
        Assert.Equal(["ภาษาไทย", "ภาษาไทย"], lines);
    }

    /// <summary>
    /// The fractions give the share of free space that lies before the text: with a width of 50 in
    /// the 300 box, centring puts it at 250 * 0.5 = 125.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.UpperLeft, 0f, 0f)]
    [InlineData(TextAlign.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAlign.LowerRight, 1f, 1f)]
    public void AlignmentPlacesTheBlockInTheBox(TextAlign align, float fractionX, float fractionY)
    {
        var style = Plain with { FontSize = 20, Align = align };
        var rasterizer = TestFonts.Rasterizer;
        var size = rasterizer.Measure("Hello", style, 300, 200);
        var placed = rasterizer.Place("Hello", style, 300, 200, out _, out float top, out _, out _);
        Assert.Equal((300 - size.Width) * fractionX, placed[0].Positions[0].X, 0.5f);
        Assert.Equal((200 - size.Height) * fractionY, top, 0.01f);
    }

    [Fact]
    public void MeasuringAnUnchangedTextAgainAllocatesNothing()
    {
        var style = Plain with { BestFit = true, BestFitMin = 10, BestFitMax = 60 };
        const string text = "Pour the <color=#FF0000>water</color> into the bottles";
        // The first call does the real work, so the loop below measures repeats only.
        TestFonts.Rasterizer.Measure(text, style, 300, 100);
        const int calls = 5000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < calls; i++) TestFonts.Rasterizer.Measure(text, style, 300, 100);
        // The runtime may allocate a few hundred bytes once (tiered compilation); a call must not.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < calls, "measuring allocates per call");
    }

    /// <summary>
    /// Start and End index the source text and End is exclusive: 0 and 10 give "alpha beta".
    /// Callers pass text without tags, so no markup shifts the indices.
    /// </summary>
    private static List<string> LineTexts(string text, TextStyle style, float width)
    {
        var lines = TestFonts.Rasterizer.BreakLines(text, style, width);
        return lines.Select(l => text.Substring(l.Start, l.End - l.Start)).ToList();
    }
}
