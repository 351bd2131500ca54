using System.Text.Json;

namespace Pour.Tools.Art;

/// <summary>Reads a loose sprite's 9-slice border (left, bottom, right, top) back from sprites.json.</summary>
public static class SpriteBorders
{
    public static int[] Of(ArtOutput output, string name)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(output.Sprites, "sprites.json")));
        var border = doc.RootElement.GetProperty(name).GetProperty("border");
        return border.EnumerateArray().Select(e => e.GetInt32()).ToArray();
    }
}
