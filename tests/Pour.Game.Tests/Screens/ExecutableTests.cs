using System.Diagnostics;
using Pour.Engine.Rendering;
using Pour.Tests.Support;

namespace Pour.Game.Tests.Screens;

/// <summary>Runs the built game the way a player starts it, on an X display, and looks at its last frame.</summary>
[NeedsDisplay]
public class ExecutableTests
{
    private static string GameDll()
    {
        var testDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd('/'));
        string configuration = testDir.Parent?.Name ?? "Debug"; // bin/<configuration>/<framework>
        string built = Path.Combine(VirtualDisplay.RepoRoot, "src", "Pour", "bin", configuration, testDir.Name, "Pour.dll");
        return File.Exists(built) ? built : Path.Combine(AppContext.BaseDirectory, "Pour.dll");
    }

    [Theory]
    [InlineData("window", new string[0])]
    [InlineData("headless", new[] { "--headless" })]
    public async Task GameRunsThirtyFramesAndLeavesAColourfulScreenshot(string mode, string[] extra)
    {
        string display = VirtualDisplay.Ensure();
        string png = Path.Combine(VirtualDisplay.ScreensDir, $"executable-{mode}.png");
        File.Delete(png);
        string dataDir = Path.Combine(Path.GetTempPath(), "pour-exe-test-" + Guid.NewGuid().ToString("N"));

        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        psi.ArgumentList.Add(GameDll());
        foreach (var a in new[] { "--frames", "30", "--screenshot", png, "--data-dir", dataDir }) psi.ArgumentList.Add(a);
        foreach (var a in extra) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        using var process = Process.Start(psi)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        bool exited = true;
        using (var hangGuard = new CancellationTokenSource(TimeSpan.FromMinutes(2))) // not a speed check
        {
            try { await process.WaitForExitAsync(hangGuard.Token); }
            catch (OperationCanceledException) { exited = false; process.Kill(entireProcessTree: true); }
        }
        string errors = await stderr, output = await stdout;
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }

        Assert.True(exited, "the game did not quit after --frames 30");
        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}\n{output}\n{errors}");
        Assert.True(File.Exists(png), $"no screenshot at {png}\n{errors}");

        var shot = Texture.LoadFile(png);
        Assert.Equal(540, shot.Width);
        Assert.Equal(960, shot.Height);
        var colours = new HashSet<uint>();
        var pixels = shot.Pixels;
        for (int i = 0; i < pixels.Length; i += 4 * 97)
            colours.Add((uint)(pixels[i] << 16 | pixels[i + 1] << 8 | pixels[i + 2]));
        Assert.True(colours.Count > 16, $"the screenshot is nearly blank: {colours.Count} colours");
    }

    /// <summary>
    /// A window manager may destroy the window outright (`xdotool windowclose`) instead of asking it
    /// to close: the game must notice, shut down as from its close button and keep the player's save.
    /// </summary>
    [Fact]
    public async Task AWindowDestroyedFromOutsideEndsTheGameCleanlyWithTheSaveKept()
    {
        string display = VirtualDisplay.Ensure();
        string xdotool = VirtualDisplay.FindOnPath("xdotool") ?? throw new InvalidOperationException(
            "this test destroys the game's window with xdotool: `sudo apt-get install xdotool`");
        string dataDir = Path.Combine(Path.GetTempPath(), "pour-exe-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        string prefs = Path.Combine(dataDir, "prefs.json");
        File.WriteAllText(prefs, """{"format":1,"values":{"Key_Privacy":{"int":1},"CURRENT_LEVEL_SAVE_KEY":{"int":57}}}""");

        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        psi.ArgumentList.Add(GameDll());
        foreach (var a in new[] { "--data-dir", dataDir }) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        using var process = Process.Start(psi)!;
        var errors = new System.Text.StringBuilder();
        using var playing = new ManualResetEventSlim();
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (errors) errors.AppendLine(e.Data);
            // Logged once start-up has finished and the level is being put on screen: the window is
            // up and has drawn frames.
            if (e.Data.Contains("start-up: complete", StringComparison.Ordinal)) playing.Set();
        };
        process.BeginErrorReadLine();
        var stdout = process.StandardOutput.ReadToEndAsync();
        bool exited = false;
        try
        {
            Assert.True(playing.Wait(TimeSpan.FromMinutes(2)), "the game never finished starting"); // not a speed check
            // The level's board reaches the file within a few frames of its start; close only once it has.
            for (int wait = 0; wait < 1200 && !HasGameSave(prefs); wait++) Thread.Sleep(100);
            Assert.True(HasGameSave(prefs), "the game never saved its board");
            // The window is found by the process that owns it, so other windows on a shared display are left alone.
            string windows = RunTool(xdotool, display, "search", "--pid", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            string? window = windows.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            Assert.False(window == null, "xdotool found no window of the game");
            RunTool(xdotool, display, "windowclose", window!);
            using var hangGuard = new CancellationTokenSource(TimeSpan.FromMinutes(2));
            try { await process.WaitForExitAsync(hangGuard.Token); exited = true; }
            catch (OperationCanceledException) { }
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }
        await process.WaitForExitAsync();
        string output = await stdout, log;
        lock (errors) log = errors.ToString();
        string saved = File.Exists(prefs) ? File.ReadAllText(prefs) : "";
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }

        Assert.True(exited, "the game went on running without its window\n" + log);
        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}\n{output}\n{log}");
        Assert.DoesNotContain("X Error", log, StringComparison.Ordinal);
        Assert.Contains("window: destroyed from outside; closing", log, StringComparison.Ordinal);
        // The board of the level the game started is on disk, beside the level it belongs to.
        using var savedJson = System.Text.Json.JsonDocument.Parse(saved);
        var values = savedJson.RootElement.GetProperty("values");
        Assert.True(values.TryGetProperty("GAME_SAVEDATA_KEY", out _), "the game save is gone from\n" + saved);
        Assert.Equal(57, values.GetProperty("CURRENT_LEVEL_SAVE_KEY").GetProperty("int").GetInt32());
    }

    private static bool HasGameSave(string prefs)
    {
        try { return File.ReadAllText(prefs).Contains("\"GAME_SAVEDATA_KEY\"", StringComparison.Ordinal); }
        catch (IOException) { return false; } // between the write of the new file and its rename
    }

    private static string RunTool(string tool, string display, params string[] args)
    {
        var psi = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        using var run = Process.Start(psi)!;
        string text = run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        return text;
    }
}
