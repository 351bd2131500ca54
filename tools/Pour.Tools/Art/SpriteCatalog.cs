using System.Globalization;
using System.Text;

namespace Pour.Tools.Art;

/// <summary>
/// Collects the loose sprites of Resources/Sprites and writes each PNG plus one sprites.json listing
/// size, pivot and 9-slice borders (left, bottom, right, top in pixels) per name.
/// </summary>
public sealed class SpriteCatalog
{
    private readonly ArtOutput output;
    private readonly SortedDictionary<string, string> rows = new(StringComparer.Ordinal);

    public SpriteCatalog(ArtOutput output) => this.output = output;

    public void Add(string name, int width, int height, Action<SkiaSharp.SKCanvas> draw,
        float pivotX = 0.5f, float pivotY = 0.5f, int left = 0, int bottom = 0, int right = 0, int top = 0)
    {
        output.WriteBytes(Path.Combine(output.Sprites, name + ".png"), ArtKit.Render(width, height, draw));
        static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
        rows[name] = $"  \"{name}\": {{\"width\": {width}, \"height\": {height}, \"pivot\": [{F(pivotX)}, {F(pivotY)}], " +
                     $"\"border\": [{left}, {bottom}, {right}, {top}]}}";
    }

    public void Write()
    {
        var b = new StringBuilder("{\n");
        b.Append(string.Join(",\n", rows.Values));
        b.Append("\n}\n");
        output.WriteText(Path.Combine(output.Sprites, "sprites.json"), b.ToString());
    }
}
