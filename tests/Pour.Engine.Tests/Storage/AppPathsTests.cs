/*
 * Checks which names are accepted for the data folder and how paths are written to the log. The
 * folder name is static, so the test that sets it puts the old value back even when it fails.
 */
using Pour.Engine.Storage;

namespace Pour.Engine.Tests.Storage;

[Collection("engine")]
public sealed class AppPathsTests
{
    private static readonly string Home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    [Theory]
    [InlineData("puddle", "puddle")]
    [InlineData("", "kept")]
    [InlineData("  ", "kept")]
    [InlineData(" lead", "kept")]
    [InlineData("..", "kept")]
    [InlineData("a/b", "kept")]
    [InlineData("a\\b", "kept")]
    [InlineData("a\0b", "kept")]
    public void ADataFolderNameIsOnePlainFolderOrIsRefused(string given, string expected)
    {
        string before = AppPaths.AppFolderName;
        try
        {
            // A good name goes in first, so a refused one can be seen to leave it in place.
            AppPaths.AppFolderName = "kept";
            AppPaths.AppFolderName = given;
            Assert.Equal(expected, AppPaths.AppFolderName);
            Assert.Equal(Path.Combine("/x", expected), AppPaths.DefaultDataDir("/x", "/home/p"));
        }
        finally { AppPaths.AppFolderName = before; }
    }

    [Theory]
    [InlineData("/.local/share/pour", "~/.local/share/pour")]
    [InlineData("", "~")]
    [InlineData("x/prefs.json", null)]      // a neighbour whose name starts like the home folder
    public void LogPathsUnderTheHomeFolderStartWithATilde(string afterHome, string? expected)
    {
        // No separator is added: with a home of /home/p the third row gives /home/px/prefs.json,
        // which must not be shortened to ~x/prefs.json.
        string path = Home + afterHome;
        Assert.Equal(expected ?? path, AppPaths.ForLog(path));
    }

    [Fact]
    public void PathsOutsideTheHomeFolderAreLoggedAsTheyAre()
    {
        Assert.Equal("/tmp/pour-data", AppPaths.ForLog("/tmp/pour-data"));
        Assert.Equal("", AppPaths.ForLog(""));
    }
}
