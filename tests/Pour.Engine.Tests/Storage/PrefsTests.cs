/*
 * Exercises the static Prefs store against a real temporary folder: round trips, key types,
 * deferred writes, crash leftovers, damaged files, failed writes and the memory-only mode. xUnit
 * builds a new instance for each test, so each starts with its own empty PrefsFolder, and Dispose
 * takes the store off that folder again. The usual path is to set values, call Save, then call
 * Restart, which drops what is in memory so that later reads can only come from disk.
 */
using System.Text;
using Pour.Engine.Hosting;
using Pour.Engine.Storage;

namespace Pour.Engine.Tests.Storage;

/// <summary>
/// Prefs and the log event are static, so tests that use them must not overlap; xUnit runs the
/// tests of one collection in sequence.
/// </summary>
[Collection("engine")]
public sealed class PrefsTests : IDisposable
{
    private readonly PrefsFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Values that a decimal or careless text form could lose: signed zero, the smallest
    /// subnormals, infinities and NaNs with payload bits. 16777217 has no exact float form and is
    /// already 16777216 here.
    /// </summary>
    private static readonly float[] EdgeFloats =
    {
        0f, -0f, 1f, -1f, 0.1f, 1f / 3f, float.Epsilon, -float.Epsilon, 1.17549435E-38f /* smallest normal */,
        float.MaxValue, float.MinValue, 16777217f, float.NaN, float.PositiveInfinity, float.NegativeInfinity,
        BitConverter.Int32BitsToSingle(0x7FC00001), BitConverter.Int32BitsToSingle(unchecked((int)0xFFBADBAD)),
    };

    /// <summary>
    /// Covers text that needs escaping in JSON, control characters, surrogate pairs, right-to-left
    /// scripts, the U+2028 and U+2029 separators, and one value of 10,000 characters.
    /// </summary>
    private static readonly string[] Strings =
    {
        "", " ", "plain", "héllo wörld", "日本語のテキスト", "العربية", "ไทย", "💧🧪", "quote \" backslash \\ slash /",
        "line\nbreak\ttab\r\u0001\u001f", "</script><!--", "\u2028\u2029", new string('x', 10_000),
    };

    [Fact]
    public void EveryTypeSurvivesARestartExactly()
    {
        int[] ints = { 0, 1, -1, int.MaxValue, int.MinValue, 1_000_000 };
        for (int i = 0; i < ints.Length; i++) Prefs.SetInt("int" + i, ints[i]);
        for (int i = 0; i < EdgeFloats.Length; i++) Prefs.SetFloat("float" + i, EdgeFloats[i]);
        for (int i = 0; i < Strings.Length; i++) Prefs.SetString("string" + i, Strings[i]);
        Prefs.SetString("ключ 鍵 \"key\"", "non-ASCII key");
        // The fixed seed makes a failing bit pattern come back on the next run.
        var random = new Random(1234);
        var randomBits = new int[2000];
        for (int i = 0; i < randomBits.Length; i++)
        {
            randomBits[i] = random.Next(int.MinValue, int.MaxValue);
            Prefs.SetFloat("random" + i, BitConverter.Int32BitsToSingle(randomBits[i]));
        }
        Prefs.Save();

        data.Restart();
        // The default 42 is none of the stored ints, so a lost key fails instead of passing by
        // luck.
        for (int i = 0; i < ints.Length; i++) Assert.Equal(ints[i], Prefs.GetInt("int" + i, 42));
        for (int i = 0; i < EdgeFloats.Length; i++)
        {
            Assert.Equal(PrefKind.Float, Prefs.KindOf("float" + i));
            // Compares bits because float equality treats 0 and -0 as equal and cannot tell one
            // NaN from another.
            Assert.Equal(BitConverter.SingleToInt32Bits(EdgeFloats[i]), BitConverter.SingleToInt32Bits(Prefs.GetFloat("float" + i, 42f)));
        }
        for (int i = 0; i < Strings.Length; i++) Assert.Equal(Strings[i], Prefs.GetString("string" + i, "default"));
        Assert.Equal("non-ASCII key", Prefs.GetString("ключ 鍵 \"key\""));
        for (int i = 0; i < randomBits.Length; i++)
            Assert.Equal(randomBits[i], BitConverter.SingleToInt32Bits(Prefs.GetFloat("random" + i)));
        // A skipped entry or a file set aside would have logged a warning during the reload.
        Assert.Empty(data.Warnings);
    }

