/*
 * Tests InitQueue, which starts managers one after another, waits for each to finish and then runs
 * its completion actions. Members are added first, Begin sets the queue going, and each engine
 * frame moves it on; a member is finished once its inited flag is set. The small MgrBase
 * subclasses here let a test decide when that happens. The last test runs the game's whole
 * start-up instead, with local configuration files that are missing or broken.
 */
using Pour.Engine.Core;
using Pour.Engine.Storage;
using Pour.Game.App;
using Pour.Game.Foundation.Core;
using Pour.Game.Meta;
using Pour.Game.Services.Analytics;

namespace Pour.Game.Tests.Foundation;

public sealed class InitQueueTests : IDisposable
{
    private readonly GameTestHost game = new();
    /// <summary>
    /// Set only by the configuration test. A non-null value tells Dispose to delete the folder and
    /// point the static AppPaths.AssetsDir back at the normal assets.
    /// </summary>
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
        /// <summary>
        /// When set, the member is finished before Init returns, so the queue need not wait for it.
        /// </summary>
        public bool FinishInInit;
        public int InitCalls;
        public Action? OnInit;

        public override void Init(Action? onDone = null)
        {
            base.Init(onDone);
            InitCalls++;
            OnInit?.Invoke();
            if (FinishInInit) inited = true;
        }

        public void Finish() => inited = true;
    }

    /// <summary>
    /// Never sets inited, and is a type of its own because the log warning names the manager by its
    /// type.
    /// </summary>
    private sealed class SlowMember : MgrBase
    {
    }

    private InitQueue NewQueue(params MgrBase[] members)
    {
        var queue = new SceneObject("queue").AddComponent<InitQueue>();
        foreach (var m in members) queue.AddMember(m);
        return queue;
    }

    /// <summary>
    /// "sync" finishes inside its own start, "ready" is inited before it reaches the head, "later"
    /// is finished by the test at the end of the third frame or of the first frame after it that it is initialising in. Every member the queue starts is written to
    /// the order list when it starts.
    /// </summary>
    [Theory]
    [InlineData("", 2, "")]
    [InlineData("sync", 2, "0")]
    [InlineData("ready,sync", 2, "1")]
    [InlineData("sync,sync,sync,sync", 2, "0,1,2,3")]
    [InlineData("later", 5, "0")]
    [InlineData("sync,later,sync,sync", 5, "0,1,2,3")]
    [InlineData("later,sync,later", 6, "0,1,2")]
    public void MembersStartInOrderAndOnlyAMemberStillInitialisingCostsFrames(string kinds, int completionFrame, string startOrder)
    {
        // A "later" member finished at the end of frame 3 lets the queue complete in frame 5. In
        // "later,sync,later" the last member starts in frame 4 and is finished at the end of it,
        // so completion comes in frame 6. A "ready" member is passed over without Init, which is
        // why "ready,sync" records only index 1.
        var started = new List<int>();
        var members = new List<Member>();
        // Removing empty entries turns "" into a queue with no members instead of one member of an
        // empty kind.
        foreach (var kind in kinds.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            // Copied to a local so that each OnInit closure keeps its own position; members.Count
            // read later would give the final count.
            int index = members.Count;
            var m = new Member { FinishInInit = kind != "later", OnInit = () => started.Add(index) };
            if (kind == "ready") m.Finish();
            members.Add(m);
        }
        var queue = NewQueue(members.ToArray());
        int completedAt = 0, frame = 0;
        // The closure shares the loop variable below, so it records the frame being stepped when
        // the queue completes.
        queue.PushCompleteAction(() => completedAt = frame);
        queue.Begin();
        for (frame = 1; frame <= 12; frame++)
        {
            game.Step();
            // The members behind one still initialising wait for it; none of them is started early.
            int firstWaiting = members.FindIndex(m => !m.inited);
            if (firstWaiting >= 0) Assert.DoesNotContain(started, i => i > firstWaiting);
            if (frame >= 3) foreach (var m in members) if (!m.inited && m.initing) m.Finish();
        }
        Assert.Equal(completionFrame, completedAt);
        Assert.Equal(startOrder, string.Join(",", started));
        // At most one call, not exactly one, since a "ready" member is never started.
        Assert.All(members, m => Assert.True(m.inited && m.InitCalls <= 1));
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

        // Started outside the queue, so when Begin runs this member is initialising but not
        // finished; the queue must wait without calling Init again.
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
        // 39 frames of 0.25 make 9.75 seconds, just under the limit. The next 20 bring it to
        // 14.75, long enough for a repeated warning to show as a second line.
        game.Frames(39, 0.25f);
        Assert.False(game.Logged("SlowMember has not finished"));
        game.Frames(20, 0.25f);
        Assert.Single(game.Lines, l => l.Contains("SlowMember has not finished", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows are no list file, a list cut off in mid-JSON, and a valid list that names one
    /// absent file and one file holding numbers where bottle records belong.
    /// </summary>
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
        // Stored before Boot so that start-up runs through without a click on the loading page's
        // start button.
        PrefsUtil.SetInt(MgrPrivacy.Key_Privacy, 1);
        // ConfBottle is static; clearing it makes IsLoaded below speak for this start and not for
        // an earlier test.
        ConfBottle.Clear();

        game.Boot();
        game.Frames(12);

        Assert.True(Main.Inited);
        Assert.True(ConfBottle.IsLoaded);
        Assert.True(game.Lines.Exists(l => l.StartsWith("Warning: MgrLocalConf", StringComparison.Ordinal)));
        // The file's raw text is kept even though it holds no bottle records, under the listed
        // name without the part from "|" on.
        if (bottleFile != null) Assert.Equal(bottleFile, MgrLocalConf.Instance.dic["Local/themeShop/confInfoBottle"]);
    }
}
