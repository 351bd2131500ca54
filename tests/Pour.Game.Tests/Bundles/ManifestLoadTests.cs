/*
 * Checks LoadManifest, which reports a bundle's asset names first and its bytes second, for
 * downloads and for local files. It runs outside the slots and waiting list that Load uses, yet
 * shares the rule that results come on a later frame. A failure ends in one call: the failure
 * action if there is one, otherwise the manifest callback with null.
 */
using Pour.Game.Foundation.Core.Bundles;

namespace Pour.Game.Tests.Bundles;

public sealed class ManifestLoadTests : IDisposable
{
    private readonly BundleWorld world = new();
    private MgrBundleDownload Mgr => MgrBundleDownload.Instance;

    public void Dispose() => world.Dispose();

    private string Url(string path) => world.Server.Url + path;

    [Fact]
    public void ADownloadedManifestComesFirstThenTheBytesAfterThePrefixWhileTheQueueIsBypassed()
    {
        // Fills every slot of the ordinary queue, so the manifest download could not start if it
        // had to take one.
        for (int i = 0; i < MgrBundleDownload.maxLoadingCount; i++)
        {
            world.Server.Hold($"busy{i}.hd");
            Mgr.Load(Url($"busy{i}.hd"), false, null);
        }
        byte[] file = TestBundles.File("mask", "border", "cap");
        var next = world.Server.Trickle("pz1.hd", file, 2);
        var heard = new List<string>();
        float progress = 0;
        byte[]? bytes = null;
        Mgr.LoadManifest(Url("pz1.hd"), false,
            manifest => heard.Add("manifest " + string.Join(",", manifest!.AssetNames)),
            data => { heard.Add("bytes"); bytes = data; },
            done => progress = Math.Max(progress, done));
        // The counts are the same as before the call, so the manifest download is neither among
        // the loading nor the waiting entries.
        Assert.Equal(MgrBundleDownload.maxLoadingCount, Mgr.LoadingCount);
        Assert.Equal(0, Mgr.WaitingCount);

        next.Release();
        // Progress counts bytes, and the half is rounded up: a file of 401 bytes waits for 201. At
        // that point nothing may have been delivered.
        Assert.True(world.RunUntil(() => progress >= (file.Length + 1) / 2));
        Assert.Empty(heard);
        next.Release();
        Assert.True(world.RunUntil(() => heard.Count == 2));
        Assert.Equal(new[] { "manifest mask,border,cap", "bytes" }, heard);
        // The prefix is 10 bytes long, and the callback gets what follows it.
        Assert.Equal(file[10..], bytes);
    }

    /// <summary>
    /// The garbage body appears twice to cover both endings, with and without a failure action.
    /// </summary>
    public static TheoryData<string, byte[], bool> Failures => new()
    {
        { "missing.hd", Array.Empty<byte>(), true },
        { "garbage.hd", TestBundles.Garbage(), true },
        { "garbage.hd", TestBundles.Garbage(), false },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailedDownloadEndsOnceWithTheFailureActionOrANullManifest(string path, byte[] body, bool withFailure)
    {
        if (body.Length > 0) world.Server.Serve(path, body);
        var heard = new List<string>();
        Mgr.LoadManifest(Url(path), false, m => heard.Add(m == null ? "null" : "manifest"), _ => heard.Add("bytes"), null,
            withFailure ? () => heard.Add("failed") : null);
        Assert.True(world.RunUntil(() => heard.Count > 0));
        // The wait above ends at the first call, so extra frames give a second one the chance to
        // appear in the list.
        world.Settle();
        Assert.Equal(new[] { withFailure ? "failed" : "null" }, heard);
        if (body.Length > 0) Assert.True(world.Game.Logged("Load Assetbundle error: "));
    }

    [Fact]
    public void AShippedFileIsReadPastItsPrefixOnALaterFrame()
    {
        Directory.CreateDirectory(world.DataDir);
        string good = Path.Combine(world.DataDir, "bg.hd");
        string bad = Path.Combine(world.DataDir, "bad.hd");
        File.WriteAllBytes(good, TestBundles.File("bg"));
        File.WriteAllBytes(bad, TestBundles.File("bg")[..30]);
        BundleManifest? manifest = null;
        bool badFailed = false;
        Mgr.LoadManifest(good, true, m => manifest = m);
        // With a failure action present, the manifest callback must stay silent for the cut file,
        // so it throws if it is run.
        Mgr.LoadManifest(bad, true, _ => throw new InvalidOperationException("must not run"), null, null, () => badFailed = true);
        // The file is already on disk, yet nothing may be delivered inside the call itself.
        Assert.Null(manifest);
        world.Frames(2);
        Assert.Equal(new[] { "bg" }, manifest!.AssetNames);
        Assert.True(badFailed);
        Assert.True(world.Game.Logged("bad.hd"));
    }
}
