/*
 * Exercises the download queue of MgrBundleDownload against a test HTTP server, with game time
 * that moves only when a test steps frames. The BundleWorld field supplies server, data folder,
 * log and clock; xUnit builds a new test class instance for each case, so cases do not share a
 * world, and Dispose ends it. A typical case first decides how the server answers (Serve at once,
 * Hold until a gate is set, Trickle in parts), then calls Load, then steps frames until a callback
 * has run. Callbacks arrive during those frames, so an assertion made right after Load sees the
 * state before any result.
 */
using Pour.Game.Foundation.Core;
using Pour.Engine.Assets;
using Pour.Game.Foundation.Core.Bundles;

namespace Pour.Game.Tests.Bundles;

public sealed class DownloadQueueTests : IDisposable
{
    private readonly BundleWorld world = new();
    private MgrBundleDownload Mgr => MgrBundleDownload.Instance;

    public void Dispose() => world.Dispose();

    private string Url(string path) => world.Server.Url + path;

    [Fact]
    public void WaitingDownloadsStartNewestFirstOnePerTickAndHearWaitingProgress()
    {
        // These held requests occupy every loading slot, so A, B and C have to wait until the
        // gates are set.
        var gates = new List<TaskCompletionSource<byte[]>>();
        for (int i = 0; i < MgrBundleDownload.maxLoadingCount; i++)
        {
            gates.Add(world.Server.Hold($"h{i}.hd"));
            Mgr.Load(Url($"h{i}.hd"), false, null);
        }
        var waitingProgress = new Dictionary<string, int>();
        var finished = new List<string>();
        foreach (string name in new[] { "A", "B", "C" })
        {
            world.Server.Serve(name + ".hd", TestBundles.File());
            // A waiting request hears the fixed pair 0.01 and 0.01. The filter counts only those
            // reports, apart from the progress of a running download.
            Mgr.Load(Url(name + ".hd"), false, b => finished.Add(name), null, null,
                (done, fraction) => { if (done == 0.01f && fraction == 0.01f) waitingProgress[name] = waitingProgress.GetValueOrDefault(name) + 1; });
        }
        // The literal 5 also pins maxLoadingCount: changing that constant breaks this line on
        // purpose or not, and the slot count has to be reconsidered here.
        Assert.Equal(5, Mgr.LoadingCount);
        Assert.Equal(3, Mgr.WaitingCount);
        world.Frames(10, 0.11f); // every frame of 0.11 s runs exactly one tick
        // Ten ticks pass, but only five reports per name are demanded, so the check proves
        // repeated progress without fixing an exact count.
        Assert.All(new[] { "A", "B", "C" }, name => Assert.True(waitingProgress.GetValueOrDefault(name) >= 5));

        // Releasing the gates frees several slots at nearly the same time. A queue that filled
        // each free slot at once would then start A, B and C together, which the check below would
        // catch.
        foreach (var gate in gates) gate.SetResult(TestBundles.File());
        int lastWaiting = Mgr.WaitingCount;
        Assert.True(world.RunUntil(() =>
        {
            // lastWaiting holds the count from the previous check, so a drop from 3 to 1 between
            // two checks fails here.
            Assert.True(lastWaiting - Mgr.WaitingCount <= 1, "more than one waiting download started in one tick");
            if (Mgr.WaitingCount < lastWaiting)
            {
                // Frames take a millisecond of real time: let the request just started reach the
                // server before the next one starts, so arrival order is start order.
                int started = 3 - Mgr.WaitingCount;
                // Only A.hd, B.hd and C.hd have four characters; the held h0.hd and its like have
                // five. With two still waiting, started is 3 - 2 = 1, so the loop pauses until one
                // of the three has reached the server.
                SpinWait.SpinUntil(() => world.Server.Requests.Count(p => p.Length == 4) >= started, 5000);
            }
            lastWaiting = Mgr.WaitingCount;
            return finished.Count == 3;
        }, 0.11f));
        var order = world.Server.Requests.Where(p => p.Length == 4).ToList();
        // C was queued last and starts first, so the waiting requests are taken as a stack.
        Assert.Equal(new[] { "C.hd", "B.hd", "A.hd" }, order);
        Assert.Equal(0, Mgr.LoadingCount);
    }

    [Fact]
    public void ASecondRequestForALoadingAddressJoinsItAndIsNotDropped()
    {
        // Holding the answer keeps the address loading while the second Load arrives.
        var gate = world.Server.Hold("one.hd");
        AssetBundle? first = null, second = null;
        Mgr.Load(Url("one.hd"), false, b => first = b);
        Mgr.Load(Url("one.hd"), false, b => second = b);
        Assert.Equal(1, Mgr.LoadingCount);
        gate.SetResult(TestBundles.File("x", "y"));
        // Waiting for the second callback is enough: if the first had not been served, first would
        // still be null and the Same check would fail.
        Assert.True(world.RunUntil(() => second != null));
        Assert.Same(first, second);
        Assert.Equal(2, first!.Count);
        Assert.Equal(1, world.Server.CountOf("one.hd"));
    }

