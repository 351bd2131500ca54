/*
 * Puts damaged, unreadable or odd files where Prefs keeps its values, then uses Prefs as a game
 * would and checks the values, the warnings and what is left on disk. Damage within one entry
 * costs that entry alone. A file that can't be read as a whole is left untouched while Prefs goes
 * on in memory. PrefsFolder gives the path and gathers the warnings, and its Restart makes Prefs
 * load afresh.
 */
using System.Diagnostics;
using System.Text;
using Pour.Engine.Storage;

namespace Pour.Engine.Tests.Storage;

/// <summary>Damaged or unreadable preference files: what survives, what is moved aside, what is left alone.</summary>
[Collection("engine")]
public sealed class PrefsDamageTests : IDisposable
{
    private readonly PrefsFolder data = new();

    public void Dispose()
    {
        // The reader is static and one test replaces it, so it must be put back for the tests that
        // follow.
        Prefs.Reader = PrefsFile.ReadFromDisk;
        data.Dispose();
    }

    /// <summary>A good file with one damaged entry between two good ones; the bytes go in raw.</summary>
    private static byte[] FileWithEntry(byte[] badEntry) =>
    [
        .. "{\"format\":1,\"values\":{\"before\":{\"int\":11},"u8.ToArray(),
        .. badEntry,
        .. ",\"after\":{\"string\":\"kept\"}}}"u8.ToArray(),
    ];

    /// <summary>
    /// The entries carry no commas, as FileWithEntry adds them on both sides. The first five rows
    /// hold bytes that are not valid UTF-8, such as 0xC3 followed by a byte that can't continue it.
    /// The last two are plain ASCII, and only their escapes decode to half a surrogate pair.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedEntries => new()
    {
        { "invalid byte in a value", [.. "\"bad\":{\"string\":\"a"u8.ToArray(), 0xFF, .. "b\"}"u8.ToArray()] },
        { "invalid byte in a key", [.. "\"k"u8.ToArray(), 0xC3, 0x28, .. "\":{\"int\":1}"u8.ToArray()] },
        { "overlong slash in a value", [.. "\"bad\":{\"string\":\""u8.ToArray(), 0xC0, 0xAF, .. "\"}"u8.ToArray()] },
        { "overlong three-byte key", [.. "\""u8.ToArray(), 0xE0, 0x80, 0xAF, .. "\":{\"int\":1}"u8.ToArray()] },
        { "cut four-byte sequence", [.. "\"bad\":{\"string\":\""u8.ToArray(), 0xF0, 0x9F, 0x92, .. "\"}"u8.ToArray()] },
        { "lone high surrogate escape in a value", "\"bad\":{\"string\":\"x\\ud800y\"}"u8.ToArray() },
        { "lone low surrogate escape in a key", "\"\\udc00\":{\"int\":1}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(DamagedEntries))]
    public void ADamagedEntryIsDroppedAndEveryOtherKeySurvives(string name, byte[] badEntry)
    {
        File.WriteAllBytes(data.FilePath, FileWithEntry(badEntry));

        Assert.Equal(11, Prefs.GetInt("before"));
        Assert.Equal("kept", Prefs.GetString("after"));
        // Rows that damage the key have no "bad" to look up; for those the warning's count of 1
        // shows the drop.
        Assert.False(Prefs.HasKey("bad"), name);
        Assert.Empty(data.CorruptFiles());
        Assert.Single(data.Warnings, w => w.Contains("skipped 1"));

        // The next save writes a clean file that reads back whole.
        Prefs.SetInt("later", 3);
        Prefs.Save();
        // Clears the first load's warning, so one found after the restart could only come from the
        // file just saved.
        data.Warnings.Clear();
        data.Restart();
        Assert.Equal(11, Prefs.GetInt("before"));
        Assert.Equal(3, Prefs.GetInt("later"));
        Assert.Empty(data.Warnings);
    }

    public static TheoryData<string> ReadFailures => new() { "denied", "io", "timeout" };

    [Theory]
    [MemberData(nameof(ReadFailures))]
    public void AFileThatCannotBeReadIsKeptAndTheGameRunsInMemory(string failure)
    {
        Prefs.SetInt("level", 40);
        Prefs.Save();
        byte[] good = File.ReadAllBytes(data.FilePath);

        // The slow reader sleeps for 3 seconds, so with 0.2 the load has to give up on it.
        Prefs.ReadDeadlineSeconds = 0.2;
        Prefs.Reader = failure switch
        {
            "denied" => _ => throw new UnauthorizedAccessException("Access to the path is denied."),
            "io" => _ => throw new IOException("Input/output error"),
            _ => _ => { Thread.Sleep(3000); return SafeFile.Result.Missing; },
        };
        // Forgets the 40 held in memory, so the next read goes through the failing reader and gets
        // the default 1.
        data.Restart();
        try
        {
            Assert.Equal(1, Prefs.GetInt("level", 1));
            Prefs.SetInt("level", 2);
            Prefs.Save();
            Assert.Equal(2, Prefs.GetInt("level", 1)); // the session goes on in memory
            // With no path there is nowhere to save to, which is why the 2 can't replace the
            // stored 40.
            Assert.Null(Prefs.FilePath);
        }
        finally
        {
            Prefs.ReadDeadlineSeconds = Prefs.DefaultReadDeadlineSeconds;
        }
        Assert.Equal(good, File.ReadAllBytes(data.FilePath));
        Assert.Empty(data.CorruptFiles());
        Assert.Single(data.Warnings, w => w.Contains("kept as it is"));

        Prefs.Reader = PrefsFile.ReadFromDisk; // the cause is gone: the progress is all there
        data.Restart();
        Assert.Equal(40, Prefs.GetInt("level"));
    }

    public static TheoryData<string> NotPlainFiles => new() { "folder", "fifo", "dev-zero", "dev-null", "too-large" };

    [Theory]
    [MemberData(nameof(NotPlainFiles))]
    public void OnlyARegularFileOfSaneSizeIsRead(string kind)
    {
        // Opening a fifo that has no writer blocks, and /dev/zero never ends, so the kind and size
        // must be checked before reading; the clock below catches a hang.
        switch (kind)
        {
            case "folder": Directory.CreateDirectory(data.FilePath); break;
            case "fifo": Process.Start("mkfifo", data.FilePath)!.WaitForExit(); break;
            case "dev-zero": File.CreateSymbolicLink(data.FilePath, "/dev/zero"); break;
            case "dev-null": File.CreateSymbolicLink(data.FilePath, "/dev/null"); break;
            default:
                // One byte over the limit, set as a length without writing any content.
                using (var f = File.Create(data.FilePath)) f.SetLength(PrefsFile.MaxFileBytes + 1);
                break;
        }
        var clock = Stopwatch.StartNew();

        Assert.Equal(5, Prefs.GetInt("level", 5));
        Prefs.SetInt("level", 6);
        // Saving after a refused read must not put a new file in place of what is there.
        Prefs.Save();

        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2), $"reading took {clock.Elapsed}");
        Assert.True(Path.Exists(data.FilePath));
        Assert.Equal(kind == "folder", Directory.Exists(data.FilePath));
        Assert.Empty(data.CorruptFiles());
        Assert.Single(data.Warnings, w => w.Contains("kept as it is"));
    }
}
