/*
 * Turns every SceneDef into two bundles, a full background and a small rounded preview, and then
 * writes the JSON table that lists them. Build paints a scene once and makes the preview from a
 * snapshot of that surface, so the two can't differ. The table is written after the loop and
 * merged into the server configuration list. File names and table entries are tied together by the
 * scene id alone, so the name patterns in Build and SceneTable must change together.
 */
using System.Text;
using Pour.Engine.Assets;
using SkiaSharp;

namespace Pour.Tools.Art;

/// <summary>Background scenes: full backgrounds, rounded previews, and the packaged scene table.</summary>
public static class SceneArt
{
    /// <summary>
    /// At 300 wide the exact height for the 1080 by 1920 shape would be 533.3, so 534 stretches the
    /// preview by about a tenth of a percent.
    /// </summary>
    public const int PreviewWidth = 300, PreviewHeight = 534;
    /// <summary>The address prefix of downloadable scenes; a deployment setting that shipped scenes never use.</summary>
    public const string HttpUrl = "https://cdn.example.invalid/pour/bgscene/";

    public static IEnumerable<SceneDef> All => NormalScenes.All.Concat(RewardScenes.All).Concat(RewardScenes.RoundOne);

    public static void Build(ArtOutput output)
    {
        foreach (var scene in All)
        {
            using var surface = ArtKit.NewSurface(SceneKit.Width, SceneKit.Height);
            scene.Paint(surface.Canvas);
            surface.Canvas.Flush();
            var full = ArtKit.EncodePng(surface);
            output.WriteBundle(Path.Combine(output.Bundles, "bg", $"water-changjing_{scene.Id}.hd"),
                new BundleSprite("bg", full, SceneKit.Width, SceneKit.Height));

            // The snapshot is disposed at the end of each iteration, so the preview has to be
            // drawn within it.
            using var image = surface.Snapshot();
            var preview = ArtKit.Render(PreviewWidth, PreviewHeight, c => DrawPreview(c, image));
            output.WriteBundle(Path.Combine(output.Bundles, "bgpreview", $"water-bejing_{scene.Id}.hd"),
                new BundleSprite("preview", preview, PreviewWidth, PreviewHeight));
        }
        output.WriteText(Path.Combine(output.Configs, "server", "themeShop", "BgScene.json"), SceneTable());
        ConfigLists.MergeServer(output, "themeShop/BgScene", 1, 1, "");
    }

    private static void DrawPreview(SKCanvas canvas, SKImage full)
    {
        using var frame = ArtKit.RoundRect(0, 0, PreviewWidth, PreviewHeight, 28);
        canvas.Save();
        canvas.ClipPath(frame, antialias: true);
        canvas.DrawImage(full, new SKRect(0, 0, PreviewWidth, PreviewHeight), new SKSamplingOptions(SKCubicResampler.Mitchell));
        // The clip is lifted before the edge is drawn, so it can't shave the border.
        canvas.Restore();
        using var edge = ArtKit.Stroke(ArtKit.WithAlpha(SKColors.White, 0.55f), 4);
        // An inset of 2 with a 4-pixel stroke puts the stroke's outer side exactly on the frame.
        // The radius shrinks by the same 2, from 28 to 26, to keep the corners parallel.
        using var inset = ArtKit.RoundRect(2, 2, PreviewWidth - 4, PreviewHeight - 4, 26);
        canvas.DrawPath(inset, edge);
    }

    private static string SceneTable()
    {
        var b = new StringBuilder();
        b.Append("{\n  \"version\": 1,\n  \"cVersion\": 1,\n  \"httpUrl\": \"").Append(HttpUrl).Append("\",\n  \"allBgs\": [\n");
        // The bgType written comes from this grouping and not from SceneDef.BgType, so the list a
        // scene belongs to decides its type in the table.
        var groups = new[] { (0, NormalScenes.All), (1, (IReadOnlyList<SceneDef>)RewardScenes.All.Concat(RewardScenes.RoundOne).ToList()) };
        for (int g = 0; g < groups.Length; g++)
        {
            var (type, scenes) = groups[g];
            b.Append("    {\"bgType\": ").Append(type).Append(", \"bgs\": [\n");
            for (int i = 0; i < scenes.Count; i++)
            {
                var s = scenes[i];
                b.Append("      {\"bgType\": ").Append(type).Append(", \"id\": ").Append(s.Id)
                 .Append(", \"isServer\": 0, \"bg\": \"water-changjing_").Append(s.Id)
                 .Append("\", \"preview\": \"water-bejing_").Append(s.Id).Append("\"}")
                 .Append(i + 1 < scenes.Count ? ",\n" : "\n");
            }
            b.Append("    ]}").Append(g + 1 < groups.Length ? ",\n" : "\n");
        }
        b.Append("  ]\n}\n");
        return b.ToString();
    }
}
