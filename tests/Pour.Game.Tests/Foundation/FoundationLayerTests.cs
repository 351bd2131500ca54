using System.Text.RegularExpressions;
using Pour.Tests.Support;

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
        string foundation = SourceTree.PathOf("src", "Pour.Game", "Foundation");
        var found = SourceTree.CodeLinesMatching(foundation, ReachUp);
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
        Assert.Equal(reaches, ReachUp.IsMatch(SourceTree.CodeOf(line)));

}
