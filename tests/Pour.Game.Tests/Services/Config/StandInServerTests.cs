/*
 * Runs a StandInServer over a temporary fixture folder and sends it real HTTP requests. The
 * constructor writes the fixtures before it starts the server, and Send turns each request into a
 * status code and a body for the tests to compare. Faults come either from SetFault or from a file
 * in the fixture folder. The server's log lines are collected in a list that is guarded by a lock,
 * since the callback can run on another thread.
 */
using System.Net;
using System.Text;
using Pour.Tools.Serve;

namespace Pour.Game.Tests.Services.Config;

/// <summary>The stand-in of the maker's servers itself: fixtures, the posts it accepts, and failing on demand.</summary>
public sealed class StandInServerTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "pour-standin-tests", Guid.NewGuid().ToString("N"));
    private readonly List<string> lines = new();
    private readonly StandInServer server;
    /// <summary>
    /// The short limit makes a server that hangs fail the test instead of stalling the run.
    /// </summary>
    private readonly HttpClient client = new() { Timeout = TimeSpan.FromSeconds(5) };

    public StandInServerTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "t"));
        // {base} stays literal in the file; the server replaces it with its own address when it
        // answers.
        File.WriteAllText(Path.Combine(root, "confint.json"), "{\"BgScene\":\"{base}/t/BgScene_1_2.json\"}");
        File.WriteAllText(Path.Combine(root, "t", "BgScene_1_2.json"), "{\"cVersion\":2}");
        File.WriteAllBytes(Path.Combine(root, "t", "scene.hd"), new byte[] { 1, 2, 3 });
        // Lies one level above the fixture root, so the rows with ".." have a real file that must
        // still come back as 404.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(root)!, "secret.txt"), "outside");
        // Port 0 lets the system pick a free port, so the address is known only from server.Url
        // afterwards.
        server = new StandInServer(root, 0, line => { lock (lines) lines.Add(line); });
    }

    public void Dispose()
    {
        client.Dispose();
        server.Dispose();
        // A file that is still held must not turn a passed test into a failure.
        try { Directory.Delete(root, recursive: true); } catch (IOException) { }
    }

    private async Task<(int code, string body)> Send(string method, string path, string body = "{}")
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), server.Url + path);
        if (method == "POST") request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        using var response = await client.SendAsync(request);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// BASE stands for the server address, which attribute constants cannot hold because the port
    /// is chosen at run time. Several posts without a fixture get an empty object, but /adsconfig
    /// gets a 404.
    /// </summary>
    [Theory]
    [InlineData("POST", "/confint", 200, "{\"BgScene\":\"BASE/t/BgScene_1_2.json\"}")]
    [InlineData("GET", "/t/BgScene_1_2.json", 200, "{\"cVersion\":2}")]
    [InlineData("GET", "/t/scene.hd", 200, "\u0001\u0002\u0003")]
    [InlineData("GET", "/t/none.json", 404, "not found")]
    [InlineData("GET", "/../secret.txt", 404, "not found")]
    [InlineData("GET", "/%2e%2e/secret.txt", 404, "not found")]
    [InlineData("POST", "/func", 200, "{}")]
    [InlineData("POST", "/register", 200, "{}")]
    [InlineData("POST", "/crash/report", 200, "{}")]
    [InlineData("POST", "/feedback", 200, "{}")]
    [InlineData("POST", "/dataclean", 200, "{}")]
    [InlineData("POST", "/adsconfig", 404, "{\"error\":\"no fixture\"}")]
    public async Task EveryPathAnswersFromTheFixturesAndEveryRequestIsLoggedOnALine(string method, string path, int code, string body)
    {
        var (status, text) = await Send(method, path, "{\"x\":1}");
        Assert.Equal((code, body.Replace("BASE", server.Url)), (status, text));
        var seen = server.Requests.Last();
        Assert.Equal((method, status), (seen.Method, seen.Status));
        if (method == "POST") Assert.Equal("{\"x\":1}", seen.Body);
        // Looks for the code between spaces, so the same digits inside a longer number do not
        // match.
        lock (lines) Assert.Contains(lines, l => l.StartsWith($"{method} ", StringComparison.Ordinal) && l.Contains($" {code} ", StringComparison.Ordinal));
    }

    [Fact]
    public async Task APathCanFailWithAStatusGarbageOrACutConnectionAndRecoverAfterItsTimes()
    {
        // With times set to 1 the first post gets 503 and the second is answered from the fixture
        // again.
        server.SetFault("/confint", ServerFault.WithStatus(503, times: 1));
        Assert.Equal(503, (await Send("POST", "/confint")).code);
        Assert.Equal(200, (await Send("POST", "/confint")).code);

        server.SetFault("/confint", ServerFault.GarbageBody());
        var garbage = await Send("POST", "/confint");
        Assert.Equal(200, garbage.code);
        // The status is 200, so only parsing shows the damage. ThrowsAny is needed because the
        // parser throws a subclass of JsonException.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => System.Text.Json.JsonDocument.Parse(garbage.body));

        server.SetFault("/func", ServerFault.CutConnection());
        await Assert.ThrowsAnyAsync<HttpRequestException>(() => Send("POST", "/func"));
        // The client got no answer, yet the request did reach the server, and it was sent only
        // once.
        Assert.Equal(1, server.ArrivalsAt("/func"));
        server.ClearFaults();
        Assert.Equal(200, (await Send("POST", "/func")).code);
    }

    [Fact]
    public async Task TheFaultsFileIsReadAgainWhenItChanges()
    {
        string file = Path.Combine(root, StandInServer.FAULTS_FILE);
        File.WriteAllText(file, "{\"/t/BgScene_1_2.json\":{\"status\":500}}");
        Assert.Equal(500, (await Send("GET", "/t/BgScene_1_2.json")).code);
        File.WriteAllText(file, "{\"/t/BgScene_1_2.json\":{\"status\":404}}");
        // Two quick writes can end up with the same time stamp, so it is moved forward by hand;
        // the third write uses ten seconds to differ again.
        File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddSeconds(5));
        Assert.Equal(404, (await Send("GET", "/t/BgScene_1_2.json")).code);
        File.WriteAllText(file, "{broken");
        File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddSeconds(10));
        // A broken file drops the earlier 404 as well: the fixture is served normally and the
        // trouble is only logged.
        Assert.Equal(200, (await Send("GET", "/t/BgScene_1_2.json")).code);
        lock (lines) Assert.Contains(lines, l => l.StartsWith("faults.json is broken", StringComparison.Ordinal));
    }
}
