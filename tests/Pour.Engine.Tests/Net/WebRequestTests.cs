/*
 * Runs web requests against a loopback server and checks what goes out, what comes back and when
 * the game hears of it. The network work happens on a worker, which queues the end of the request;
 * the main thread delivers it at the next host step, before the Updates. The tests therefore step
 * frames until a request is done, or hold back steps to look at the state in between. Warnings are
 * collected through the static log event for the failure cases.
 */
using System.Collections;
using System.Diagnostics;
using System.Text;
using Pour.Engine.Core;
using Pour.Engine.Hosting;
using Pour.Engine.Net;
using Pour.Engine.Timing;
using Pour.Tests.Support;

namespace Pour.Engine.Tests.Net;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters here because the log event
/// and the main thread queue are static.
/// </summary>
[Collection("engine")]
public sealed class WebRequestTests : IDisposable
{
    private const string ReplyText = "pong ✓ 日本 💧";

    private readonly HeadlessHost host = new();
    /// <summary>
    /// Echoes a request body when there is one and otherwise sends the fixed text, so one server
    /// does for both posts and gets.
    /// </summary>
    private readonly LoopbackServer server = new(r => LoopbackServer.Answer(200, r.Body.Length > 0 ? r.Body : Encoding.UTF8.GetBytes(ReplyText)));
    private readonly List<string> warnings = new();

    public WebRequestTests() => Log.MessageLogged += OnLog;

