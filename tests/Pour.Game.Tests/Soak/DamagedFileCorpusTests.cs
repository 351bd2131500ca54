/*
 * Puts one kind of damage at a time into a fresh data folder, runs the built game on it for 120
 * frames and checks what became of the preference file. Cases pairs each name with the expected
 * Outcome, Damage turns the name into files on disk, and the single test method runs the game and
 * judges exit code, log and folder. Good and GoodWith supply the healthy content that the damage
 * is cut from or spliced into. The Outcome speaks of the preference file only, so cases that break
 * another settings file expect a plain Read.
 */
using System.Diagnostics;
using System.Text;

namespace Pour.Game.Tests.Soak;

/// <summary>
/// Every kind of damaged or strange file in the data folder that has been met, each given to the
/// built game at start: it must start, run and quit on its own, say what it found in one line, keep
/// every key it could read, and move aside only a file it read and found broken.
/// </summary>
[Trait("Category", "Soak")]
public sealed class DamagedFileCorpusTests
{
    private const int Level = 52;

    /// <summary>What the game does with the preference file.</summary>
    public enum Outcome
    {
        /// <summary>Read whole, nothing to say.</summary>
        Read,
        /// <summary>Read, one entry dropped with a line; the level survives.</summary>
        EntryDropped,
        /// <summary>Read and broken: moved aside with a line, a new file started.</summary>
        MovedAside,
        /// <summary>Not readable: left exactly as it was, with a line; the run keeps its changes in memory.</summary>
        Kept,
    }

    private static byte[] Good(int level = Level) => SoakData.Serialize(new Dictionary<string, object>
    {
        [SoakData.ConsentKey] = 1, [SoakData.LevelKey] = level, ["SOAK_KEY"] = "kept",
    });

    /// <summary>The good file with raw bytes spliced in as one more entry.</summary>
    private static byte[] GoodWith(byte[] entry)
    {
        // Spliced as bytes, since invalid UTF-8 would not survive a trip through a string. The
        // entry goes in first, so the game must get past it to reach the level and the other good
        // keys.
        byte[] good = Good();
        string text = Encoding.UTF8.GetString(good);
        // The searched text is 11 characters long, which puts the cut just after the brace; its
        // space is there because Serialize writes indented JSON. The character index is then
        // turned into a byte offset.
        int at = Encoding.UTF8.GetByteCount(text[..(text.IndexOf("\"values\": {", StringComparison.Ordinal) + 11)]);
        // The comma is valid only because the good file has at least one entry after this point.
        return [.. good[..at], .. entry, (byte)',', .. good[at..]];
    }

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Each name must have a case of the same spelling in Damage, which throws on one it does not
    /// know.
    /// </summary>
    public static TheoryData<string, Outcome> Cases => new()
    {
        { "empty", Outcome.MovedAside },
        { "zeros", Outcome.MovedAside },
        { "cut mid-entry", Outcome.MovedAside },
        { "not json", Outcome.MovedAside },
        { "json array", Outcome.MovedAside },
        { "nested ten thousand deep", Outcome.MovedAside },
        { "byte order mark", Outcome.Read },
        { "leftover unfinished save", Outcome.Read },
        { "unfinished save is a folder", Outcome.Read },
        { "invalid byte in a value", Outcome.EntryDropped },
        { "invalid byte in a key", Outcome.EntryDropped },
        { "overlong sequence", Outcome.EntryDropped },
        { "lone surrogate escape", Outcome.EntryDropped },
        { "value of an unknown type", Outcome.EntryDropped },
        { "a folder", Outcome.Kept },
        { "a named pipe", Outcome.Kept },
        { "a link to /dev/zero", Outcome.Kept },
        { "a link to /dev/null", Outcome.Kept },
        { "larger than any preference file", Outcome.Kept },
        { "server links broken", Outcome.Read },
        { "server links with a lone surrogate", Outcome.Read },
        { "server links is a named pipe", Outcome.Read },
        { "bundle settings broken", Outcome.Read },
    };

