/*
 * Checks how ConfigDownloader spaces, retries and gives up table downloads, using a real loopback
 * server and a game clock stepped by hand. Each test places a file or a fault on the server, asks
 * for a link, then steps frames until a callback has changed a local variable. The constructor
 * hooks AttemptStarted, so starts holds the link and frame of each attempt. The world has to exist
 * before the downloader, which lives on a scene object.
 */
using Pour.Engine.Core;
using Pour.Game.Services.Config;
using Pour.Tools.Serve;

namespace Pour.Game.Tests.Services.Config;

/// <summary>Table downloads: one frame apart, a 60 s limit per attempt, three attempts 5 s apart and only while the internet is reachable.</summary>
public sealed class ConfigDownloaderTests : IDisposable
{
    private readonly ConfigWorld world = new();
    private readonly ConfigDownloader downloader;
    private readonly List<(string link, int frame)> starts = new();

    public ConfigDownloaderTests()
    {
        downloader = new SceneObject("downloads").AddComponent<ConfigDownloader>();
        downloader.AttemptStarted += (link, frame) => starts.Add((link, frame));
    }

    public void Dispose()
    {
        // Reachability is static, so a test that ended while offline would otherwise leave the
        // next one without a network.
        Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        world.Dispose();
    }

    private string Link(string name) => world.Server.Url + "/" + name;

    [Fact]
    public void ThreeDownloadsAskedInOneFrameStartInThatFrameAndTheTwoAfterAndAnswerOnLaterFrames()
    {
        var texts = new List<(string text, int frame)>();
        foreach (var name in new[] { "a", "b", "c" }) world.ServerFile(name, "text " + name);
        world.Game.Step();
        // Nothing steps between here and the three requests, so they share this frame number.
        int frame = Pour.Engine.Timing.Time.FrameCount;
        foreach (var name in new[] { "a", "b", "c" })
            downloader.RequestConfByLink(Link(name), text => texts.Add((text, Pour.Engine.Timing.Time.FrameCount)), () => Assert.Fail("failed"));
        Assert.Empty(texts);
        Assert.True(world.RunUntil(() => texts.Count == 3));

        // Requests made in frame N start in N, N+1 and N+2, one per frame.
        Assert.Equal(new[] { frame, frame + 1, frame + 2 }, starts.Select(s => s.frame));
        // Sorted before comparing, because the answers may arrive in any order.
        Assert.Equal(new[] { "text a", "text b", "text c" }, texts.Select(t => t.text).Order());
        Assert.All(texts, t => Assert.True(t.frame > frame));
    }

    [Fact]
    public void TheFrameCounterForgetsOldFramesOnceItHoldsSix()
    {
        var counter = new ConfigRequestCounter();
        // Count returns how often the frame was counted before, so the first call gives 0.
        Assert.Equal(new[] { 0, 1, 2 }, new[] { counter.Count(10), counter.Count(10), counter.Count(10) });
        for (int f = 11; f <= 15; f++) Assert.Equal(0, counter.Count(f));
        Assert.Equal(6, counter.FramesKept);
        // Frames 10 to 15 fill the six places; frame 16 then clears them and is the only one kept.
        Assert.Equal(0, counter.Count(16));
        Assert.Equal(1, counter.FramesKept);
        Assert.Equal(0, counter.Count(10)); // forgotten, so frame 10 starts over
    }

    [Fact]
    public void AServerThatNeverAnswersIsTriedThreeTimesAMinuteEachThenFailsOnce()
    {
        world.ServerFile("slow", "late");
        world.Server.SetFault("/slow", ServerFault.Delayed(600_000));
        int failures = 0;
        downloader.RequestConfByLink(Link("slow"), _ => Assert.Fail("a text"), () => failures++);
        // Two minutes of game time: two attempts given up after 60 s each, with the 5 s pause between.
        world.Game.Frames(125 * 3, dt: 1f / 3f);
        // 375 frames of 1/3 s make 125 s: 60 + 5 + 60. The third attempt is not due until 130 s.
        Assert.Equal(2, downloader.AttemptsStarted);
        Assert.Equal(0, failures);
        Assert.True(world.RunUntil(() => failures == 1, dt: 1f / 3f));
        Assert.Equal(3, downloader.AttemptsStarted);
        // About 67 s more, enough for another 5 s pause and 60 s attempt to show up as a second
        // failure.
        world.Game.Frames(200, dt: 1f / 3f);
        Assert.Equal(1, failures);
    }

    [Fact]
    public void WithoutTheInternetTheNextAttemptWaitsAfterItsPauseUntilItIsBack()
    {
        world.ServerFile("flaky", "second time lucky");
        world.Server.SetFault("/flaky", ServerFault.WithStatus(503, times: 1));
        string? text = null;
        downloader.RequestConfByLink(Link("flaky"), t => text = t, () => Assert.Fail("failed"));
        // Waits for the log line as well as the request, so the game has seen the 503 before the
        // network goes away.
        Assert.True(world.RunUntil(() => world.Requests("/flaky") == 1 && world.Game.Logged("503")));
        Application.InternetReachability = NetworkReachability.NotReachable;
        // 20 s of game time is four times the 5 s pause, so only the missing network can be
        // holding the second attempt back.
        world.Game.Frames(60, dt: 1f / 3f);
        Assert.Equal(1, downloader.AttemptsStarted);

        Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        Assert.True(world.RunUntil(() => text != null));
        Assert.Equal(("second time lucky", 2), (text, downloader.AttemptsStarted));
    }

    [Theory]
    [InlineData("status", 2)]
    [InlineData("cut", 2)]
    [InlineData("empty", 2)]
    [InlineData("garbage", 1)]
    public void AFailedAttemptIsTriedAgainWhileGarbageIsHandedOnForTheTableToJudge(string fault, int attempts)
    {
        world.ServerFile("table", "the text");
        if (fault == "empty") world.ServerFile("table", "");
        world.Server.SetFault("/table", fault switch
        {
            "status" => ServerFault.WithStatus(500, times: 1),
            "cut" => ServerFault.CutConnection(times: 1),
            "garbage" => ServerFault.GarbageBody(times: 1),
            _ => ServerFault.Delayed(1, times: 1),
        });
        string? text = null;
        downloader.RequestConfByLink(Link("table"), t => text = t, () => text = "failed");
        if (fault == "empty")
        {
            Assert.True(world.RunUntil(() => world.Requests("/table") == 1));
            // The file is swapped after the first request is on record; the second attempt comes
            // only after the 5 s pause and finds the text.
            world.ServerFile("table", "the text");
        }
        Assert.True(world.RunUntil(() => text != null, dt: 0.25f));
        Assert.Equal(attempts, downloader.AttemptsStarted);
        // Garbage is delivered after one attempt with a text unlike the served one; the other
        // faults must end with the served text.
        Assert.Equal(fault == "garbage", text != "the text");
    }
}
