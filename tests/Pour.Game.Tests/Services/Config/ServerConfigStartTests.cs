/*
 * Checks the first load of the server tables, where each table takes its saved or its packaged
 * copy. A test writes the table list and the copies through ConfigWorld, starts the reader, steps
 * frames until the load has ended, and then looks at the tables, the log and the files on disk.
 * The files have to be there before the start, since the load reads them. A packaged copy that is
 * applied becomes the saved copy along with its versions, so the disk shows afterwards which one
 * was taken.
 */
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Config;

namespace Pour.Game.Tests.Services.Config;

/// <summary>The initial load of the server tables: which copy each table takes, and start-up faults that must not hold the start-up queue.</summary>
public sealed class ServerConfigStartTests : IDisposable
{
    private const string A = "test/TableA", B = "test/TableB", C = "test/TableC";
    private readonly ConfigWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Gives false if the load does not end in time, so callers assert it: a start-up that hangs
    /// fails there.
    /// </summary>
    private bool Loaded() => world.RunUntil(() => MgrServerConf.Instance.inited);

    [Fact]
    public void EveryTableLoadsItsPackagedCopyAndTheLoadEndsOnceAfterTheLast()
    {
        world.List((1, 1, A, ""), (1, 4, B, ""), (1, 1, C, ""));
        world.Packaged(A, TestTable.Text(1, 1, "a"));
        world.Packaged(B, TestTable.Text(1, 4, "b"));
        world.Packaged(C, TestTable.Text(1, 1, "c"));
        int ends = 0;
        // The reader is started directly, not through StartReader, so that the test can count the
        // calls of the end callback.
        world.Reader.Init(() => ends++);
        Assert.True(world.RunUntil(() => ends > 0));
        // Extra frames after the first end give a wrongly repeated callback the chance to be
        // counted.
        world.Settle(5);

        Assert.Equal(1, ends);
        // Each entry is the table name and its cVersion, hence 4 for TableB. They are sorted
        // because the order of loading is not under test.
        Assert.Equal(new[] { "TableA:1", "TableB:4", "TableC:1" }, TestTable.Applied.Order());
        Assert.Equal(new[] { "b" }, world.Table(B)!.items);
        Assert.Equal(ConfigSource.Package, world.Table(B)!.configSource);
        // An applied packaged copy is saved with its versions; nothing is left half written.
        Assert.Equal(TestTable.Text(1, 4, "b"), world.SavedText(B));
        Assert.Equal((1, 4), world.Reader.VersionStore!.GetSavedVersions(B));
        Assert.Empty(Directory.GetFiles(world.SavedFolder, "*.tmp", SearchOption.AllDirectories));
    }

    /// <summary>Saved (version, cVersion) against the packaged (1, 5): the packaged copy wins on a higher format or content version.</summary>
    [Theory]
    [InlineData(1, 4, ConfigSource.Package)]
    [InlineData(1, 5, ConfigSource.Persistent)]
    [InlineData(1, 9, ConfigSource.Persistent)]
    [InlineData(0, 9, ConfigSource.Package)]
    [InlineData(-1, -1, ConfigSource.Package)]
    public void TheSavedCopyIsTakenOnlyWhenItIsNotOlderThanThePackagedOne(int savedVersion, int savedCVersion, ConfigSource expected)
    {
        world.List((1, 5, A, ""));
        world.Packaged(A, TestTable.Text(1, 5, "packaged"));
        // An old write time serves as a mark: rewriting the file replaces it with the present
        // time.
        var longAgo = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        string savedPath = Path.Combine(world.SavedFolder, A + ".json");
        // The row with -1 stands for a player with no saved copy, so no file is made.
        if (savedVersion >= 0)
        {
            // The text says format 1 in every row, and only the recorded versions vary. In the row
            // (0, 9) the recorded format 0 is below the packaged 1, so the packaged copy wins
            // although the saved text claims format 1 and a higher content version.
            world.Saved(A, TestTable.Text(1, savedCVersion, "saved"), savedVersion, savedCVersion);
            File.SetLastWriteTimeUtc(savedPath, longAgo);
        }
        world.StartReader();
        Assert.True(Loaded());

        var table = world.Table(A)!;
        Assert.Equal(expected, table.configSource);
        Assert.Equal(expected == ConfigSource.Package ? "packaged" : "saved", table.items.Single());
        // The copy the table took is the one saved now; a saved copy is never written again.
        Assert.Equal(TestTable.Text(1, expected == ConfigSource.Package ? 5 : savedCVersion, table.items.Single()), world.SavedText(A));
        // The old time survives only if the saved copy was used as it stood; taking the packaged
        // copy writes the file anew.
        Assert.Equal(expected == ConfigSource.Persistent, File.GetLastWriteTimeUtc(savedPath) == longAgo);
    }

