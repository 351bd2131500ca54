using Pour.Game.App;
using Pour.Game.Foundation.Core;
using Pour.Game.Meta;

namespace Pour.Game.Tests.Foundation;

public class JsonWarmUpTests
{
    /// <summary>A warm-up that silently readies nothing leaves every start-up read to pay in full.</summary>
    [Fact]
    public async Task TheStartUpWarmUpReadiesTheReaderOfEveryFileStartUpReads()
    {
        Assert.Equal(6, await Main.WarmUpInBackground());
    }

    /// <summary>Readers made on the worker read the same records on the main thread afterwards.</summary>
    [Fact]
    public async Task ReadersReadiedOnAWorkerStillReadAndWriteTheSameRecords()
    {
        await JsonUtil.WarmUpInBackground(typeof(Dictionary<string, List<string>>), typeof(List<InfoBottle>));
        var list = JsonUtil.TryFromJson<Dictionary<string, List<string>>>("{\"AllConf\":[\"a|b\",\"c\"]}", "test");
        Assert.Equal(new[] { "a|b", "c" }, list!["AllConf"]);
        Assert.Equal("{\"AllConf\":[\"a|b\",\"c\"]}", JsonUtil.ToJson(list));
    }

    /// <summary>An abstract class cannot be made from JSON: the serializer refuses it.</summary>
    [Fact]
    public async Task ATypeWithNoReaderIsSkippedAndTheOthersAreStillReadied()
    {
        Assert.Equal(1, await JsonUtil.WarmUpInBackground(typeof(Stream), typeof(List<string>)));
    }
}
