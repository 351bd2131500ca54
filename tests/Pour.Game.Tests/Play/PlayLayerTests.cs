using System.Text.RegularExpressions;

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
        string play = Path.Combine(RepoRoot(), "src", "Pour.Game", "Play");
        var pageTypes = Directory.EnumerateFiles(Path.Combine(play, "Page"), "*.cs")
            .SelectMany(f => Declared.Matches(string.Join("\n", File.ReadAllLines(f).Select(CodeOf))).Select(m => m.Groups[1].Value))
            .Distinct().ToList();
        Assert.Contains("PageCorePlay", pageTypes);
        var reach = new Regex($@"\busing\s+Pour\.Game\.Play\.Page\b|(?<![\w])({string.Join("|", pageTypes)})\b", RegexOptions.Compiled);
        var found = new List<string>();
        foreach (string file in Directory.EnumerateFiles(Path.Combine(play, folder), "*.cs", SearchOption.AllDirectories))
        {
            string[] lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
            {
                string code = CodeOf(lines[i]);
                if (reach.IsMatch(code)) found.Add($"{Path.GetFileName(file)}:{i + 1}: {code.Trim()}");
            }
        }
        Assert.True(found.Count == 0, $"Play/{folder} names the play page:\n" + string.Join("\n", found));
    }

    /// <summary>The line without its comment and without the contents of its string literals.</summary>
    private static string CodeOf(string line)
    {
        string noStrings = Regex.Replace(line, "\"(?:[^\"\\\\]|\\\\.)*\"", "\"\"");
        int comment = noStrings.IndexOf("//", StringComparison.Ordinal);
        return comment < 0 ? noStrings : noStrings[..comment];
    }

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Pour.sln"))) return dir.FullName;
        throw new InvalidOperationException("no Pour.sln above the test binaries");
    }
}
