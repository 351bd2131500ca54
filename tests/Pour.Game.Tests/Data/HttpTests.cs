/*
 * Tests the game's HTTP helpers and text loader against loopback servers, covering success, error
 * codes, refused connections and servers that never answer. Callbacks made by Hear write one line
 * each into heard, and StepUntil runs game frames until the expected lines are there. Comparing
 * the whole list then checks the order and number of callbacks as well as their content. Dispose
 * stops every server that a test started.
 */
using System.IO.Compression;
using System.Text;
using Pour.Tests.Support;
using Pour.Game.Foundation.Core;
using Pour.Game.Tests.Foundation;

namespace Pour.Game.Tests.Data;

/// <summary>Real requests to a server on this machine; the frame loop is stepped until the callbacks have run.</summary>
public sealed class HttpTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly List<string> heard = new();
    private readonly List<IDisposable> servers = new();

    public void Dispose()
    {
        foreach (var server in servers) server.Dispose();
        game.Dispose();
    }

    /// <summary>A server answering with the given code and "answer from " + its name; code 0 never answers.</summary>
    private LoopbackServer Server(int code, string name)
    {
        // A null answer leaves the request hanging, which is how the time-out cases are made.
        var server = new LoopbackServer(_ => code == 0 ? null : LoopbackServer.Answer(code, "answer from " + name));
        servers.Add(server);
        return server;
    }

    /// <summary>
    /// An address on this machine whose port refuses connections, for failures without any HTTP
    /// status.
    /// </summary>
    private static string Closed() => $"http://127.0.0.1:{LoopbackServer.ClosedPort()}/";

    private HttpCallback Hear(string what) => r => heard.Add($"{what} {r.reponseCode} {r.str ?? "null"}");

    /// <summary>
    /// The limit is in real time because the requests go over real sockets. The short sleep gives
    /// the server time to work between frames, and a failed wait lists what was heard so far.
    /// </summary>
    private void StepUntil(Func<bool> done, int seconds = 10)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!done() && DateTime.UtcNow < until)
        {
            game.Step();
            Thread.Sleep(5);
        }
        Assert.True(done(), "no callback in time: " + string.Join("; ", heard));
    }

    public static TheoryData<string, string, string[]> PostOverAList => new()
    {
        { "500,200", "x", new[] { "ok 200 answer from b" } },
        { "404,500", "ü body", new[] { "fail 500 ü body" } },
        { "closed,200", "x", new[] { "ok 200 answer from b" } },
        { "closed,closed", "{\"a\":1}", new[] { "fail 0 {\"a\":1}" } },
        { "hang", "late", new[] { "fail 0 late" } },
    };

    [Theory]
    [MemberData(nameof(PostOverAList))]
    public void APostOverAListStopsAtTheFirstSuccessOrFailsOnceWithTheBody(string servers, string body, string[] expected)
    {
        // Half a second, so that the "hang" case fails well inside StepUntil's ten seconds.
        ServerLinks.SetOverride(ServerLinks.TIMEOUT, "0.5");
        var urls = new List<string>();
        // Zip stops at the shorter list, so "hang" alone gives one address, named a, and "500,200"
        // gives two.
        foreach (var (kind, name) in servers.Split(',').Zip(new[] { "a", "b" }))
            urls.Add(kind switch { "closed" => Closed(), "hang" => Server(0, name).Url, _ => Server(int.Parse(kind), name).Url });

        new HttpMultiUrlRequest(urls).Post(body, Hear("ok"), Hear("fail"));
        StepUntil(() => heard.Count > 0);
        // Further frames give a wrong second callback the chance to show up before the lists are
        // compared.
        game.Frames(3);

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void AGetOverAListReportsEachFailureBeforeTryingTheNext()
    {
        var urls = new[] { Server(500, "a").Url, Closed(), Server(200, "c").Url };
        HttpUtil.Instance.get(urls, Hear("ok"), Hear("fail"));
        StepUntil(() => heard.Count == 3);
        // For a GET even the server's 500 is reported as code 0 with no text, the same as a
        // refused connection; a POST passes the real code on.
        Assert.Equal(new[] { "fail 0 null", "fail 0 null", "ok 200 answer from c" }, heard);
    }

    /// <summary>
    /// On failure the callback gets the request's own body back, not the server's answer, so the
    /// caller still holds what was not delivered. Code 0 stands for the time-out.
    /// </summary>
    [Theory]
    [InlineData(200, "ok 200 answer from s")]
    [InlineData(404, "fail 404 {\"name\":\"Zoë\"}")]
    [InlineData(0, "fail 0 {\"name\":\"Zoë\"}")]
    public void ASinglePostHandsBackTheAnswerOrItsOwnBodyAndSendsUtf8(int code, string expected)
    {
        ServerLinks.SetOverride(ServerLinks.TIMEOUT, "0.5");
        var server = Server(code, "s");
        const string body = "{\"name\":\"Zoë\"}";
        HttpUtil.Instance.RunRoutine(HttpUtil.postAsync(new HttpRequestData(server.Url + "func", null, body, Hear("ok"), Hear("fail"))));
        StepUntil(() => heard.Count > 0);

        Assert.Equal(new[] { expected }, heard);
        Assert.True(server.Requests.TryPeek(out var received));
        Assert.Equal("/func", received!.Target);
        // Compared as bytes, since "ë" is two bytes in UTF-8: the 14 characters must arrive as 15
        // bytes.
        Assert.Equal(Encoding.UTF8.GetBytes(body), received.Body);
        Assert.StartsWith("application/json", received.Headers["Content-Type"]);
    }

    [Fact]
    public void AnUploadIsOneGzippedFilePartOfAMultipartForm()
    {
        var server = Server(200, "crash");
        const string log = "crash log: ümlaut\nline two";
        HttpUtil.Instance.RunRoutine(HttpUtil.uploadFileAsync(
            new HttpRequestData(server.Url + "crash/report", "crash_file.log.gz", log, Hear("ok"), Hear("fail"))));
        StepUntil(() => heard.Count > 0);

        Assert.True(server.Requests.TryPeek(out var received));
        string type = received!.Headers["Content-Type"];
        Assert.StartsWith("multipart/form-data; boundary=", type);
        string boundary = type["multipart/form-data; boundary=".Length..];
        byte[] bodyBytes = received.Body;
        // Latin-1 turns each byte into exactly one character, so positions found in the text are
        // also valid in bodyBytes. Decoding as UTF-8 would shift them, because the gzip data is
        // binary.
        string text = Encoding.Latin1.GetString(bodyBytes);
        Assert.StartsWith("--" + boundary + "\r\n", text);
        Assert.Contains("Content-Disposition: form-data; name=\"uploadfile\"; filename=\"crash_file.log.gz\"\r\n", text);
        Assert.Contains("Content-Type: application/octet-stream\r\n\r\n", text);
        Assert.EndsWith("\r\n--" + boundary + "--\r\n", text);

        // The first blank line ends the part's headers; the 4 skips its two line breaks.
        int start = text.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4;
        // The line break before the closing boundary belongs to the boundary and not to the file,
        // so it is left out of the gzip data.
        int end = text.LastIndexOf("\r\n--" + boundary + "--", StringComparison.Ordinal);
        using var gzip = new GZipStream(new MemoryStream(bodyBytes[start..end]), CompressionMode.Decompress);
        using var reader = new StreamReader(gzip, Encoding.UTF8);
        Assert.Equal(log, reader.ReadToEnd());
        Assert.Equal(new[] { "ok 200 answer from crash" }, heard);
    }

    /// <summary>Loaders fetch texts (configuration tables) through the same time-out; every failure reaches the failure action only.</summary>
    [Theory]
    [InlineData(200, "ok 200 answer from t")]
    [InlineData(500, "fail")]
    [InlineData(0, "fail")]
    [InlineData(-1, "fail")]
    public void ATextFetchAnswersOnceWhateverTheServerDoes(int code, string expected)
    {
        ServerLinks.SetOverride(ServerLinks.TIMEOUT, "0.5");
        // A code of -1 means that no server is started at all, and the connection is refused.
        string url = code < 0 ? Closed() : Server(code, "t").Url;
        MgrResLoad.Instance.LoadText(url + "conf.json", text => heard.Add("ok 200 " + text), () => heard.Add("fail"));
        StepUntil(() => heard.Count > 0);
        // Leaves time for a second callback, which would break the comparison with a single
        // expected line.
        game.Frames(3);
        Assert.Equal(new[] { expected }, heard);
    }

    [Theory]
    [InlineData("https://a.example/x", "", "https://a.example/x?")]
    [InlineData("https://a.example/x?k=1", "", "https://a.example/x?k=1&")]
    [InlineData("https://a.example/x?k=1", "a=1,b=2", "https://a.example/x?k=1&a=1&b=2")]
    [InlineData("https://a.example/x", "q=a&b=c", "https://a.example/x?q=a%26b%3Dc")]
    public void AppendQueryJoinsEscapedPairs(string address, string pairs, string expected)
    {
        var map = new Dictionary<string, object?>();
        // Without a comma the whole string is one pair, cut at its first "=": "q=a&b=c" becomes
        // the key q with the value "a&b=c", whose "&" and "=" must then be escaped.
        if (pairs.Length > 0)
            foreach (var pair in pairs.Contains(',') ? pairs.Split(',') : new[] { pairs })
                map[pair[..pair.IndexOf('=')]] = pair[(pair.IndexOf('=') + 1)..];
        // The joining "?" or "&" is added even when there are no pairs, so a caller can append its
        // own.
        Assert.Equal(expected, HttpUtil.AppendQuery(address, map));
    }
}
