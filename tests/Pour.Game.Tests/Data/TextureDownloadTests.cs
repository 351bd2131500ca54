/*
 * Drives MgrTextureDownload over real HTTP against a loopback server that picks its answer by the
 * start of the request path. The manager works frame by frame, so the constructor adds a
 * ManagerFrameDriver and the tests step the host until the callbacks have filled heard. That list
 * is compared with the requests the server recorded and with the manager's running count and
 * waiting list. One further test covers ImageLoadUtil.SetAlpha and needs no download.
 */
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Tests.Foundation;
using Pour.Tests.Support;
using SkiaSharp;

namespace Pour.Game.Tests.Data;

/// <summary>The texture downloader against a server on this machine: its limit of running downloads, its waiting order and one download per address.</summary>
public sealed class TextureDownloadTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly LoopbackServer server;
    private readonly List<string> heard = new();

    public TextureDownloadTests()
    {
        server = new LoopbackServer(request =>
        {
            // A null answer leaves the request hanging, so such a download ends only by its
            // time-out.
            if (request.Target.StartsWith("/slow", StringComparison.Ordinal)) return null;
            if (request.Target.StartsWith("/missing", StringComparison.Ordinal)) return LoopbackServer.Answer(404, "no");
            if (request.Target.StartsWith("/text", StringComparison.Ordinal)) return LoopbackServer.Answer(200, "not a picture");
            // Any other path gets a picture 3 wide and 2 high, which is where "a 3" and "1 3 2" in
            // the expected lists come from.
            return LoopbackServer.Answer(200, Png(3, 2), "image/png");
        });
        new SceneObject("driver").AddComponent<ManagerFrameDriver>();
    }

    public void Dispose()
    {
        server.Dispose();
        game.Dispose();
    }

    private static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Orange);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private string Url(string path) => server.Url + path;

    private void StepUntil(Func<bool> done) =>
        Assert.True(game.StepUntilAnswered(done, 15), $"not in time ({server.Requests.Count} requests): " + string.Join("; ", heard));

    /// <summary>The fifteen first downloads hang until their time-out, so all their slots free up together.</summary>
    [Fact]
    public void FifteenRunAndTheWaitingStartNewestFirstOnePerTick()
    {
        // One second, set before the first Load so that the hanging downloads give up soon.
        ServerLinks.SetOverride(ServerLinks.TIMEOUT, "1");
        var downloads = MgrTextureDownload.Instance;
        for (int i = 0; i < 15; i++) downloads.Load(Url("slow" + i), _ => heard.Add("slow"), () => heard.Add("slow failed"));
        foreach (string name in new[] { "a", "b", "c" }) downloads.Load(Url(name), t => heard.Add(name + " " + t.Width), null);
        Assert.Equal(15, downloads.curLoadingCount);
        // The fifteen slow downloads hold all the slots, so these three wait, with the newest at
        // the front.
        Assert.Equal(new[] { Url("c"), Url("b"), Url("a") }, downloads.listWaiting.Select(r => r.url));
        game.Frames(12);
        // Waits until the running downloads have reached the server; the three waiting ones have
        // sent nothing yet.
        StepUntil(() => server.Requests.Count == 15);
        Assert.Empty(heard);

        int lastWaiting = 3;
        // The condition is evaluated again and again while frames are stepped, so it also checks
        // that the waiting list never shrinks by more than one between two looks. Length 3 picks
        // out entries such as "a 3"; "slow failed" has 11 characters.
        StepUntil(() =>
        {
            int waiting = downloads.listWaiting.Count;
            Assert.True(lastWaiting - waiting <= 1, "two waiting downloads started in one frame");
            lastWaiting = waiting;
            return heard.Count(h => h.Length == 3) == 3;
        });
        // Without the slash only a, b and c are one character long, so the slow requests drop out
        // and the order of arrival remains.
        var started = server.Requests.Select(r => r.Target.TrimStart('/')).Where(t => t.Length == 1).ToList();
        Assert.Equal(new[] { "c", "b", "a" }, started);
        Assert.Contains("a 3", heard);
        Assert.Equal(15, heard.Count(h => h == "slow failed"));
    }

    [Theory]
    [InlineData("picture", "1 3 2", "2 3 2")]
    [InlineData("missing", "1 failed", "2 failed")]
    [InlineData("text", "1 failed", "2 failed")]
    public void RequestsForOneAddressShareOneDownloadAndItsOutcome(string path, string first, string second)
    {
        var downloads = MgrTextureDownload.Instance;
        var textures = new List<Texture>();
        void Ask(int who) => downloads.Load(Url(path), t => { textures.Add(t); heard.Add($"{who} {t.Width} {t.Height}"); }, () => heard.Add(who + " failed"));
        Ask(1);
        Ask(2);
        // Both callbacks may be null; the call still joins the running download and adds no
        // request.
        downloads.Load(Url(path), null, null);
        StepUntil(() => heard.Count == 2);
        Assert.Equal(new[] { first, second }, heard);
        Assert.Single(server.Requests);
        if (textures.Count == 2) Assert.Same(textures[0], textures[1]);
        Assert.Equal(0, downloads.curLoadingCount);

        // A finished download is not remembered, whether it worked or failed: asking again sends a
        // second request.
        Ask(3);
        StepUntil(() => heard.Count == 3);
        Assert.Equal(2, server.Requests.Count);
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(-0.1f, true)]
    [InlineData(float.NaN, true)]
    [InlineData(0f, false)]
    public void SetAlphaTakesOnlyAnAlphaInsideZeroToOne(float alpha, bool refused)
    {
        var image = new SceneObject("img").AddComponent<Pour.Engine.UI.Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        // A refused value leaves the whole colour as it was, and an accepted one changes only the
        // alpha. NaN is neither below 0 nor above 1, so a test for those two alone would let it
        // through.
        ImageLoadUtil.SetAlpha(image, alpha);
        Assert.Equal(refused ? new Color(0.2f, 0.4f, 0.6f, 0.8f) : new Color(0.2f, 0.4f, 0.6f, 0f), image.Color);
        Assert.Equal(refused, game.Logged("null image or wrong alpha value"));
        // A null image must not throw. This comes after the log check because the message also
        // covers a null image.
        ImageLoadUtil.SetAlpha(null, 0.5f);
    }
}
