using System.Text.RegularExpressions;

namespace Pour.Game.Tests.Foundation;

/// <summary>
/// Foundation sits under every other folder of the game: a name from puzzle, play, services, meta or
/// app in its code would tie the UI kit and the managers to the one game built on them.
/// </summary>
public sealed class FoundationLayerTests
{
    private const string Higher = "App|Meta|Play|Puzzle|Services";

    /// <summary>What reaching up looks like in a file: a using, a qualified name, or the entry component itself.</summary>
    private static readonly Regex ReachUp = new(
        $@"\busing\s+Pour\.Game\.({Higher})\b|(?<![\w.])(Pour\.Game\.)?({Higher})\.[A-Z]|(?<![\w.])Main\.[A-Z]",
        RegexOptions.Compiled);

    [Fact]
    public void NoFoundationFileNamesAHigherFolder()
    {
        string foundation = Path.Combine(RepoRoot(), "src", "Pour.Game", "Foundation");
        var found = new List<string>();
        foreach (string file in Directory.EnumerateFiles(foundation, "*.cs", SearchOption.AllDirectories))
        {
            string[] lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
            {
                string code = CodeOf(lines[i]);
                if (ReachUp.IsMatch(code)) found.Add($"{Path.GetRelativePath(foundation, file)}:{i + 1}: {code.Trim()}");
            }
        }
        Assert.True(found.Count == 0, "Foundation names a higher folder:\n" + string.Join("\n", found));
    }

    [Theory]
    [InlineData("using Pour.Game.App;", true)]
    [InlineData("using Pour.Game.Meta.Shop;", true)]
    [InlineData("var root = Main.UIRoot;", true)]
    [InlineData("Play.Page.PageCorePlay.Show();", true)]
    [InlineData("x = Pour.Game.Services.Ads.MgrAd.Instance;", true)]
    [InlineData("using Pour.Game.Foundation.UI;", false)]
    [InlineData("return Camera.Main?.ScreenToWorld(p);", false)]
    [InlineData("var text = \"Play.\"; // Main.UIRoot used to be read here", false)]
    public void TheCheckSeesReachingUpInCodeOnly(string line, bool reaches) =>
        Assert.Equal(reaches, ReachUp.IsMatch(CodeOf(line)));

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
