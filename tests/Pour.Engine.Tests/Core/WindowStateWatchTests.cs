/*
 * Checks how WindowStateWatch turns the window's reported state into pause and focus events. For
 * each frame of the script the test feeds Observe, steps the host and keeps the events that a
 * Recorder received. The rows show that events come on changes of state, not on every report.
 */
using Pour.Engine.Core;
using Pour.Engine.Hosting;

namespace Pour.Engine.Tests.Core;

[Collection("engine")]
public class WindowStateWatchTests
{
    /// <summary>
    /// Each frame is what the window reports: "m" minimised, "h" hidden, "u" unfocused, "-" a plain
    /// focused window on screen.
    /// </summary>
    [Theory]
    [InlineData("u u -", "Focus(False) Focus(True)")]
    [InlineData("mu mu -", "Pause(True) Focus(False) Pause(False) Focus(True)")]
    [InlineData("h -", "Pause(True) Pause(False)")]
    [InlineData("m mh h -", "Pause(True) Pause(False)")]
    [InlineData("u mu u -", "Focus(False) Pause(True) Pause(False) Focus(True)")]
    public void OnlyAMinimisedOrHiddenWindowPausesTheGame(string frames, string expected)
    {
        var host = new HeadlessHost();
        var calls = new List<string>();
        new SceneObject("a").AddComponent(new Recorder { Calls = calls });
        host.Step();
        var watch = new WindowStateWatch();
        var seen = new List<string>();
        foreach (var frame in frames.Split(' '))
        {
            calls.Clear();
            watch.Observe(host.Loop, frame.Contains('m'), frame.Contains('h'), !frame.Contains('u'));
            host.Step();
            bool paused = frame.Contains('m') || frame.Contains('h');
            // Losing focus alone must not pause. In "m mh h -" the window stays paused across
            // three different reports, which gives a single Pause(True).
            Assert.Equal(paused, Application.IsPaused);
            // Drops the leading "a.", so "a.Pause(True)" is kept as "Pause(True)".
            seen.AddRange(calls.Where(c => c.StartsWith("a.Pause") || c.StartsWith("a.Focus")).Select(c => c[2..]));
        }
        Assert.Equal(expected, string.Join(" ", seen));
    }
}
