using Pour.Engine.Core;
using Pour.Game.Foundation.Core.Bundles;
using Pour.Game.Meta;
using Pour.Game.Tests.Foundation;

namespace Pour.Game.Tests.Bundles;

/// <summary>
/// A fresh game world whose managers run every frame, with downloads allowed from the loopback
/// server and empty skin and scene tables. Frames step a fake clock; <see cref="RunUntil"/> also
/// gives the loopback server real time to answer.
/// </summary>
public sealed class BundleWorld : IDisposable
{
    public GameTestHost Game { get; } = new();
    public BundleServer Server { get; } = new();

    public BundleWorld(long maxBytes = BundleSettings.DEFAULT_MAX_DOWNLOAD_BYTES)
    {
        BundleSettings.Current = new BundleSettings { AllowLoopbackHttp = true, MaxDownloadBytes = maxBytes };
        ConfBottle.Clear();
        ConfBgScene.Clear();
        new SceneObject("driver").AddComponent<ManagerFrameDriver>();
    }

    public string DataDir => Game.DataDir;
    public string BundleFolder => Path.Combine(DataDir, BundleFiles.FOLDER);

    public void Frames(int count, float dt = 1f / 60f) => Game.Frames(count, dt);

    /// <summary>Steps frames (dt each) until the condition holds; false after 10 s of real time.</summary>
    public bool RunUntil(Func<bool> condition, float dt = 1f / 60f) => Game.RunUntilAnswered(condition, dt);

    /// <summary>Keeps stepping a while so anything still in flight has a chance to land.</summary>
    public void Settle(int frames = 30) => Game.SettleAnswers(frames);

    public void Dispose()
    {
        Server.Dispose();
        BundleSettings.Current = new BundleSettings();
        ConfBottle.Clear();
        ConfBgScene.Clear();
        Game.Dispose();
    }
}
