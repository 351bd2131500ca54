/*
 * Tests MgrFile's reading, writing and path check, and MgrResLoad's loading of texts from disk.
 * Each test case works under its own folder in the temp directory, which is removed afterwards.
 * Loads report through callbacks, so that test steps the game's frames before it looks at the
 * result.
 */
using Pour.Game.Foundation.Core;
using Pour.Game.Tests.Foundation;

namespace Pour.Game.Tests.Data;

public sealed class FileAndTextTests : IDisposable
{
    private readonly GameTestHost game = new();
    /// <summary>
    /// Only the path is made here, not the folder, so the write test starts with every level
    /// missing.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "pour-files-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        game.Dispose();
        // Cases that never create the folder end up here too: Delete then throws
        // DirectoryNotFoundException, which is an IOException.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void WritersMakeMissingFoldersAndReadTextNamesAMissingFile()
    {
        string path = Path.Combine(folder, "a", "b", "file.bin");
        MgrFile.WriteBytes(path, new byte[] { 1, 2, 3 });
        Assert.Equal(new byte[] { 1, 2, 3 }, MgrFile.ReadAllBytes(path));
        MgrFile.WriteText(path, "héllo");
        Assert.Equal("héllo", MgrFile.ReadText(path));
        // "é" takes two bytes, which makes 6 for five letters; a byte-order mark would add three
        // more.
        Assert.Equal(5 + 1, MgrFile.ReadAllBytes(path).Length); // UTF-8 and no byte-order mark
        string missing = Path.Combine(folder, "none.txt");
        // A missing text file gives this message as the result instead of an exception, whereas
        // ReadAllBytes throws.
        Assert.Equal("no exist" + missing, MgrFile.ReadText(missing));
        Assert.Throws<FileNotFoundException>(() => MgrFile.ReadAllBytes(missing));
    }

    /// <summary>
    /// ".." is judged by where the path ends: "Local/../ConfList.json" comes back into the folder
    /// and is allowed, "Local/../../outside.json" climbs one level above it and gives null.
    /// </summary>
    [Theory]
    [InlineData("Local/themeShop/confInfoBottle.json", true)]
    [InlineData("Local/../ConfList.json", true)]
    [InlineData("../outside.json", false)]
    [InlineData("Local/../../outside.json", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("", false)]
    public void PathsFromOutsideStayInsideTheirFolder(string relative, bool allowed)
    {
        string? full = MgrFile.PathInside(folder, relative);
        Assert.Equal(allowed, full != null);
        // With the separator added, a sibling folder whose name merely begins the same would not
        // match.
        if (full != null) Assert.StartsWith(Path.GetFullPath(folder) + Path.DirectorySeparatorChar, full);
    }

    /// <summary>Plain paths, "file:///" paths and the local flag all read files; a missing one runs only the failure action.</summary>
    [Theory]
    [InlineData("plain", false, true)]
    [InlineData("local", true, true)]
    [InlineData("scheme", false, true)]
    [InlineData("missing", false, false)]
    [InlineData("missing-local", true, false)]
    public void LoadTextReadsFilesAndReportsAMissingOneThroughTheFailureAction(string kind, bool isLocal, bool exists)
    {
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "text.json");
        if (exists) File.WriteAllText(file, "{\"ü\":1}");
        // With the local flag "file:///" goes in front of a full path: "file:////tmp/..." still names the file.
        string given = kind == "scheme" ? "file://" + file : file;
        string? text = null;
        int failures = 0;
        MgrResLoad.Instance.LoadText(given, t => text = t, () => failures++, isLocal);
        game.Frames(2);
        Assert.Equal(exists ? "{\"ü\":1}" : null, text);
        Assert.Equal(exists ? 0 : 1, failures);
    }
}
