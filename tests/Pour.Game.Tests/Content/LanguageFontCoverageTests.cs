using System.Text;
using Pour.Engine.Text;

namespace Pour.Game.Tests.Content;

/// <summary>
/// Every character of every translation must be drawn by a font the game ships: the CJK faces are
/// subsets, so a new text needs `tools/Pour.Tools -- fonts` run again, and this catches a forgotten run.
/// </summary>
public class LanguageFontCoverageTests
{
    public static TheoryData<string> Codes()
    {
        var data = new TheoryData<string>();
        foreach (var (_, code) in LanguageFile.ReadInit()) data.Add(code);
        return data;
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void EveryTranslatedCharacterHasAShippedGlyph(string code)
    {
        using var fonts = new FontLibrary(Path.Combine(AppContext.BaseDirectory, "assets", "Fonts"));
        var missing = new SortedSet<string>();
        foreach (bool bold in new[] { false, true })
        {
            var chain = fonts.GetChain("Roboto-Medium", bold);
            int shipped = chain.Count;
            foreach (var text in LanguageFile.ReadTexts(code).Texts.Values)
                foreach (var rune in text.EnumerateRunes())
                {
                    if (Rune.IsWhiteSpace(rune) || Rune.IsControl(rune)) continue;
                    int face = chain.FaceIndexFor(rune.Value);
                    if (face >= shipped || !chain[face].Contains(rune.Value)) missing.Add($"U+{rune.Value:X4} '{rune}'");
                }
        }
        Assert.True(missing.Count == 0, $"{code}: no shipped glyph for {string.Join(", ", missing)}");
    }
}
