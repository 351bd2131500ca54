using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Pour.Game.Tests.Soak;

/// <summary>
/// Starts the built game again and again on one data folder and kills it with SIGKILL at random
/// moments while it starts up and saves, half of them the moment a save has begun. Between runs the player "wins" a level (the
/// level goes up and the finished game's save is gone), so every run writes a new game save and the
/// whole file with it. No kill may cost a level, a key or the file. A short form runs with the
/// other tests; POUR_SOAK_FULL=1 runs the long one.
/// </summary>
[Trait("Category", "Soak")]
public sealed class KillSoakTests
{
    public const string FullVariable = "POUR_SOAK_FULL";
    private const int ShortKills = 4;
    private const int FullKills = 300;
    private const int FirstLevel = 37;

    private readonly ITestOutputHelper output;

    public KillSoakTests(ITestOutputHelper output) => this.output = output;

    private static bool Full => Environment.GetEnvironmentVariable(FullVariable) == "1";

    [Fact]
    public void KillsAtRandomMomentsNeverCostProgress()
    {
        using var data = new SoakData();
        var expected = SoakData.Progress(FirstLevel);
        data.Write(expected);

        // One whole run to learn how long this machine takes to start the game and save.
        TimeSpan startUp;
        using (var first = BuiltGame.Start(data.Dir, frames: 100_000))
        {
            Assert.True(first.WaitForStartUp(TimeSpan.FromSeconds(60)), "the game did not finish starting:\n" + first.Log);
            startUp = first.Elapsed;
            first.Kill();
        }

        int kills = Full ? FullKills : ShortKills, midSave = 0, levelsLost = 0, keysLost = 0;
        var random = new Random(Full ? Environment.TickCount : 20261230);
        var problems = new List<string>();
        for (int k = 1; k <= kills; k++)
        {
            // The player won: the next level is current, the finished game's save is gone.
            expected[SoakData.LevelKey] = FirstLevel + k;
            expected[SoakData.WinKey] = FirstLevel + k - 1;
            var onDisk = data.Read()!;
            onDisk[SoakData.LevelKey] = expected[SoakData.LevelKey];
            onDisk[SoakData.WinKey] = expected[SoakData.WinKey];
            onDisk.Remove(SoakData.GameSaveKey);
            data.Write(onDisk);

            // Every other kill lies in wait for the save: it strikes as soon as the temporary file shows.
            var delay = TimeSpan.FromMilliseconds(random.NextDouble() * startUp.TotalMilliseconds * 1.3);
            bool atSave = k % 2 == 0;
            using (var game = BuiltGame.Start(data.Dir, frames: 100_000))
            {
                if (atSave) SpinUntil(() => File.Exists(data.FilePath + ".tmp"), startUp * 3);
                else Thread.Sleep(delay);
                game.Kill();
            }
            if (File.Exists(data.FilePath + ".tmp")) midSave++;

            var after = data.Read();
            if (after == null)
            {
                problems.Add($"kill {k} after {delay.TotalMilliseconds:0} ms: the file is not whole");
                levelsLost += k;
                break;
            }
            int level = after.TryGetValue(SoakData.LevelKey, out var l) ? (int)l : 1;
            if (level < FirstLevel + k)
            {
                levelsLost += FirstLevel + k - level;
                problems.Add($"kill {k} after {delay.TotalMilliseconds:0} ms: level {level}, not {FirstLevel + k}");
            }
            foreach (var (key, value) in expected)
                if (!after.TryGetValue(key, out var got) || !got.Equals(value)) keysLost++;
            // A game save that made it to the disk is the new level's, never a torn mix.
            if (after.TryGetValue(SoakData.GameSaveKey, out var save))
            {
                var saved = Regex.Match((string)save, "^\\{\"level\":(\\d+),");
                if (!saved.Success || int.Parse(saved.Groups[1].Value) != FirstLevel + k)
                    problems.Add($"kill {k}: the game save is not level {FirstLevel + k}: {((string)save)[..Math.Min(60, ((string)save).Length)]}");
            }
            if (data.CorruptFiles().Length > 0)
            {
                problems.Add($"kill {k}: a file was moved aside as broken");
                break;
            }
        }

        // A last run that ends by itself starts cleanly from what the kills left.
        using (var last = BuiltGame.Start(data.Dir, frames: 120))
        {
            Assert.True(last.WaitForExit(TimeSpan.FromSeconds(60)), "the last run did not end:\n" + last.Log);
            Assert.True(last.ExitCode == 0, $"exit code {last.ExitCode}\n{last.Log}");
            Assert.DoesNotContain(last.LogLines, line => line.Contains("Prefs:") && !line.Contains("unfinished save"));
        }
        var final = data.Read();
        Assert.NotNull(final);
        Assert.Equal(FirstLevel + kills, final[SoakData.LevelKey]);

        output.WriteLine($"kills {kills}, of them mid-save {midSave}, levels lost {levelsLost}, keys lost {keysLost}, start-up {startUp.TotalMilliseconds:0} ms");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.Equal(0, levelsLost);
        Assert.Equal(0, keysLost);
    }

    private static void SpinUntil(Func<bool> condition, TimeSpan within)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < within) Thread.SpinWait(100);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void ASignalEndsTheGameSoonAndItSavesFirst(string signal)
    {
        using var data = new SoakData();
        data.Write(SoakData.Progress(FirstLevel));
        using var game = BuiltGame.Start(data.Dir, frames: 10_000_000);
        Assert.True(game.WaitForStartUp(TimeSpan.FromSeconds(60)), "the game did not finish starting:\n" + game.Log);

        game.Signal(signal);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(10)), $"SIG{signal} did not end the game\n{game.Log}");
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{game.Log}");
        var saved = data.Read();
        Assert.NotNull(saved);
        Assert.StartsWith($"{{\"level\":{FirstLevel},", (string)saved[SoakData.GameSaveKey]);
    }
}
