/*
 * Covers values kept in Prefs and the date type stored as JSON. Saved values register their key
 * when constructed, cache what they read, and notify listeners on each Set; the tests compare the
 * cached value, the stored one and the log. The date tests write a MyDateTime out, parse it back
 * and feed it text that cannot become a date.
 */
using Pour.Engine.Storage;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Tests.Foundation;

public sealed class SavedValueTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Constructing the value is enough to register its key, so the instance is dropped.
    /// </summary>
    private static void Make(string kind, string key)
    {
        switch (kind)
        {
            case "int": _ = new SavedInt(key, 3); break;
            case "int-reset": _ = new SavedInt(key, 3, reset: true); break;
            case "string": _ = new SavedString(key, "a"); break;
            case "bool": _ = new SavedBool(key, true); break;
        }
    }

    /// <summary>
    /// Ints and bools clash with each other, while a string may share a key with an int. The
    /// message names the type made second, and the reset flag lets an int key be taken again
    /// without a report.
    /// </summary>
    [Theory]
    [InlineData("int", "int", "Int Repeat Key:K")]
    [InlineData("int", "bool", "Bool Repeat Key:K")]
    [InlineData("bool", "int", "Int Repeat Key:K")]
    [InlineData("string", "string", "String Repeat Key:K")]
    [InlineData("int", "string", null)]
    [InlineData("int", "int-reset", null)]
    public void ASecondValueOnOneKeyIsReportedByItsRegistry(string first, string second, string? error)
    {
        Make(first, "K");
        Make(second, "K");
        var errors = game.Lines.FindAll(l => l.StartsWith("Error:", StringComparison.Ordinal));
        if (error == null) Assert.Empty(errors);
        else Assert.Equal("Error: " + error, Assert.Single(errors));
    }

    [Fact]
    public void ValueReadsOnceWritesOnlyOnChangeAndRaisesOnEverySet()
    {
        var value = new SavedInt("LEVEL", 1);
        Assert.Equal(1, value.CurData);
        // Reading the default must not store it.
        Assert.False(Prefs.HasKey("LEVEL"));

        var seen = new List<int>();
        value.OnDataChanged += _ => throw new InvalidOperationException("a broken listener");
        value.OnDataChanged += seen.Add;
        // Setting the value it already has still notifies, hence the 1 in the list.
        value.Set(1);
        value.Add(4);
        Assert.Equal(new[] { 1, 5 }, seen);
        Assert.Equal(5, Prefs.GetInt("LEVEL"));
        Assert.True(game.Logged("SavedValue LEVEL"));

        // Changing the store directly goes unseen, because the value was read once and cached.
        Prefs.SetInt("LEVEL", 9);
        Assert.Equal(5, value.CurData);

        var flag = new SavedBool("FLAG", true);
        flag.Set(false);
        // The fallback 7 would show up if false had not been written as 0.
        Assert.Equal(0, Prefs.GetInt("FLAG", 7));
    }

    [Fact]
    public void MyDateTimeIsSixNamedIntsWithoutSpaces()
    {
        var time = new MyDateTime(new DateTime(2026, 3, 4, 5, 6, 7));
        Assert.Equal("{\"y\":2026,\"mo\":3,\"d\":4,\"h\":5,\"mi\":6,\"s\":7}", JsonUtil.ToJson(time));
        // A fresh instance has year 0, which DateTime rejects because its years start at 1.
        Assert.Equal("{\"y\":0,\"mo\":1,\"d\":1,\"h\":0,\"mi\":0,\"s\":0}", JsonUtil.ToJson(new MyDateTime()));
        Assert.Throws<ArgumentOutOfRangeException>(() => new MyDateTime().ToDateTime());

        var back = MyDateTime.TryParse(JsonUtil.ToJson(time), "test")!;
        Assert.Equal(new DateTime(2026, 3, 4, 5, 6, 7), back.ToDateTime());
        Assert.True(back.SameDay(new DateTime(2026, 3, 4, 23, 0, 0)));
        Assert.False(back.SameDay((MyDateTime?)null));
    }

    /// <summary>
    /// The cases are text cut short, readable JSON holding year 0, and an array in place of an
    /// object.
    /// </summary>
    [Theory]
    [InlineData("{\"y\":2026,")]
    [InlineData("{\"y\":0}")]
    [InlineData("[1,2]")]
    public void BrokenOrInvalidStoredDateIsLoggedAndAbsent(string json)
    {
        Assert.Null(MyDateTime.TryParse(json, "COUNTIME_REF_SAVE_KEY"));
        Assert.True(game.Logged("COUNTIME_REF_SAVE_KEY"));
    }
}