    [Fact]
    public void BytesCallbackGetsThePrefixAndTheBundleIsBuiltFromTheRest()
    {
        byte[] file = TestBundles.File("a", "b", "c");
        world.Server.Serve("skin.hd", file);
        byte[]? bytes = null;
        AssetBundle? bundle = null;
        Mgr.Load(Url("skin.hd"), false, b => bundle = b, data => bytes = data);
        Assert.True(world.RunUntil(() => bundle != null));
        // This callback receives the whole file with its prefix, while LoadManifest hands over
        // only the bytes after it.
        Assert.Equal(file, bytes);
        Assert.Equal(new[] { "a", "b", "c" }, bundle!.Sprites.Select(s => s.Name));
        Assert.False(Mgr.IsLoading(Url("skin.hd")));
    }

    /// <summary>
    /// An empty body is a marker: the test then serves nothing under that path. The other two
    /// bodies do arrive, but cannot be opened as a bundle.
    /// </summary>
    public static TheoryData<string, byte[]> Failures => new()
    {
        { "missing.hd", Array.Empty<byte>() },        // 404
        { "garbage.hd", TestBundles.Garbage() },      // not a bundle
        { "truncated.hd", TestBundles.File()[..40] }, // cut short
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailedDownloadRunsTheFailureActionOnceAndCanBeRequestedAgain(string path, byte[] body)
    {
        if (body.Length > 0) world.Server.Serve(path, body);
        int failures = 0;
        bool delivered = false;
        Mgr.Load(Url(path), false, _ => delivered = true, null, () => failures++);
        Assert.True(world.RunUntil(() => failures == 1));
        // RunUntil stops at the first failure call, so more frames are needed to let a second,
        // unwanted call show itself.
        world.Settle();
        Assert.Equal(1, failures);
        Assert.False(delivered);
        Assert.False(Mgr.IsLoading(Url(path)));
        // The log line is checked only where a body arrived and could not be opened.
        if (body.Length > 0) Assert.True(world.Game.Logged("Load Assetbundle error: "));

        // The same path now gets a good file, so a second Load succeeds only if the failure left
        // no entry behind that blocks the address.
        world.Server.Serve(path, TestBundles.File());
        AssetBundle? bundle = null;
        Mgr.Load(Url(path), false, b => bundle = b, null, () => failures++);
        Assert.True(world.RunUntil(() => bundle != null));
        // One request for the failed Load and one for the good one. An automatic retry, or a
        // remembered failure, would change the count.
        Assert.Equal(2, world.Server.CountOf(path));
    }

    [Fact]
    public void WithoutAFailureActionTheBundleCallbackHearsNull()
    {
        bool called = false;
        AssetBundle? bundle = null;
        // The called flag is needed because bundle starts as null: without it, a callback that
        // delivered null would look the same as no callback.
        Mgr.Load(Url("nothing.hd"), false, b => { called = true; bundle = b; });
        Assert.True(world.RunUntil(() => called));
        Assert.Null(bundle);
    }

    [Fact]
    public void ADownloadWithoutNewBytesFailsAfterTheStallTimeOnTheGameClock()
    {
        // The gate is never set, so the request stays open without sending a byte.
        world.Server.Hold("hung.hd");
        bool failed = false;
        Mgr.Load(Url("hung.hd"), false, null, null, () => failed = true);
        world.Frames(3 * 110, 1f / 3f); // 110 s: still waiting
        Assert.False(failed);
        Assert.True(Mgr.IsLoading(Url("hung.hd")));
        // 33 more frames of a third of a second bring the total to 121 s of game time. Together
        // with the check at 110 s this places the limit between the two.
        world.Frames(3 * 11, 1f / 3f);  // past 120 s
        Assert.True(failed);
        Assert.False(Mgr.IsLoading(Url("hung.hd")));
    }

    [Fact]
    public void ADownloadThatKeepsReceivingBytesNeverTimesOut()
    {
        byte[] file = TestBundles.File("slow");
        // The server sends the file in four parts, and each Release lets one more go.
        var next = world.Server.Trickle("slow.hd", file, 4);
        float received = 0;
        bool failed = false;
        AssetBundle? bundle = null;
        // The first progress argument counts bytes once data flows. Keeping the maximum means a
        // lower report cannot undo a threshold already reached.
        Mgr.Load(Url("slow.hd"), false, b => bundle = b, null, () => failed = true, (done, _) => received = Math.Max(received, done));
        // Rounds up, so a file of 402 bytes gives 405 / 4 = 101 and the loop waits for 101, 202
        // and 303 bytes.
        int chunk = (file.Length + 3) / 4;
        for (int k = 1; k <= 3; k++)
        {
            next.Release();
            int expected = k * chunk;
            // The part travels in real time, so short frames are used here to spend little of the
            // stall time while waiting for it.
            Assert.True(world.RunUntil(() => received >= expected, 1f / 60f));
            // Each silence stays under the limit that the hung download above runs into, but their
            // sum goes well over it. The download survives only if new bytes restart the stall
            // timer.
            world.Frames(3 * 100, 1f / 3f); // 100 s of silence each time: 300 s in all
            Assert.False(failed);
        }
        next.Release();
        // Stopping on either outcome lets a failure be reported by the next assertion and not by
        // an expired wait.
        Assert.True(world.RunUntil(() => bundle != null || failed));
        Assert.False(failed);
        Assert.Equal("slow", bundle!.Sprites[0].Name);
    }

    [Fact]
    public void ABodyOverTheSizeLimitFails()
    {
        // This replaces the whole settings object, so AllowLoopbackHttp must be set again;
        // otherwise the plain http address would be refused before the size could matter.
        BundleSettings.Current = new BundleSettings { AllowLoopbackHttp = true, MaxDownloadBytes = 100 };
        world.Server.Serve("big.hd", TestBundles.File("big"));
        bool failed = false, delivered = false;
        Mgr.Load(Url("big.hd"), false, _ => delivered = true, null, () => failed = true);
        Assert.True(world.RunUntil(() => failed));
        Assert.False(delivered);
        // The log text proves that the size limit caused the failure, not some other error.
        Assert.True(world.Game.Logged("larger than 100 bytes"));
    }

    [Fact]
    public void PlainHttpIsRefusedUnlessTheLoopbackIsAllowed()
    {
        // The maker's servers at their real https addresses: plain http is no local stand-in then.
        ServerLinks.Reset();
        BundleSettings.Current = new BundleSettings();
        world.Server.Serve("plain.hd", TestBundles.File());
        bool failed = false;
        Mgr.Load(Url("plain.hd"), false, null, null, () => failed = true);
        Assert.True(world.RunUntil(() => failed));
        // An empty request list shows that the address was refused before anything was sent.
        Assert.Empty(world.Server.Requests);
    }

    /// <summary>
    /// The flag opens plain http for loopback hosts only. It does not admit other hosts or schemes,
    /// and https passes without it. Relative and empty addresses are turned down, not thrown on.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.example.com/a.hd", false, true)]
    [InlineData("http://cdn.example.com/a.hd", true, false)]
    [InlineData("http://127.0.0.1:8080/a.hd", true, true)]
    [InlineData("http://localhost/a.hd", true, true)]
    [InlineData("http://127.0.0.1:8080/a.hd", false, false)]
    [InlineData("file:///etc/passwd", true, false)]
    [InlineData("ftp://cdn.example.com/a.hd", true, false)]
    [InlineData("a.hd", true, false)]
    [InlineData("", true, false)]
    public void OnlyHttpsAddressesAreAccepted(string url, bool allowLoopback, bool accepted)
    {
        ServerLinks.Reset();
        Assert.Equal(accepted, new BundleSettings { AllowLoopbackHttp = allowLoopback }.AcceptsUrl(url));
    }

    [Fact]
    public void LocalFilesOpenOnALaterFrameAndABadFileFailsWithALogLine()
    {
        string good = Path.Combine(world.DataDir, "good.hd");
        string bad = Path.Combine(world.DataDir, "bad.hd");
        Directory.CreateDirectory(world.DataDir);
        File.WriteAllBytes(good, TestBundles.File("g"));
        // Only the first 30 bytes are written, so the file exists but cannot be opened as a
        // bundle.
        File.WriteAllBytes(bad, TestBundles.File("b")[..30]);
        AssetBundle? opened = null;
        bool goodCalled = false, badCalled = false, badFailed = false;
        Mgr.Load(good, true, b => { goodCalled = true; opened = b; });
        Mgr.Load(bad, true, _ => badCalled = true, null, () => badFailed = true);
        // The absent file has no result to compare; it is covered by the final count, which must
        // return to zero for all three requests.
        Mgr.Load(Path.Combine(world.DataDir, "absent.hd"), true, null, null, () => { });
        // No frame has run yet, so a callback made from inside Load would be caught here.
        Assert.False(goodCalled);
        world.Frames(2);
        Assert.Equal("g", opened!.Sprites[0].Name);
        Assert.True(badFailed);
        Assert.False(badCalled);
        Assert.True(world.Game.Logged("bad.hd"));
        Assert.Equal(0, Mgr.LoadingCount);
    }
}
