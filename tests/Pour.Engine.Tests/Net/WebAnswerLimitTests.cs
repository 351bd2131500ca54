/*
 * Sends oversized bodies and malformed status lines from a loopback server and checks what reaches
 * the request and the log. Fetch drives a request to its end by stepping the host, while OnLog
 * gathers the messages logged meanwhile. The last tests call Log.Escape directly, to pin down its
 * codes and its shortening. The log event and the default body cap are static, so each test has to
 * put back what it changes.
 */
using System.Diagnostics;
using System.Text;
using Pour.Engine.Core;
using Pour.Engine.Hosting;
using Pour.Engine.Net;
using Pour.Tests.Support;

namespace Pour.Engine.Tests.Net;

/// <summary>What a hostile or broken server can send: bodies too large to keep, status lines full of control bytes.</summary>
[Collection("engine")]
public sealed class WebAnswerLimitTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> logged = new();

    public WebAnswerLimitTests() => Log.MessageLogged += OnLog;

    /// <summary>
    /// The event is static: without this, it would keep this object alive and go on filling its
    /// list during later tests.
    /// </summary>
    public void Dispose() => Log.MessageLogged -= OnLog;

    private void OnLog(LogLevel level, string message) => logged.Add(message);

    /// <summary>
    /// With a null cap the request keeps the one it got from WebRequest.DefaultMaxBodyBytes.
    /// </summary>
    private WebRequest Fetch(LoopbackServer server, long? cap = null)
    {
        var request = WebRequest.Get(server.Url + "big").SetTimeout(10);
        if (cap != null) request.SetMaxBodyBytes(cap.Value);
        request.Send();
        var watch = Stopwatch.StartNew();
        while (!request.IsDone && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            host.Step();
            // Gives the network work real time between frames; stepping alone advances only the
            // game.
            Thread.Sleep(1);
        }
        Assert.True(request.IsDone, "timed out waiting in the test");
        return request;
    }

    /// <summary>A body of <paramref name="size"/> bytes, with a length up front or streamed until the connection closes.</summary>
    private static byte[] Body(int size, bool withLength)
    {
        var body = new byte[size];
        Array.Fill(body, (byte)'a');
        if (withLength) return LoopbackServer.Answer(200, body);
        // With no Content-Length the client cannot know the size beforehand and has to count bytes
        // as they arrive, so this form tests the cap during reading.
        return [.. "HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nConnection: close\r\n\r\n"u8.ToArray(), .. body];
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABodyOverTheCapFailsWithoutBeingKept(bool withLength)
    {
        const int cap = 64 * 1024;
        // One byte over, 65537 against 65536, the smallest body that must fail.
        using var server = new LoopbackServer(_ => Body(cap + 1, withLength));
        var request = Fetch(server, cap);

        Assert.False(request.IsSuccess);
        Assert.True(request.IsNetworkError); // callers that check for a failed answer see one
        Assert.Empty(request.Bytes);
        Assert.Equal("", request.Text);
        Assert.Contains("larger than 65536 bytes", request.Error);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABodyOfExactlyTheCapArrivesWhole(bool withLength)
    {
        // The cap is inclusive: 65536 bytes against a cap of 65536 still succeed, with or without
        // a length.
        const int cap = 64 * 1024;
        using var server = new LoopbackServer(_ => Body(cap, withLength));
        var request = Fetch(server, cap);

        Assert.True(request.IsSuccess, request.Error);
        Assert.Equal(cap, request.Bytes.Length);
    }

    [Fact]
    public void EveryRequestHasACapUnlessGivenItsOwn()
    {
        Assert.Equal(WebRequest.DefaultMaxBodyBytes, WebRequest.Get("http://127.0.0.1/").MaxBodyBytes);
        // The default is shared by all requests, so it is saved here and restored in the finally
        // block even when an assertion fails.
        long before = WebRequest.DefaultMaxBodyBytes;
        try
        {
            WebRequest.DefaultMaxBodyBytes = 1000;
            // A body of 1001 bytes is one over the default just set, and Fetch passes no cap of
            // its own.
            using var server = new LoopbackServer(_ => Body(1001, withLength: true));
            Assert.Contains("larger than 1000 bytes", Fetch(server).Error);

            WebRequest.DefaultMaxBodyBytes = -5; // nonsense settings fall back to the built-in cap
            Assert.Equal(WebRequest.StandardMaxBodyBytes, WebRequest.DefaultMaxBodyBytes);
        }
        finally { WebRequest.DefaultMaxBodyBytes = before; }
    }

    /// <summary>
    /// The first and last cases carry a readable error code with bad bytes after it; in the middle
    /// one the code itself is broken. Two of them add 5000 characters to test shortening.
    /// </summary>
    public static TheoryData<string, byte[]> BadStatusLines => new()
    {
        { "reason with escapes", [.. "HTTP/1.1 503 \u001b[2J\u001b]0;owned\u0007"u8.ToArray(), .. Encoding.ASCII.GetBytes(new string('R', 5000)), .. "\r\nContent-Length: 0\r\n\r\n"u8.ToArray()] },
        { "status line that is not one", [.. "HTTP/1.1 2\u001b[31m\u0000\u0008 "u8.ToArray(), .. Encoding.ASCII.GetBytes(new string('x', 5000)), .. "\r\n\r\n"u8.ToArray()] },
        { "latin-1 and C1 bytes", [.. "HTTP/1.1 500 \u0085\u009b"u8.ToArray(), 0x9B, 0xFF, .. "\r\nContent-Length: 0\r\n\r\n"u8.ToArray()] },
    };

    [Theory]
    [MemberData(nameof(BadStatusLines))]
    public void ServerTextReachesTheLogEscapedAndShort(string name, byte[] answer)
    {
        using var server = new LoopbackServer(_ => answer);
        var request = Fetch(server);

        Assert.False(request.IsSuccess, name);
        // Exactly one message may mention the failure, so an answer cannot spread itself over
        // several log lines.
        string line = Assert.Single(logged, l => l.Contains("failed"));
        foreach (string text in new[] { request.Error!, line })
        {
            Assert.DoesNotContain(text, c => char.IsControl(c));
            // The limit of 600 leaves room for the message around the server's text but is far
            // below the 5000 characters sent.
            Assert.True(text.Length < 600, $"{text.Length} characters: {text[..Math.Min(200, text.Length)]}");
        }
    }

    /// <summary>
    /// Return, newline and tab get their short names, other control characters up to ff two hex
    /// digits, and direction marks and line separators four. Accents, Japanese and emoji stay as
    /// they are.
    /// </summary>
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("bell\u0007 esc\u001b[0m nul\u0000", "bell\\x07 esc\\x1b[0m nul\\x00")]
    [InlineData("line\r\nbreak\ttab", "line\\r\\nbreak\\ttab")]
    [InlineData("c1\u009b del\u007f", "c1\\x9b del\\x7f")]
    [InlineData("bidi\u202e\u2066 sep\u2028", "bidi\\u202e\\u2066 sep\\u2028")]
    [InlineData("Zoë 日本 💧", "Zoë 日本 💧")]
    public void LogEscapeShowsControlCharactersAsCodes(string text, string expected) =>
        Assert.Equal(expected, Log.Escape(text));

    [Fact]
    public void LogEscapeShortensLongText()
    {
        // 1000 characters cut at 100 leave 900, the number the ending reports; that ending is not
        // counted in the 100.
        string shown = Log.Escape(new string('a', 1000), 100);
        Assert.StartsWith(new string('a', 100), shown);
        Assert.EndsWith("(900 more)", shown);
        Assert.True(shown.Length < 120);
        Assert.Equal("", Log.Escape(null));
        // A surrogate pair is never split at the cut.
        Assert.Equal("a💧… (2 more)", Log.Escape("a💧💧", 3));
        // Lengths are in UTF-16 units, so this text has 5. A cut at 2 would fall inside the first
        // drop, so it moves back to 1 and 4 are left over.
        Assert.Equal("a… (4 more)", Log.Escape("a💧💧", 2));
    }
}
