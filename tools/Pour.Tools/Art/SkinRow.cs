/*
 * Loads the bottle skins' measurements from confInfoBottle.json, below the output's Configs
 * folder, into immutable records that SkinComposer uses to place water, glass and cap.
 */
using System.Text.Json;

namespace Pour.Tools.Art;

/// <summary>One row of the shipped skin table, read back from the JSON file.</summary>
public sealed record SkinRow(int Id, float PivotX, float PivotY, float Width, float Height, float CapHeight, float WaterRate)
{
    public static List<SkinRow> ReadAll(ArtOutput output)
    {
        var text = File.ReadAllText(Path.Combine(output.Configs, "Local", "themeShop", "confInfoBottle.json"));
        var rows = new List<SkinRow>();
        // Rows keep the file's order. GetProperty throws when a property is absent, so one
        // incomplete row fails the whole read instead of being skipped.
        foreach (var r in JsonDocument.Parse(text).RootElement.EnumerateArray())
        {
            var pivot = r.GetProperty("pivot");
            var size = r.GetProperty("borderSize");
            rows.Add(new SkinRow(r.GetProperty("bottleID").GetInt32(), pivot.GetProperty("x").GetSingle(), pivot.GetProperty("y").GetSingle(),
                size.GetProperty("x").GetSingle(), size.GetProperty("y").GetSingle(),
                r.GetProperty("capHeight").GetSingle(), r.GetProperty("waterRate").GetSingle()));
        }
        return rows;
    }
}
