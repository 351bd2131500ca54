using System.Collections;
using Pour.Engine.Net;
using Pour.Engine.Timing;

namespace Pour.Game.Foundation.Core.Bundles;

/// <summary>
/// One bundle download under the bundle rules: https only, a size cap, and a stall rule that
/// fails it after <see cref="BundleSettings.StallSeconds"/> without a new byte. Run it as a
/// nested routine; afterwards exactly one of <see cref="Body"/> and <see cref="Error"/> tells the outcome.
/// </summary>
internal sealed class BundleFetch
{
    private readonly string url;
    private readonly Action<float, float>? progress;

    public byte[] Body { get; private set; } = Array.Empty<byte>();
    public string? Error { get; private set; }

    public BundleFetch(string url, Action<float, float>? progress)
    {
        this.url = url;
        this.progress = progress;
    }

    public IEnumerator Run()
    {
        var settings = BundleSettings.Current;
        if (!settings.AcceptsUrl(url))
        {
            Error = "refused: bundles are downloaded over https only";
            yield break;
        }
        var web = WebRequest.Get(url).SetTimeout(settings.RequestTimeoutSeconds).SetMaxBodyBytes(settings.MaxDownloadBytes);
        web.Send();
        // Unscaled time: a slowed or paused game must not stretch or freeze the stall rule.
        double deadline = Time.UnscaledTime + settings.StallSeconds;
        long lastBytes = 0;
        while (!web.IsDone)
        {
            long received = web.DownloadedBytes;
            MgrBundleDownload.SafeProgress(progress, received, web.DownloadProgress);
            if (received > settings.MaxDownloadBytes)
            {
                web.Abort();
                Error = $"larger than {settings.MaxDownloadBytes} bytes";
                yield break;
            }
            if (received != lastBytes)
            {
                lastBytes = received;
                deadline = Time.UnscaledTime + settings.StallSeconds;
            }
            else if (Time.UnscaledTime > deadline)
            {
                web.Abort();
                Error = $"timed out: no data for {settings.StallSeconds} s";
                yield break;
            }
            yield return null;
        }
        if (!web.IsSuccess) { Error = web.Error ?? "failed"; yield break; }
        if (web.Bytes.Length > settings.MaxDownloadBytes) { Error = $"larger than {settings.MaxDownloadBytes} bytes"; yield break; }
        Body = web.Bytes;
    }
}