    private static void Damage(SoakData data, string name)
    {
        string path = data.FilePath;
        switch (name)
        {
            case "empty": File.WriteAllBytes(path, []); break;
            case "zeros": File.WriteAllBytes(path, new byte[4096]); break;
            // With one-character line ends, byte 60 falls inside the property name "int" of the
            // first entry, so no entry is complete.
            case "cut mid-entry": File.WriteAllBytes(path, Good()[..60]); break;
            case "not json": File.WriteAllText(path, "level=52\n"); break;
            case "json array": File.WriteAllText(path, "[1,2,3]"); break;
            // The brackets are never closed, so the text is broken as well as deep; a reader that
            // recursed per level would risk its stack here.
            case "nested ten thousand deep": File.WriteAllText(path, "{\"format\":1,\"values\":" + new string('[', 10_000)); break;
            case "byte order mark": File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. Good()]); break;
            case "leftover unfinished save":
                File.WriteAllBytes(path, Good());
                File.WriteAllText(path + ".tmp", "{\"format\":1,\"val");
                break;
            case "unfinished save is a folder":
                File.WriteAllBytes(path, Good());
                Directory.CreateDirectory(path + ".tmp");
                break;
            case "invalid byte in a value": File.WriteAllBytes(path, GoodWith([.. Bytes("\"BAD\":{\"string\":\"a"), 0xFF, .. Bytes("\"}")])); break;
            // 0xC3 opens a two-byte sequence, but 0x28 is a plain "(" and cannot continue it.
            case "invalid byte in a key": File.WriteAllBytes(path, GoodWith([.. Bytes("\"BA"), 0xC3, 0x28, .. Bytes("\":{\"int\":1}")])); break;
            // 0xC0 0xAF is "/" spelled in two bytes, which UTF-8 forbids.
            case "overlong sequence": File.WriteAllBytes(path, GoodWith([.. Bytes("\"BAD\":{\"string\":\""), 0xC0, 0xAF, .. Bytes("\"}")])); break;
            // Unlike the raw bytes above, this is plain ASCII and correct JSON grammar; only the
            // unescaped value is half a surrogate pair.
            case "lone surrogate escape": File.WriteAllBytes(path, GoodWith(Bytes("\"BAD\":{\"string\":\"\\ud800\"}"))); break;
            case "value of an unknown type": File.WriteAllBytes(path, GoodWith(Bytes("\"BAD\":{\"bool\":true}"))); break;
            case "a folder": Directory.CreateDirectory(path); break;
            // Opening a pipe for reading blocks until a writer comes, and none does, so a game
            // that simply opened it would never end.
            case "a named pipe": Process.Start("mkfifo", path)!.WaitForExit(); break;
            case "a link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "a link to /dev/null": File.CreateSymbolicLink(path, "/dev/null"); break;
            case "larger than any preference file":
                // Only the length is set, so the test writes no 64 MB of content itself.
                using (var f = File.Create(path)) f.SetLength(64L * 1024 * 1024);
                break;
            case "server links broken":
                File.WriteAllBytes(path, Good());
                File.WriteAllBytes(Path.Combine(data.Dir, "server-links.json"), [.. Bytes("{\"ServerBase\":\"ht"), 0xFF, 0x00]);
                break;
            case "server links with a lone surrogate":
                File.WriteAllBytes(path, Good());
                File.WriteAllText(Path.Combine(data.Dir, "server-links.json"), "{\"ServerBase\":\"https://x\\ud800.example\"}");
                break;
            case "server links is a named pipe":
                File.WriteAllBytes(path, Good());
                Process.Start("mkfifo", Path.Combine(data.Dir, "server-links.json"))!.WaitForExit();
                break;
            case "bundle settings broken":
                File.WriteAllBytes(path, Good());
                File.WriteAllBytes(Path.Combine(data.Dir, "bundle-settings.json"), [.. Bytes("{\"MaxDownloadBytes\":\"\\udc00\","), 0xC0]);
                break;
            default: throw new ArgumentException(name);
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheGameStartsRunsAndQuitsWhateverItFinds(string name, Outcome outcome)
    {
        using var data = new SoakData();
        Damage(data, name);
        // Only plain files are looked at here: the test must not hang on the pipe it made either.
        var plain = new FileInfo(data.FilePath);
        // Folders fail Exists, links have a LinkTarget, pipes are told by the case name, and the
        // 64 MB file is over the limit. Those leave before null, and nothing is compared byte for
        // byte.
        byte[]? before = plain.Exists && plain.LinkTarget == null && !name.Contains("pipe") && plain.Length < 1024 * 1024
            ? File.ReadAllBytes(data.FilePath) : null;

        using var game = BuiltGame.Start(data.Dir, frames: 120);
        // On a timeout this kills the game and returns false, so the log can be read either way
        // and goes into the failure message.
        bool ended = game.WaitForExit(TimeSpan.FromSeconds(30));
        string log = game.Log;

        Assert.True(ended, $"{name}: the game did not end by itself\n{log}");
        Assert.True(game.ExitCode == 0, $"{name}: exit code {game.ExitCode}\n{log}");
        // The game has ended, so a zero wait only asks whether the line was ever logged. A run
        // that could not use its preferences may end without it.
        Assert.True(game.WaitForStartUp(TimeSpan.Zero) || outcome is Outcome.MovedAside or Outcome.Kept,
            $"{name}: start-up did not complete\n{log}");
        Assert.DoesNotContain("Unhandled exception", log);
        // Lines of the "[I]" level may name the file freely; any other line counts as a report,
        // and there must be exactly one unless the file was simply read.
        var prefLines = game.LogLines.Where(l => l.Contains("prefs.json", StringComparison.Ordinal) && !l.StartsWith("[I]")).ToArray();
        Assert.True(prefLines.Length == (outcome == Outcome.Read ? 0 : 1), $"{name}: {prefLines.Length} lines about the file\n{log}");

        // For Kept the path may still be a pipe or a link to /dev/zero, and reading it here could
        // hang or never reach an end.
        var after = outcome == Outcome.Kept ? null : data.Read();
        switch (outcome)
        {
            case Outcome.Read:
            case Outcome.EntryDropped:
                Assert.NotNull(after);
                Assert.Equal(Level, after[SoakData.LevelKey]);
                Assert.Equal("kept", after["SOAK_KEY"]);
                Assert.False(after.ContainsKey("BAD"));
                Assert.Empty(data.CorruptFiles());
                break;
            case Outcome.MovedAside:
                string aside = Assert.Single(data.CorruptFiles());
                // The broken file must be moved byte for byte, not rewritten.
                Assert.Equal(before, File.ReadAllBytes(aside));
                Assert.NotNull(after); // the game went on and saved a fresh file
                break;
            case Outcome.Kept:
                Assert.Empty(data.CorruptFiles());
                // Path.Exists also accepts a folder, where File.Exists would say false.
                Assert.True(Path.Exists(data.FilePath), $"{name}: the file is gone");
                if (before != null) Assert.Equal(before, File.ReadAllBytes(data.FilePath));
                Assert.Contains("kept as it is", prefLines[0]);
                break;
        }
    }
}
