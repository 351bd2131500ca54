using Pour.Engine.Storage;

namespace Pour.Engine.Tests.Storage;

[Collection("engine")]
public sealed class PrefsSaveAllocationTests : IDisposable
{
    private readonly PrefsFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Play saves after every move, and the store holds long texts (the undo history): a save must
    /// not build the whole file anew each time, only open and rename it.
    /// </summary>
    [Fact]
    public void RepeatedSavesOfALargeStoreAllocateFarLessThanTheFile()
    {
        for (int i = 0; i < 200; i++) Prefs.SetInt("key" + i, i);
        Prefs.SetString("history", string.Join('|', Enumerable.Repeat("{\"opMethod\":0,\"colorCode\":1}", 4000)));
        Prefs.Save(); // the buffers grow to the file's size once
        long fileSize = new FileInfo(data.FilePath).Length;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            Prefs.SetInt("key0", 1000 + i);
            Prefs.Save();
        }
        long perSave = (GC.GetAllocatedBytesForCurrentThread() - before) / 10;

        Assert.True(fileSize > 100_000, $"the fixture file is only {fileSize} bytes");
        Assert.True(perSave < 4096, $"a save of a {fileSize}-byte file allocated {perSave} bytes");
        data.Restart();
        Assert.Equal(1009, Prefs.GetInt("key0"));
        Assert.Equal(4000, Prefs.GetString("history").Split('|').Length);
    }
}