    public void Dispose()
    {
        // Detached from the static event first, so nothing logged while the server shuts down
        // reaches this object.
        Log.MessageLogged -= OnLog;
        server.Dispose();
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Warning) warnings.Add(message);
    }

    /// <summary>Steps frames, with real time passing, until the request is done (a few seconds at most).</summary>
    private void StepUntil(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition() && watch.Elapsed < TimeSpan.FromSeconds(5))
        {
            host.Step();
            // Waits in real time, so the worker gets on with its job and timeouts can run out.
            Thread.Sleep(1);
        }
        // Asks once more after the loop, so a condition that became true in the last step still
        // passes.
        Assert.True(condition(), "timed out waiting in the test");
    }

    public static TheoryData<string> BodyKinds => new() { "get", "json", "form", "multipart", "bytes" };

    [Theory]
    [MemberData(nameof(BodyKinds))]
    public void TheServerGetsExactBytesAndTheAnswerComesBack(string kind)
    {
        // 254 and 255 never occur in UTF-8, so sending these bytes through a string anywhere would
        // change them and fail the comparison.
        byte[] file = { 0, 1, 2, 13, 10, 45, 45, 254, 255 };
        var request = kind switch
        {
            "get" => WebRequest.Get(server.Url + "config?v=1").SetHeader("Content-Type", "application/json"),
            "json" => WebRequest.PostJson(server.Url + "func", "{\"name\":\"Zoë\",\"drop\":\"💧\"}"),
            "form" => WebRequest.PostForm(server.Url + "feedback", new Dictionary<string, string> { ["name"] = "Zoë Ünal", ["q"] = "a&b=c" }),
            "multipart" => WebRequest.PostMultipart(server.Url + "crash/report",
                new MultipartForm().AddField("user", "Zoë").AddFile("uploadfile", "crash_file.log.gz", "application/octet-stream", file)),
            _ => WebRequest.PostBytes(server.Url + "raw", file, "application/x-pour"),
        };
        request.SetHeader("X-Trace", "abc").SetTimeout(5).Send();
        StepUntil(() => request.IsDone);

        // Single also proves that the request went out once, without a retry.
        var got = Assert.Single(server.Requests);
        Assert.Equal("abc", got.Headers["X-Trace"]);
        string type = got.Headers.GetValueOrDefault("Content-Type", "");
        switch (kind)
        {
            case "get":
                Assert.Equal(("GET", "/config?v=1", "application/json"), (got.Method, got.Target, type));
                Assert.Empty(got.Body);
                break;
            case "json":
                Assert.Equal(("POST", "application/json"), (got.Method, type));
                Assert.Equal(Encoding.UTF8.GetBytes("{\"name\":\"Zoë\",\"drop\":\"💧\"}"), got.Body);
                break;
            case "form":
                Assert.Equal("application/x-www-form-urlencoded", type);
                // Each UTF-8 byte of a letter is escaped by itself, so ë becomes %C3%AB. A space
                // turns into a plus, and the & and = inside a value are escaped so they do not
                // split the field.
                Assert.Equal("name=Zo%C3%AB+%C3%9Cnal&q=a%26b%3Dc", Encoding.ASCII.GetString(got.Body));
                break;
            case "multipart":
                Assert.StartsWith("multipart/form-data; boundary=", type);
                // The boundary differs from request to request, so it is read from the header and
                // the expected body is built around it.
                string b = type["multipart/form-data; boundary=".Length..];
                // 70 characters is the longest boundary the multipart format allows, and plain
                // letters and digits need no quotes in the header.
                Assert.Matches("^[0-9A-Za-z]{20,70}$", b);
                byte[] expected =
                [
                    .. Encoding.UTF8.GetBytes($"--{b}\r\nContent-Disposition: form-data; name=\"user\"\r\n\r\nZoë\r\n"),
                    .. Encoding.UTF8.GetBytes($"--{b}\r\nContent-Disposition: form-data; name=\"uploadfile\"; filename=\"crash_file.log.gz\"\r\n" +
                                              "Content-Type: application/octet-stream\r\n\r\n"),
                    .. file,
                    .. Encoding.UTF8.GetBytes($"\r\n--{b}--\r\n"),
                ];
                Assert.Equal(expected, got.Body);
                break;
            default:
                Assert.Equal("application/x-pour", type);
                Assert.Equal(file, got.Body);
                break;
        }

        // Mirrors the server's rule: the body comes back if there was one, else the fixed text.
        byte[] reply = got.Body.Length > 0 ? got.Body : Encoding.UTF8.GetBytes(ReplyText);
        Assert.True(request.IsSuccess, request.Error);
        Assert.Equal(200, request.ResponseCode);
        Assert.Null(request.Error);
        Assert.Equal(reply, request.Bytes);
        // For the raw bytes both sides hold the same replacement characters, so Text may lose data
        // there while Bytes may not.
        Assert.Equal(Encoding.UTF8.GetString(reply), request.Text);
        Assert.Equal(reply.Length, request.DownloadedBytes);
        Assert.Equal("yes", request.GetResponseHeader("x-echo"));
    }

    public static TheoryData<string> Failures => new() { "500", "closed port", "silent server", "ftp", "file", "relative" };

    [Theory]
    [MemberData(nameof(Failures))]
    public void FailuresEndOnceWithACodeAndAnError(string kind)
    {
        // A null answer leaves the client waiting, which is how the silent server case runs into
        // its timeout.
        using var failing = new LoopbackServer(r => r.Target == "/hang" ? null : LoopbackServer.Answer(500, "boom"));
        string url = kind switch
        {
            "500" => failing.Url + "x",
            "closed port" => $"http://127.0.0.1:{LoopbackServer.ClosedPort()}/",
            "silent server" => failing.Url + "hang",
            "ftp" => "ftp://127.0.0.1/file",
            "file" => "file:///etc/passwd",
            _ => "/relative/path",
        };
        int calls = 0;
        // Only the silent server gets a short limit, as it has to time out; the others should fail
        // for their own reason well before 5 seconds.
        var request = WebRequest.Get(url).SetTimeout(kind == "silent server" ? 0.2f : 5f).Send(_ => calls++);
        StepUntil(() => request.IsDone);
        // Extra frames after the end, so a second callback would show up in the count.
        host.Frames(3);

        Assert.Equal(1, calls);
        Assert.False(request.IsSuccess);
        Assert.False(string.IsNullOrEmpty(request.Error));
        Assert.Contains(warnings, w => w.Contains(url));
        switch (kind)
        {
            case "500":
                Assert.Equal(500, request.ResponseCode);
                Assert.True(request.IsHttpError);
                // An HTTP error is still an answer, so its code and body stay readable, unlike in
                // the cases below.
                Assert.Equal("boom", request.Text);
                Assert.Contains("500", request.Error);
                break;
            case "silent server":
                Assert.Equal(0, request.ResponseCode);
                Assert.True(request.TimedOut);
                Assert.Contains("timed out", request.Error);
                break;
            // Covers the closed port, both unsupported schemes and the relative path: none gets an
            // answer, and none may be taken for a timeout.
            default:
                Assert.Equal(0, request.ResponseCode);
                Assert.True(request.IsNetworkError);
                Assert.False(request.TimedOut);
                Assert.Empty(failing.Requests);
                break;
        }
    }

    [Fact]
    public void TheCompletionRunsOnTheMainThreadAtTheQueueStepOfAFrame()
    {
        var marks = new List<string>();
        new SceneObject("probe").AddComponent(new UpdateProbe { Marks = marks });
        // Lets the probe go through its first frame; clearing the marks then leaves only those of
        // the frame under test.
        host.Step();
        marks.Clear();
        int mainThread = Environment.CurrentManagedThreadId;
        // No managed thread has this id, so the comparison below fails if the callback never ran.
        int callbackThread = -1;

        var request = WebRequest.Get(server.Url).SetTimeout(5).Send(r =>
        {
            callbackThread = Environment.CurrentManagedThreadId;
            marks.Add("callback " + r.ResponseCode);
        });
        // Waits without stepping, so the finished request stays in the main thread queue and the
        // state before delivery can be checked.
        Assert.True(SpinWait.SpinUntil(() => MainThread.Pending > 0, 5000), "the worker never finished");
        Assert.False(request.IsDone); // finished on the wire, not yet in the game
        Assert.Empty(marks);

        host.Step();
        // The order is the point: the queue runs before the components update, so an Update
        // already sees the answer in the same frame.
        Assert.Equal(new[] { "callback 200", "update" }, marks);
        Assert.Equal(mainThread, callbackThread);
        Assert.True(request.IsDone);
    }

    [Fact]
    public void ARoutineWaitsForRequestsWhateverTheirOutcome()
    {
        var seen = new List<string>();
        IEnumerator Fetch()
        {
            var good = WebRequest.Get(server.Url + "a").SetTimeout(5); // yielding an unsent request sends it
            yield return good;
            seen.Add($"{good.ResponseCode} {good.Text}");
            var bad = WebRequest.Get($"http://127.0.0.1:{LoopbackServer.ClosedPort()}/").SetTimeout(5).Send();
            yield return bad;
            seen.Add($"{bad.ResponseCode} {bad.IsDone}");
        }
        // The routine goes on only when the request it yielded is done, and a failed one must
        // release it as well, or this would never finish.
        var handle = host.World.Routines.Start(Fetch());

        StepUntil(() => !handle.IsRunning);
        Assert.Equal(new[] { "200 " + ReplyText, "0 True" }, seen);
    }

    [Fact]
    public void AbortEndsTheRequestOnceWithoutAnAnswer()
    {
        using var silent = new LoopbackServer(_ => null);
        int calls = 0;
        var request = WebRequest.Get(silent.Url).SetTimeout(5).Send(_ => calls++);
        // The server has the request by now, so the abort meets one that is truly under way.
        Assert.True(SpinWait.SpinUntil(() => !silent.Requests.IsEmpty, 5000));

        request.Abort();
        // Abort only asks for the end; like any other end, it is delivered at the next step.
        Assert.False(request.IsDone);
        host.Step();
        Assert.True(request.IsDone);
        Assert.True(request.IsAborted);
        Assert.Equal((0, "aborted"), (request.ResponseCode, request.Error));

        // Aborting a finished request must change nothing, neither its state nor the number of
        // callbacks.
        request.Abort();
        Thread.Sleep(50); // the cancelled worker finishing must not deliver a second end
        host.Frames(3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ARequestAbortedBeforeSendingStillCallsBackAndNeverGoesOut()
    {
        int calls = 0;
        var request = WebRequest.Get(server.Url);
        request.Abort();
        // Sending after the abort still reports an end, so a caller waiting for the callback is
        // not left hanging.
        request.Send(_ => calls++);
        host.Frames(2);

        Assert.Equal(1, calls);
        Assert.True(request.IsAborted);
        Assert.Empty(server.Requests);
    }
}
