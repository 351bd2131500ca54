using Pour.Engine.Storage;

namespace Pour.Engine.Tests.Storage;

[Collection("engine")]
public sealed class AppPathsTests
{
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
            AppPaths.AppFolderName = "kept";
            AppPaths.AppFolderName = given;
            Assert.Equal(expected, AppPaths.AppFolderName);
            Assert.Equal(Path.Combine("/x", expected), AppPaths.DefaultDataDir("/x", "/home/p"));
        }
        finally { AppPaths.AppFolderName = before; }
    }
}