    [Fact]
    public void ASavedCopyThatNoLongerParsesIsDeletedAndThePackagedCopyTaken()
    {
        world.List((1, 2, A, ""));
        world.Packaged(A, TestTable.Text(1, 2, "packaged"));
        // Recorded as (1, 7) against the packaged (1, 2), this copy is tried first; its "bad"
        // member makes the test table refuse it.
        world.Saved(A, "{\"bad\":1,\"version\":1,\"cVersion\":7}", 1, 7);
        world.StartReader();
        Assert.True(Loaded());

        Assert.Equal("packaged", world.Table(A)!.items.Single());
        Assert.True(world.Game.Logged("Error in test/TableA in persistent path"));
        Assert.Equal(TestTable.Text(1, 2, "packaged"), world.SavedText(A));
        // The versions go down from 7 to 2 with the replaced file. Were 7 to stay on record, a
        // later packaged copy below it would be passed over.
        Assert.Equal((1, 2), world.Reader.VersionStore!.GetSavedVersions(A));
    }

    /// <summary>Each fault costs one log line, the table counts as loaded with what it has, and the queue member finishes.</summary>
    [Theory]
    [InlineData("no list", "cannot be read; no server tables")]
    [InlineData("list not json", "is not a list of tables")]
    [InlineData("list an object", "is not a list of tables")]
    [InlineData("table missing", "the packaged table \"test/TableB\" cannot be loaded")]
    [InlineData("table refused", "the packaged table \"test/TableB\" cannot be loaded")]
    [InlineData("table a folder", "the packaged table \"test/TableB\" cannot be loaded")]
    [InlineData("one name twice", "two entries name the table \"TableB\"")]
    [InlineData("no table class", "no table class is registered for \"test/Nothing\"")]
    [InlineData("outside the folder", "leaves the configuration folder")]
    public void StartUpFaultsCostALogLineAndNeverHoldTheQueue(string fault, string logged)
    {
        string listPath = Path.Combine(world.ServerConfigFolder, ServerConfigConst.ConfServerList);
        // A requires TableB, so a fault in B also tests whether A still loads.
        world.List((1, 1, A, "TableB"), (1, 1, B, ""));
        world.Packaged(A, TestTable.Text(1, 1, "a"));
        world.Packaged(B, TestTable.Text(1, 1, "b"));
        string bPath = Path.Combine(world.ServerConfigFolder, B + ".json");
        // The first three cases spoil the list and the next three B's packaged file. The last
        // three write a new list in which A requires nothing and a third entry carries the fault.
        switch (fault)
        {
            case "no list": File.Delete(listPath); break;
            case "list not json": File.WriteAllText(listPath, "[{\"version\":"); break;
            case "list an object": File.WriteAllText(listPath, "{\"version\":1}"); break;
            case "table missing": File.Delete(bPath); break;
            case "table refused": File.WriteAllText(bPath, "{\"bad\":true}"); break;
            // The path exists but is a directory, so opening it as a file fails in another way
            // than a missing file does.
            case "table a folder": File.Delete(bPath); Directory.CreateDirectory(bPath); break;
            case "one name twice": world.List((1, 1, A, ""), (1, 1, B, ""), (1, 1, "other/TableB", "")); break;
            case "no table class": world.List((1, 1, A, ""), (1, 1, B, ""), (1, 1, "test/Nothing", "")); break;
            case "outside the folder": world.List((1, 1, A, ""), (1, 1, B, ""), (1, 1, "../../escape/TableX", "")); break;
        }
        world.StartReader();
        // The main check for each fault: the load still reports its end, so whatever is queued
        // behind it can go on.
        Assert.True(Loaded());
        // The whole log is the failure message, so a changed wording can be read straight from the
        // test result.
        Assert.True(world.Game.Logged(logged), string.Join("\n", world.Game.Lines));
        // A table whose required table has nothing still gets its own packaged copy.
        if (!fault.StartsWith("list", StringComparison.Ordinal) && fault != "no list") Assert.Equal("a", world.Table(A)!.items.Single());
        // The reader is checked after some more frames, apart from the end of the load that Loaded
        // waited for.
        world.Settle();
        Assert.True(world.Reader.inited);
    }

