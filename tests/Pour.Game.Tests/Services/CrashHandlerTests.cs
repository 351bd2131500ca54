/*
 * Checks CrashHandler from a logged error to the bytes that arrive at a loopback server. Tests
 * create the handler, log through Throw or Fail, and let Uploads step frames until the requests
 * are in. Record then takes a request apart: FilePart cuts the file out of the form, Gunzip
 * unpacks it, and the JSON is read. Because the server keeps its requests for the whole test,
 * later calls of Uploads also return the earlier ones.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Analytics;
using Pour.Game.Services.Crash;
using Pour.Game.Tests.Foundation;
using Pour.Tests.Support;

namespace Pour.Game.Tests.Services;

/// <summary>Errors reach the crash server of the settings, once each, as a gzip file in a multipart form; nothing else does.</summary>
public sealed class CrashHandlerTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly LoopbackServer server = new(_ => LoopbackServer.Answer(200, "ok"));

    public CrashHandlerTests()
    {
        // Set before any handler exists, so reports go to the loopback server from the first one
        // on.
        ServerLinks.SetOverride(ServerLinks.CRASH_BASE, server.Url);
    }

    public void Dispose()
    {
        server.Dispose();
        game.Dispose();
    }

    private CrashHandler Handler(bool agreed = true)
    {
        // Consent is given before the handler is added; a test that passes false has to call Agree
        // itself.
        if (agreed) MgrPrivacy.Instance.Agree();
        return new SceneObject("Main").AddComponent<CrashHandler>();
    }

    /// <summary>Steps frames until the uploads have arrived, then a little longer so a late extra one would show.</summary>
    private List<LoopbackServer.Received> Uploads(int expected)
    {
        // The wait ends at the expected count or more, so callers still check the exact number.
        // With 0 the condition holds from the start.
        game.StepUntilAnswered(() => server.Requests.Count >= expected);
        // The sleep gives the network threads real time, which stepping frames alone would not.
        for (int i = 0; i < 20; i++) { game.Step(); Thread.Sleep(2); }
        return server.Requests.ToList();
    }

    private static void Throw(string message)
    {
        // Really thrown and caught, because an exception that is only constructed has no stack
        // trace. The second argument becomes the prefix of the condition, as in "level load:
        // System.InvalidOperationException: broken level".
        try { throw new InvalidOperationException(message); }
        catch (InvalidOperationException e) { Log.Exception(e, "level load"); }
    }

    /// <summary>
    /// A method of its own, so that its name can be looked for in the reported stack trace.
    /// </summary>
    private static void Fail(string message) => Log.Error(message);

    [Fact]
    public void TheSameErrorTwiceIsUploadedOnceAndAnotherMessageStillIs()
    {
        Handler();
        for (int i = 0; i < 2; i++) Throw("broken level");
        for (int i = 0; i < 2; i++) Fail("no skin");
        Throw("another level");
        // Five errors were logged but only three differ; a repeated upload would appear as a
        // fourth.
        var uploads = Uploads(3);
        // Compared by content below, with no demand on the order in which the uploads arrive.
        var conditions = uploads.Select(u => Record(u).GetProperty("condition").GetString()).ToList();
        Assert.Equal(3, uploads.Count);
        Assert.Contains("level load: System.InvalidOperationException: broken level", conditions);
        Assert.Contains("no skin", conditions);
        Assert.Contains("level load: System.InvalidOperationException: another level", conditions);
    }

    [Fact]
    public void TheUploadIsAGzipFileOfTheRecordInAMultipartForm()
    {
        Handler();
        Throw("bad save");
        var upload = Assert.Single(Uploads(1));
        Assert.Equal("POST", upload.Method);
        Assert.Equal("/crash/report", upload.Target);
        Assert.StartsWith("multipart/form-data; boundary=", upload.Headers["Content-Type"]);
        // Decoding garbles the packed bytes, but the part headers in front of them are plain ASCII
        // and stay readable.
        string head = Encoding.UTF8.GetString(upload.Body);
        Assert.Contains("Content-Disposition: form-data; name=\"uploadfile\"; filename=\"crash_file.log.gz\"\r\nContent-Type: application/octet-stream", head);

        string text = Gunzip(FilePart(upload));
        Assert.EndsWith("}\r\n", text);
        var record = JsonDocument.Parse(text).RootElement;
        Assert.Equal("Exception", record.GetProperty("type").GetString());
        Assert.Equal("level load: System.InvalidOperationException: bad save", record.GetProperty("condition").GetString());
        Assert.Contains(nameof(Throw), record.GetProperty("stackTrace").GetString());
        Assert.Equal(AppVersionInfo.svn, record.GetProperty("subnum").GetInt32());
        // The real clock is used here, so only the format is tested; exact values are covered by
        // the ClientTime cases.
        Assert.True(DateTimeOffset.TryParse(record.GetProperty("clientTime").GetString(), out _));
    }

    [Fact]
    public void WarningsInformationTheUploadsOwnTroubleAndErrorsBeforeConsentStayHere()
    {
        var handler = Handler(agreed: false);
        // Must not be sent later either: consent follows on the next line, and the upload list is
        // still empty afterwards.
        Fail("before consent");
        MgrPrivacy.Instance.Agree();
        Log.Warn("a warning");
        Log.Info("a line");
        // The message contains the crash link itself. Reporting it would let a failed upload cause
        // another upload.
        Log.Error("request to " + ServerLinks.CrashLink_1 + " failed");
        Assert.Empty(Uploads(0));

        Fail("after consent");
        var upload = Assert.Single(Uploads(1));
        Assert.Equal("after consent", Record(upload).GetProperty("condition").GetString());
        Assert.Equal("Error", Record(upload).GetProperty("type").GetString());
        Assert.Contains(nameof(Fail), Record(upload).GetProperty("stackTrace").GetString());
        // The record goes to the server only and is not echoed into the game's log.
        Assert.DoesNotContain(game.Lines, l => l.Contains("clientTime"));
        SceneObject.Destroy(handler.Owner);
        Fail("after the handler is gone");
        // The list still holds the earlier report, so one entry means the error after the destroy
        // added nothing.
        Assert.Equal(new[] { "after consent" }, Uploads(1).Select(u => Record(u).GetProperty("condition").GetString()));
    }

    [Fact]
    public void AFailingCrashServerCausesNoFurtherReports()
    {
        using var broken = new LoopbackServer(_ => LoopbackServer.Answer(500, "down"));
        // Replaces the address set in the constructor, and does so before the handler is created.
        ServerLinks.SetOverride(ServerLinks.CRASH_BASE, broken.Url);
        Handler();
        Fail("first");
        game.StepUntilAnswered(() => !broken.Requests.IsEmpty);
        // If the failed upload were reported as an error itself, a second request would arrive
        // during these frames.
        for (int i = 0; i < 30; i++) { game.Step(); Thread.Sleep(2); }
        Assert.Single(broken.Requests);
    }

    [Fact]
    public void AnErrorLoggedOnAWorkerIsReportedFromTheMainThread()
    {
        Handler();
        var worker = new Thread(() => Fail("from a worker"));
        worker.Start();
        worker.Join();
        // Join guarantees the error has been logged, yet nothing is sent until a frame is stepped
        // on the main thread.
        Assert.Empty(server.Requests);
        var upload = Assert.Single(Uploads(1));
        Assert.Equal("from a worker", Record(upload).GetProperty("condition").GetString());
    }

    /// <summary>
    /// The wall time is the same in each row and only the offset changes; zero is written as +00:00
    /// and not as Z.
    /// </summary>
    [Theory]
    [InlineData(8, "2025-03-03T14:05:09+08:00")]
    [InlineData(-5, "2025-03-03T14:05:09-05:00")]
    [InlineData(0, "2025-03-03T14:05:09+00:00")]
    public void ClientTimeIsTheLocalTimeWithItsZone(int hours, string expected) =>
        Assert.Equal(expected, CrashHandler.ClientTime(new DateTimeOffset(2025, 3, 3, 14, 5, 9, TimeSpan.FromHours(hours))));

    private static JsonElement Record(LoopbackServer.Received upload) => JsonDocument.Parse(Gunzip(FilePart(upload))).RootElement;

    private static byte[] FilePart(LoopbackServer.Received upload)
    {
        // Inside the body a boundary line has two more dashes in front than the value in the
        // header.
        string boundary = "--" + upload.Headers["Content-Type"].Split("boundary=")[1];
        byte[] body = upload.Body;
        // The first blank line ends the part's headers, and adding 4 skips its two line breaks.
        int start = body.AsSpan().IndexOf("\r\n\r\n"u8) + 4;
        // The search runs on a slice, so its result is relative and start is added back. The line
        // break before the boundary belongs to the boundary; leaving it in would add two bytes to
        // the gzip data.
        int end = body.AsSpan(start).IndexOf(Encoding.ASCII.GetBytes("\r\n" + boundary)) + start;
        return body[start..end];
    }

    private static string Gunzip(byte[] packed)
    {
        using var input = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
        using var output = new MemoryStream();
        input.CopyTo(output);
        return Encoding.UTF8.GetString(output.ToArray());
    }
}
