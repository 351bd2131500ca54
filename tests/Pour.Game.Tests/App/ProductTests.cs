/*
 * Runs the built game as a separate process for two headless frames and checks where it put the
 * player's data. Each case gets its own temporary root serving as working directory and home, so
 * the real user's folders are not touched. The result is judged by exit code, by the data folder
 * named in the log on stderr, and by the preferences file found there.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Pour.Game.Tests.App;

/// <summary>The executable names the game to the engine: the player's data lands in the "pour" folder.</summary>
public class ProductTests
{
    [Theory]
    [InlineData("{root}/data", "data/pour")]
    [InlineData(null, "home/.local/share/pour")]
    [InlineData("relative/dir", "home/.local/share/pour")] // a relative $XDG_DATA_HOME is not honoured
    public async Task PlayersDataGoesToThePourFolderUnderTheDataHome(string? xdgDataHome, string expected)
    {
        string root = Path.Combine(Path.GetTempPath(), "pour-product-" + Guid.NewGuid().ToString("N"));
        try
        {
            var psi = new ProcessStartInfo("dotnet")
            {
                UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true,
                WorkingDirectory = root,
            };
            // The process starts in this folder, so it must exist before Process.Start.
            Directory.CreateDirectory(root);
            psi.ArgumentList.Add(Pour.Game.Tests.Soak.BuiltGame.Dll);
            foreach (var a in new[] { "--headless", "--frames", "2" }) psi.ArgumentList.Add(a);
            psi.Environment["HOME"] = Path.Combine(root, "home");
            // The child inherits the test runner's environment; removing the variable first makes
            // the null case truly unset.
            psi.Environment.Remove("XDG_DATA_HOME");
            if (xdgDataHome != null) psi.Environment["XDG_DATA_HOME"] = xdgDataHome.Replace("{root}", root);
            using var process = Process.Start(psi)!;
            // Both pipes are drained while the game runs; a full pipe would block the child and
            // the wait would never end.
            var stderr = process.StandardError.ReadToEndAsync();
            var stdout = process.StandardOutput.ReadToEndAsync();
            using (var hangGuard = new CancellationTokenSource(TimeSpan.FromMinutes(2))) // not a speed check
                await process.WaitForExitAsync(hangGuard.Token);
            string errors = await stderr;
            await stdout;

            string dataDir = Path.Combine(root, expected);
            Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}\n{errors}");
            // The log names no user: a folder under the home folder is shown from "~".
            string home = Path.Combine(root, "home");
            // For example, home/.local/share/pour is expected as ~/.local/share/pour, while
            // data/pour lies outside the home folder and keeps its full path.
            string shown = dataDir.StartsWith(home + "/", StringComparison.Ordinal) ? "~" + dataDir[home.Length..] : dataDir;
            Assert.Matches($@"\] Pour \S+: data in {Regex.Escape(shown)}\n", errors);
            using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "prefs.json")));
            Assert.Equal(1, prefs.RootElement.GetProperty("format").GetInt32());
        }
        finally
        {
            // A folder that can't be deleted must not hide the test's own result.
            try { Directory.Delete(root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
