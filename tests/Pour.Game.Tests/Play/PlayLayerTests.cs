using System.Text.RegularExpressions;
using Pour.Tests.Support;

namespace Pour.Game.Tests.Play;

/// <summary>
/// The game flow and the bottle views sit under the play page: a page type named in them would tie
/// the rules and the views to one screen, and the page could not be rebuilt without them.
/// </summary>
public sealed class PlayLayerTests
{
    private static readonly Regex Declared = new(@"\b(?:class|struct|interface|enum|record)\s+([A-Z]\w*)", RegexOptions.Compiled);

    [Theory]
    [InlineData("Flow")]
    [InlineData("Bottle")]
    public void NoFileNamesAPlayPageType(string folder)
    {
        string play = SourceTree.PathOf("src", "Pour.Game", "Play");
        var pageTypes = Directory.EnumerateFiles(Path.Combine(play, "Page"), "*.cs")
            .SelectMany(f => Declared.Matches(string.Join("\n", File.ReadAllLines(f).Select(SourceTree.CodeOf))).Select(m => m.Groups[1].Value))
            .Distinct().ToList();
        Assert.Contains("PageCorePlay", pageTypes);
        var reach = new Regex($@"\busing\s+Pour\.Game\.Play\.Page\b|(?<![\w])({string.Join("|", pageTypes)})\b", RegexOptions.Compiled);
        var found = SourceTree.CodeLinesMatching(Path.Combine(play, folder), reach);
        Assert.True(found.Count == 0, $"Play/{folder} names the play page:\n" + string.Join("\n", found));
    }
}
