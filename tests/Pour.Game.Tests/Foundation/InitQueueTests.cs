using Pour.Engine.Core;
using Pour.Engine.Storage;
using Pour.Game.App;
using Pour.Game.App.Placeholders;
using Pour.Game.Foundation.Core;
using Pour.Game.Meta;

namespace Pour.Game.Tests.Foundation;

public sealed class InitQueueTests : IDisposable
{
    private readonly GameTestHost game = new();
    private string? assetsDir;

    public void Dispose()
    {
        if (assetsDir != null)
        {
            Directory.Delete(assetsDir, recursive: true);
            AppPaths.AssetsDir = Path.Combine(AppContext.BaseDirectory, "assets");
        }
        game.Dispose();
    }

    private sealed class Member : MgrBase
    {
        public bool FinishInInit;
        public int InitCalls;

        public override void Init(Action? onDone = null)
        {
            base.Init(onDone);
            InitCalls++;
            if (FinishInInit) inited = true;
        }

        public void Finish() => inited = true;
    }

    private sealed class SlowMember : MgrBase
    {
    }

    private InitQueue NewQueue(params MgrBase[] members)
    {
        var queue = new SceneObject("queue").AddComponent<InitQueue>();
        foreach (var m in members) queue.AddMember(m);
        return queue;
    }

    /// <summary>"sync" finishes inside its own start, "ready" is inited before it reaches the head.</summary>
    [Theory]
    [InlineData("", 2)]
    [InlineData("sync", 4)]
    [InlineData("ready,sync", 5)]
    [InlineData("sync,sync,sync,sync", 10)]
    public void CompletionRunsOnTheFrameTheMembersCostsPredict(string kinds, int completionFrame)
    {
        var members = new List<MgrBase>();
        foreach (var kind in kinds.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var m = new Member { FinishInInit = true };
            if (kind == "ready") m.Finish();
            members.Add(m);
        }
        var queue = NewQueue(members.ToArray());
        int completedAt = 0, frame = 0;
        queue.PushCompleteAction(() => completedAt = frame);
        queue.Begin();
        for (frame = 1; frame <= 12; frame++) game.Step();
        Assert.Equal(completionFrame, completedAt);
        Assert.True(queue.IsDestroyed);
    }

    [Fact]
    public void NothingHappensBeforeBeginAndAMemberStartedElsewhereIsWaitedForNotStartedAgain()
    {
        var other = new Member();
        var queue = NewQueue(other);
        bool done = false;
        queue.PushCompleteAction(() => done = true);
        game.Frames(5);
        Assert.Equal(0, other.InitCalls);

        other.Init();
        queue.Begin();
        game.Frames(5);
        Assert.False(done);
        other.Finish();
        game.Frames(3);
        Assert.True(done);
        Assert.Equal(1, other.InitCalls);
    }

    [Fact]
    public void AHeadThatNeverFinishesIsNamedInTheLogOnceAfterTenSeconds()
    {
        var queue = NewQueue(new SlowMember());
        queue.Begin();
        game.Frames(39, 0.25f);
        Assert.False(game.Logged("SlowMember has not finished"));
        game.Frames(20, 0.25f);
        Assert.Single(game.Lines, l => l.Contains("SlowMember has not finished", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("{\"AllConf\": [", null)]
    [InlineData("{\"AllConf\": [\"Local/themeShop/confInfoBottle|skins\", \"Local/absent\"]}", "[1,2]")]
    public void StartUpFinishesWhenLocalConfigurationIsMissingOrBroken(string? list, string? bottleFile)
    {
        assetsDir = Path.Combine(Path.GetTempPath(), "pour-conf-" + Guid.NewGuid().ToString("N"));
        string configs = Path.Combine(assetsDir, "StreamingAssets", "Configs");
        Directory.CreateDirectory(Path.Combine(configs, "Local", "themeShop"));
        if (list != null) File.WriteAllText(Path.Combine(configs, "ConfList.json"), list);
        if (bottleFile != null) File.WriteAllText(Path.Combine(configs, "Local", "themeShop", "confInfoBottle.json"), bottleFile);
        AppPaths.AssetsDir = assetsDir;
        PrefsUtil.SetInt(MgrPrivacy.Key_Privacy, 1);
        ConfBottle.Clear();

        game.Boot();
        game.Frames(12);

        Assert.True(Main.Inited);
        Assert.True(ConfBottle.IsLoaded);
        Assert.True(game.Lines.Exists(l => l.StartsWith("Warning: MgrLocalConf", StringComparison.Ordinal)));
        if (bottleFile != null) Assert.Equal(bottleFile, MgrLocalConf.Instance.dic["Local/themeShop/confInfoBottle"]);
    }
}
