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
}