    [Fact]
    public void AKeyHoldsOneTypeAndTheLastSetWins()
    {
        Prefs.SetInt("k", 5);
        // The float replaces the int under the same key, so a read as another type gets the
        // caller's default: -1 for the int, "d" for the string.
        Prefs.SetFloat("k", 2.5f);
        Assert.Equal(-1, Prefs.GetInt("k", -1));
        Assert.Equal(2.5f, Prefs.GetFloat("k"));
        Assert.Equal("d", Prefs.GetString("k", "d"));

        Prefs.SetFloat("whole", 3f); // a whole-number float must not come back as an int
        Prefs.SetString("s", "text");
        Prefs.SetInt("s", 9);
        Prefs.Save();
        data.Restart();

        Assert.Equal(PrefKind.Float, Prefs.KindOf("k"));
        Assert.Equal(PrefKind.Float, Prefs.KindOf("whole"));
        // Reading the stored 3.0 as an int yields 0, the default when none is passed, and not a
        // converted 3.
        Assert.Equal(0, Prefs.GetInt("whole"));
        Assert.Equal(3f, Prefs.GetFloat("whole"));
        Assert.Equal(9, Prefs.GetInt("s"));
        Assert.Equal("", Prefs.GetString("s"));

        Prefs.DeleteKey("s");
        Assert.False(Prefs.HasKey("s"));
        Assert.Equal(PrefKind.None, Prefs.KindOf("s"));
        // The deletion needs its own Save: without it the restart would read "k" back from the
        // earlier file.
        Prefs.DeleteAll();
        Prefs.Save();
        data.Restart();
        Assert.False(Prefs.HasKey("k"));
    }

    [Fact]
    public void WritesWaitForTheEndOfADirtyFrame()
    {
        var host = new HeadlessHost();
        // Pointing the store at the folder after the host is built keeps this folder in force
        // whatever the host's constructor set.
        Prefs.Reset(data.Dir);
        Prefs.SetInt("coins", 10);
        Assert.True(Prefs.IsDirty);
        Assert.False(File.Exists(data.FilePath));

        // One step runs a whole frame, whose closing flush creates the file and clears the dirty
        // flag.
        host.Step();
        Assert.False(Prefs.IsDirty);
        Assert.True(File.Exists(data.FilePath));

        DateTime written = File.GetLastWriteTimeUtc(data.FilePath);
        // Moving the time stamp back an hour makes a rewrite visible even where file times are
        // coarse.
        File.SetLastWriteTimeUtc(data.FilePath, written.AddHours(-1));
        Prefs.SetInt("coins", 10); // unchanged value: no write
        Prefs.DeleteKey("missing");
        host.Step();
        Assert.False(Prefs.IsDirty);
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(data.FilePath));

