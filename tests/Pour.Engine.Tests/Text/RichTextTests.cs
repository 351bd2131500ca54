/*
 * Checks colour tags at two stages: Parse strips them and reports spans over the remaining text,
 * then Place splits the glyph runs where the colour changes.
 */
using Pour.Engine.Core;
using Pour.Engine.Text;

namespace Pour.Engine.Tests.Text;

[Collection(TestFontsCollection.Name)]
public sealed class RichTextTests
{
    /// <summary>
    /// Spans read as start+length in the stripped text: in "abcd" the coloured "bc" starts at 1,
    /// giving "1+2". A nested tag hands back to the outer colour when it closes, an unclosed one
    /// runs to the end, and tags that are not understood stay as text.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", "")]
    [InlineData("a<color=#FF0000>bc</color>d", "abcd", "1+2 #FF0000")]
    [InlineData("<color=#00FF0080>x</color>", "x", "0+1 #00FF0080")]
    [InlineData("<color=\"#0000FF\">q</color>", "q", "0+1 #0000FF")]
    [InlineData("<color=#FF0000>a<color=#00FF00>b</color>c</color>", "abc", "0+1 #FF0000;1+1 #00FF00;2+1 #FF0000")]
    [InlineData("<color=#FF0000>open", "open", "0+4 #FF0000")]
    [InlineData("<b>bold</b>", "<b>bold</b>", "")]
    [InlineData("<color=red>x</color>", "<color=red>x</color>", "")]
    [InlineData("<color=#12345>x", "<color=#12345>x", "")]
    [InlineData("1 < 2 </color>", "1 < 2 </color>", "")]
    public void ColourTagsBecomeSpansAndOtherTagsStayAsText(string source, string plain, string spans)
    {
        var found = new List<ColorSpan>();
        Assert.Equal(plain, RichText.Parse(source, found));
        Assert.Equal(spans, string.Join(";", found.Select(s => $"{s.Start}+{s.Length} {s.Color.ToHex()}")));
    }

    [Fact]
    public void ColourTagsSplitRunsAndColourTheirGlyphs()
    {
        var style = new TextStyle { FontSize = 30, Color = Color.White };
        var placed = TestFonts.Rasterizer.Place("ab<color=#FF0000>cd</color>ef", style, 0, 0, out _, out _, out _, out _);
        // The colour changes twice, so six letters become three runs of two glyphs.
        Assert.Equal(["#FFFFFF", "#FF0000", "#FFFFFF"], placed.Select(r => r.Color.ToHex()));
        Assert.Equal([2, 2, 2], placed.Select(r => r.Glyphs.Length));
    }
}
