using System.Text.Json;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Tests.Services.Config;

/// <summary>
/// A small server table: {"version", "cVersion", "items": [...]}. It empties its own list before it
/// has read the text, and refuses a text with "bad" in it, so a refused text shows whether the
/// table object in use kept what it had. Every apply is noted as "Name:cVersion".
/// </summary>
public abstract class TestTable : ConfBase
{
    public static readonly List<string> Applied = new();

    public readonly List<string> items = new();

    public override bool InitConf(string json, Action? complete)
    {
        items.Clear();
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object || root.TryGetProperty("bad", out _)) return false;
        if (root.TryGetProperty("items", out var list))
            foreach (var item in list.EnumerateArray()) items.Add(item.GetString() ?? "");
        Applied.Add($"{confName}:{cVersion}");
        complete?.Invoke();
        return true;
    }

    public static string Text(int version, int cVersion, params string[] items) =>
        JsonSerializer.Serialize(new { version, cVersion, items });
}

[ServerConfigPartUrl("test/TableA")]
public sealed class TestTableA : TestTable
{
}

[ServerConfigPartUrl("test/TableB")]
public sealed class TestTableB : TestTable
{
}

[ServerConfigPartUrl("test/TableC")]
public sealed class TestTableC : TestTable
{
}