        Prefs.SetInt("coins", 11);
        host.Pause(true); // leaving the foreground saves before the frame's own flush
        host.Step();
        data.Restart();
        Assert.Equal(11, Prefs.GetInt("coins"));
    }

    public static TheoryData<string> CrashLeftovers => new() { "unfinished", "garbage", "empty" };

    [Theory]
    [MemberData(nameof(CrashLeftovers))]
    public void AKillBeforeTheRenameKeepsTheOldFile(string leftover)
    {
        // This save puts 7 and "old" in the real file; the 8 and "new" set below reach memory, and
        // at most the temp file.
        Prefs.SetInt("level", 7);
        Prefs.SetString("name", "old");
        Prefs.Save();

        Prefs.SetInt("level", 8);
        Prefs.SetString("name", "new");
        switch (leftover)
        {
            case "unfinished": Prefs.WriteTemp(); break; // synced but never renamed
            case "garbage": File.WriteAllText(data.TempPath, "{\"format\":1,\"values\":{\"level\":{\"in"); break;
            default: File.WriteAllBytes(data.TempPath, Array.Empty<byte>()); break;
        }

        // The reload must ignore the temp file even when it is complete, delete it, and not count
        // it as a corrupt store.
        data.Restart();
        Assert.Equal(7, Prefs.GetInt("level"));
        Assert.Equal("old", Prefs.GetString("name"));
        Assert.False(File.Exists(data.TempPath));
        Assert.Empty(data.CorruptFiles());
    }

    [Fact]
    public void AKillBeforeTheFirstRenameStartsFromDefaults()
    {
        Prefs.SetInt("level", 3);
        // A full temp file exists but no real one, so level falls back to the default 1 and the 3
        // is lost.
        Prefs.WriteTemp();
        data.Restart();
        Assert.Equal(1, Prefs.GetInt("level", 1));
        Assert.False(File.Exists(data.TempPath));
    }

    /// <summary>
    /// Some of these are valid JSON and still count as bad: an array at the root, an object without
    /// "values", and "values" holding an array.
    /// </summary>
    public static TheoryData<byte[]> BadFiles => new()
    {
        Array.Empty<byte>(),
        new byte[64], // zeros, as a power cut can leave
        Encoding.UTF8.GetBytes("{\"format\":1,\"values\":{\"level\":{\"int\":9},\"name\":{\"str"),
        Encoding.UTF8.GetBytes("not json at all"),
        Encoding.UTF8.GetBytes("[1,2,3]"),
        Encoding.UTF8.GetBytes("{\"format\":1}"),
        Encoding.UTF8.GetBytes("{\"values\":[]}"),
        new byte[] { (byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'1', (byte)'}' }, // invalid UTF-8
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ABadFileIsMovedAsideAndTheGameStartsFromDefaults(byte[] content)
    {
        // The store was already reset by the PrefsFolder constructor; this content is seen because
        // the file is read at the first access, not at the reset.
        File.WriteAllBytes(data.FilePath, content);

        Assert.Equal(5, Prefs.GetInt("level", 5));
        Assert.False(Prefs.HasKey("name"));
        Assert.False(File.Exists(data.FilePath));
        // Exactly one file is set aside, byte for byte as it was, so the damaged data can still be
        // examined.
        string aside = Assert.Single(data.CorruptFiles());
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Contains(data.Warnings, w => w.Contains(Prefs.FileName) && w.Contains("defaults"));

        // Saving must work normally after the bad file has been moved.
        Prefs.SetInt("level", 6);
        Prefs.Save();
        data.Restart();
        Assert.Equal(6, Prefs.GetInt("level"));
    }

    [Fact]
    public void BadEntriesAreSkippedAndTheRestIsKept()
    {
        // Seven entries are bad: 99999999999 is above int.MaxValue (2,147,483,647), "1.5" is
        // decimal text where a float must be given as hex bits, and "bare" has no type wrapper.
        File.WriteAllText(data.FilePath, """
            {"format":1,"values":{
              "good":{"int":4}, "text":{"string":"ok"},
              "notNumber":{"int":"4"}, "fraction":{"int":1.5}, "huge":{"int":99999999999},
              "badBits":{"float":"0xZZ"}, "floatText":{"float":"1.5"}, "bare":3, "unknown":{"bool":true}
            }}
            """);

        Assert.Equal(4, Prefs.GetInt("good"));
        Assert.Equal("ok", Prefs.GetString("text"));
        foreach (string key in new[] { "notNumber", "fraction", "huge", "badBits", "floatText", "bare", "unknown" })
            Assert.False(Prefs.HasKey(key), key);
        Assert.Contains(data.Warnings, w => w.Contains("skipped 7"));
        // Bad entries cost only themselves; the file as a whole is not set aside.
        Assert.Empty(data.CorruptFiles());
    }

    [Fact]
    public void AFailedWriteIsLoggedAndKeptForLater()
    {
        // A plain file stands where a parent folder is needed, so the data folder below it cannot
        // be created and the write must fail.
        string blocker = Path.Combine(data.Dir, "file-not-folder");
        File.WriteAllText(blocker, "");
        Prefs.Reset(Path.Combine(blocker, "data"));

        Prefs.SetInt("coins", 1);
        Prefs.Save();
        Prefs.FlushIfDirty(); // inside the back-off: no second attempt, no second log line

        // Save does not throw. The value stays readable and dirty, so a later flush can try again.
        Assert.True(Prefs.IsDirty);
        Assert.Equal(1, Prefs.GetInt("coins"));
        Assert.Single(data.Errors);
    }

    [Fact]
    public void AMemoryOnlyStoreNeverTouchesTheDisk()
    {
        Prefs.ResetInMemory();
        Prefs.SetInt("coins", 3);
        Prefs.Save();
        Assert.Null(Prefs.FilePath);
        // Save clears the dirty flag even with no file to write, so a memory-only store does not
        // stay dirty.
        Assert.False(Prefs.IsDirty);
        Assert.Equal(3, Prefs.GetInt("coins"));
        Assert.Empty(Directory.GetFiles(data.Dir));
    }
}
