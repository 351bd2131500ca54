/*
 * Checks which font draws each script and in what order the glyphs land. Place returns runs, each
 * with one face, its glyphs, their positions, and clusters that map glyphs back to indices in the
 * source text. The tests compare those indices with x positions to prove joining and right-to-left
 * order without any reference images.
 */
using Pour.Engine.Text;

namespace Pour.Engine.Tests.Text;

[Collection(TestFontsCollection.Name)]
public sealed class TextShapingTests
{
    /// <summary>
    /// With wrapping off each text stays on one line, so x positions can be compared across the
    /// whole text.
    /// </summary>
    private static readonly TextStyle Style = new() { FontSize = 40, Wrap = false };

    /// <summary>
    /// The second value is a prefix of the face name: "Roboto" matches any weight, and
    /// "NotoSansCJK" any regional variant, while Korean must come from the "kr" one.
    /// </summary>
    public static TheoryData<string, string> NamesAndFaces => new()
    {
        { "العربية", "NotoSansArabic" }, { "English", "Roboto" }, { "Français", "Roboto" }, { "Deutsch", "Roboto" },
        { "Magyar", "Roboto" }, { "Bahasa Indonesia", "Roboto" }, { "Italiano", "Roboto" }, { "日本語", "NotoSansCJK" },
        { "한국어", "NotoSansCJKkr" }, { "Português", "Roboto" }, { "Română", "Roboto" }, { "Pусский", "Roboto" },
        { "Español", "Roboto" }, { "ภาษาไทย", "NotoSansThai" }, { "Tiếng Việt", "Roboto" }, { "中文（简体）", "NotoSansCJK" },
    };

    [Theory]
    [MemberData(nameof(NamesAndFaces))]
    public void EachLanguageNameDrawsFromItsScriptsFontWithNoMissingGlyph(string name, string expectedFace)
    {
        // Both weights are tried because bold may lead to another face, which must cover the
        // script as well.
        foreach (bool bold in new[] { false, true })
        {
            var placed = TestFonts.Rasterizer.Place(name, Style with { Bold = bold }, 0, 0, out _, out _, out _, out _);
            Assert.NotEmpty(placed);
            foreach (var run in placed)
            {
                Assert.StartsWith(expectedFace, run.Face.Name);
                // Glyph 0 is the font's missing-glyph shape.
                Assert.DoesNotContain((ushort)0, run.Glyphs);
                Assert.False(run.Face.Name.StartsWith("system:"), $"{name} fell back to {run.Face.Name}");
            }
        }
    }

    [Fact]
    public void MixedScriptsSplitIntoRunsPerFont()
    {
        var placed = TestFonts.Rasterizer.Place("Level ภาษาไทย 日本語", Style, 0, 0, out _, out _, out _, out _);
        // Three runs and no more also shows that the spaces join a neighbouring run and do not
        // form runs of their own.
        Assert.Equal(["Roboto-Medium", "NotoSansThai-Regular", "NotoSansCJKjp-Regular"], placed.Select(r => r.Face.Name));
    }

    [Fact]
    public void ArabicJoinsIntoContextualForms()
    {
        const string word = "العربية";
        // Single requires the whole word to come back as one run, since letters shaped in separate
        // runs could not join.
        var joined = TestFonts.Rasterizer.Place(word, Style, 0, 0, out _, out _, out _, out _).Single();
        var isolated = word.Select(letter =>
            TestFonts.Rasterizer.Place(letter.ToString(), Style, 0, 0, out _, out _, out _, out _).Single()).ToList();

        // Shaped alone, each letter takes its isolated form; in the word the joining letters change glyph.
        var isolatedGlyphs = isolated.Select(r => r.Glyphs.Single()).ToHashSet();
        int changed = joined.Glyphs.Count(g => !isolatedGlyphs.Contains(g));
        // The word has seven letters, and at least four glyphs must differ from all the isolated
        // forms.
        Assert.True(changed >= 4, $"only {changed} glyphs took joined forms");
        float joinedWidth = TestFonts.Rasterizer.Measure(word, Style).Width;
        float isolatedWidth = word.Sum(letter => TestFonts.Rasterizer.Measure(letter.ToString(), Style).Width);
        Assert.True(joinedWidth < isolatedWidth, $"joined {joinedWidth} not narrower than isolated {isolatedWidth}");
    }