    [Fact]
    public void BrokenSavedVersionsCountAsNothingSavedSoThePackagedCopyIsTaken()
    {
        world.List((1, 2, A, ""));
        world.Packaged(A, TestTable.Text(1, 2, "packaged"));
        world.Saved(A, TestTable.Text(1, 9, "saved"), 1, 9);
        // Replaces the versions that Saved just recorded with JSON cut short. Readable, (1, 9)
        // would have beaten the packaged (1, 2).
        PrefsUtil.SetString(ServerConfigConst.ServerConfUpdateSaveData, "{\"singleConfigs\":[{\"confUrl\":");
        world.StartReader();
        Assert.True(Loaded());
        Assert.Equal("packaged", world.Table(A)!.items.Single());
        // Applying the packaged copy also writes a readable versions record in place of the broken
        // one.
        Assert.Equal((1, 2), world.Reader.VersionStore!.GetSavedVersions(A));
    }

    [Fact]
    public void ACopyThatCannotBeSavedIsLoggedAndItsVersionsAreNotRecorded()
    {
        world.List((1, 2, A, ""));
        world.Packaged(A, TestTable.Text(1, 2, "packaged"));
        Directory.CreateDirectory(world.SavedFolder);
        // The table is saved at test/TableA.json, so a plain file named "test" keeps its folder
        // from being created and the write fails.
        File.WriteAllText(Path.Combine(world.SavedFolder, "test"), "a file where the folder should be");
        world.StartReader();
        Assert.True(Loaded());
        // Failing to save does not undo the load: the table is still applied in memory.
        Assert.Equal("packaged", world.Table(A)!.items.Single());
        Assert.True(world.Game.Logged("SaveConf test/TableA"));
        // The pair (-1, -1) means nothing is recorded. Recording (1, 2) without a file would let a
        // later start prefer a saved copy that does not exist.
        Assert.Equal((-1, -1), world.Reader.VersionStore!.GetSavedVersions(A));
    }

    [Fact]
    public void EveryTableClassOfTheGameIsRegisteredUnderAPartUrlOfItsOwn()
    {
        // Limited to the assembly of ConfBase, because ConfigWorld registers the test tables in
        // the same list.
        var urls = MgrServerConfigReader.TableTypes().Where(t => t.Assembly == typeof(ConfBase).Assembly)
            .Select(t => MgrServerConfigReader.AttributeOf(t).partUrl).ToList();
        Assert.Contains(ConfTableNames.BgScene, urls);
        // Part URLs are the keys by which tables are listed, saved and looked up, so two classes
        // sharing one would collide.
        Assert.Equal(urls.Count, urls.Distinct().Count());
        var error = Assert.Throws<InvalidOperationException>(() => MgrServerConfigReader.AttributeOf(typeof(Unregistered)));
        Assert.Equal("cant find ServerConfigPartUrlAttribute in Unregistered", error.Message);
    }

    /// <summary>
    /// Has no part URL attribute, which is what makes AttributeOf throw; its InitConf exists only
    /// because the base class demands it.
    /// </summary>
    private sealed class Unregistered : ConfBase
    {
        public override bool InitConf(string json, Action? complete) => true;
    }
}