    [Fact]
    public void ArabicRunsRightToLeft()
    {
        var run = TestFonts.Rasterizer.Place("العربية", Style, 0, 0, out _, out _, out _, out _).Single();
        // The first letter (cluster 0) is drawn rightmost; x grows as clusters fall.
        int first = Array.IndexOf(run.Clusters, 0);
        Assert.Equal(run.Positions.Max(p => p.X), run.Positions[first].X);
        // Glyphs are stored from left to right, so source indices fall along the run; equal
        // neighbours are allowed because one cluster can have several glyphs.
        for (int g = 1; g < run.Clusters.Length; g++) Assert.True(run.Clusters[g] <= run.Clusters[g - 1]);
    }

    [Fact]
    public void NumbersAndLatinInsideArabicKeepTheirOrder()
    {
        const string text = "العربية 123 Level";
        var placed = TestFonts.Rasterizer.Place(text, Style, 0, 0, out _, out _, out _, out _);
        // Finds where the character at a source index was drawn by pairing each cluster with its
        // position. First throws if no glyph carries that index, as when the character was merged
        // into a neighbour's cluster.
        float XOf(int index) => placed.SelectMany(r => r.Clusters.Zip(r.Positions)).First(p => p.First == index).Second.X;

        // Index 0 is the first Arabic letter. On screen the expected order from the left is
        // "Level", "123", then the Arabic word, each number and Latin word still reading left to
        // right.
        int one = text.IndexOf('1'), three = text.IndexOf('3'), l = text.IndexOf('L'), arabic = 0;
        Assert.True(XOf(one) < XOf(three), "digits reversed");
        Assert.True(XOf(l) < XOf(l + 1), "Latin word reversed");
        // In a right-to-left paragraph what comes later is drawn further left.
        Assert.True(XOf(l) < XOf(one) && XOf(one) < XOf(arabic), "runs not in right-to-left order");
    }

    [Fact]
    public void ArabicInsideALeftToRightParagraphIsReversedInPlace()
    {
        const string text = "Go العربية now";
        var placed = TestFonts.Rasterizer.Place(text, Style, 0, 0, out _, out _, out _, out _);
        // One-glyph runs in the Arabic face are passed over, so that Single finds the word itself.
        var arabic = placed.Single(r => r.Face.Name.StartsWith("NotoSansArabic") && r.Glyphs.Length > 1);
        Assert.True(placed[0].Positions[0].X < arabic.Positions.Min(p => p.X), "Arabic drawn before 'Go'");
        Assert.True(arabic.Positions.Max(p => p.X) < placed[^1].Positions[0].X, "Arabic drawn after 'now'");
        // The word's first letter has index 3, after "Go ", and must sit rightmost within its run.
        Assert.Equal(arabic.Positions.Max(p => p.X), arabic.Positions[Array.IndexOf(arabic.Clusters, text.IndexOf('ا'))].X);
    }

    [Fact]
    public void ACharacterNoShippedFontHasComesFromTheSystemsFonts()
    {
        // Hebrew ships in no font of ours; typed input like this falls back to whatever the system has.
        const string text = "שלום";
        var placed = TestFonts.Rasterizer.Place(text, Style, 0, 0, out _, out _, out _, out _);
        var run = Assert.Single(placed);
        // The result depends on the machine, so the test asks the system's font manager the same
        // question first. Where no system font has the letter, the run is expected in the default
        // font.
        if (SkiaSharp.SKFontManager.Default.MatchCharacter(text[0]) is { } system && system.ContainsGlyph(text[0]))
        {
            Assert.StartsWith("system:", run.Face.Name);
            Assert.DoesNotContain((ushort)0, run.Glyphs);
            // Hebrew is right to left too: the first letter is drawn rightmost.
            Assert.Equal(run.Positions.Max(p => p.X), run.Positions[Array.IndexOf(run.Clusters, 0)].X);
        }
        else Assert.Equal(TextStyle.DefaultFont, run.Face.Name);
    }

    [Fact]
    public void VietnameseMarksStayOnTheirLetters()
    {
        // Decomposed: e + circumflex + acute. The marks must join the letter's run, not a font of their own.
        const string text = "Tie\u0302\u0301ng Vie\u0323\u0302t";
        var placed = TestFonts.Rasterizer.Place(text, Style, 0, 0, out _, out _, out _, out _);
        // A single run for the whole text, space included, shows that no mark was sent to another
        // face.
        var run = Assert.Single(placed);
        Assert.DoesNotContain((ushort)0, run.Glyphs);
    }
}
