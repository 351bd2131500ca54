using SkiaSharp;
using static Pour.Tools.Art.SceneKit;
using static Pour.Tools.Art.ScenePieces;

namespace Pour.Tools.Art;

/// <summary>The scenes only the picture collection gives, one per group of a round.</summary>
public static class RewardScenes
{
    public static IReadOnlyList<SceneDef> All { get; } = new SceneDef[]
    {
        new(11, "Rainbow meadow", 1, c =>
        {
            Sky(c, "#9ad9ff", "#d6f0ff", "#fff7e0");
            string[] bands = { "#ff8a9a", "#ffc27a", "#fff08a", "#9be58f", "#8fd0ff", "#b79bff" };
            for (int i = 0; i < bands.Length; i++)
            {
                using var arc = ArtKit.Stroke(ArtKit.WithAlpha(ArtKit.Hex(bands[i]), 0.55f), 46);
                c.DrawArc(new SKRect(40 + i * 46, 700 + i * 46, 1040 - i * 46, 1700 - i * 46), 180, 180, false, arc);
            }
            Cloud(c, 140, 1180, 1.3f, "#ffffff", 0.95f); Cloud(c, 950, 1180, 1.2f, "#ffffff", 0.95f);
            Cloud(c, 560, 380, 1.0f, "#ffffff", 0.8f);
            Hills(c, 1580, 50, 1.1f, 0.7f, "#b9eda2", "#86d08a");
            Hills(c, 1750, 40, 1.6f, 2.3f, "#94dc86", "#62b872");
            var random = new Random(11);
            for (int i = 0; i < 30; i++)
                Blossom(c, (float)random.NextDouble() * Width, 1700 + (float)random.NextDouble() * 200, 12, i % 2 == 0 ? "#ffffff" : "#ffd0e2");
        }),
        new(12, "Galaxy", 1, c =>
        {
            Sky(c, "#0d0b2e", "#271a5c", "#3f1f6e", "#1a1447");
            Glow(c, 300, 700, 520, "#ff6fd8", 0.28f);
            Glow(c, 800, 1100, 600, "#5a8bff", 0.30f);
            Glow(c, 540, 880, 300, "#ffffff", 0.12f);
            Stars(c, 12, 320, 0, Height, 0.95f);
            Disc(c, 820, 420, 110, "#ffb38a", "#ff6f91");
            using (var ring = ArtKit.Stroke(ArtKit.WithAlpha(ArtKit.Hex("#ffe0c2"), 0.7f), 12))
                c.DrawOval(820, 420, 200, 40, ring);
            Disc(c, 200, 1560, 70, "#8ff0ff", "#4fa0ff");
        }),
        new(13, "Snow village", 1, c =>
        {
            Sky(c, "#8fb7e8", "#c4d9f5", "#eef4fc");
            Peaks(c, 1450, new[] { 300f, 220f, 360f, 260f }, "#e8f0fa", "#b9cbe6", snow: true);
            Hills(c, 1640, 50, 0.8f, 1.2f, "#ffffff", "#dfe9f6");
            House(c, 250, 1700, 1.0f, "#f2b6a0", "#d9606f");
            House(c, 560, 1660, 0.8f, "#a8c8f0", "#5b6fc4");
            House(c, 860, 1720, 1.1f, "#f7d98f", "#c47a4f");
            Hills(c, 1800, 30, 1.5f, 3.0f, "#ffffff", "#e6eef9");
            for (int i = 0; i < 5; i++) Pine(c, 90 + i * 240, 1900, 160, "#5f9b8f");
            Snow(c, 13, 160, 0.8f);
        }),
        new(14, "Tropical lagoon", 1, c =>
        {
            Sky(c, "#5fd0ff", "#a8ecff", "#e6fbff");
            Glow(c, 820, 320, 380, "#fffbd0", 0.9f);
            Disc(c, 820, 320, 90, "#fffef0", "#fff0a0");
            Cloud(c, 280, 420, 1.1f, "#ffffff", 0.9f);
            using (var sea = ArtKit.Vertical(1250, Height, ArtKit.Hex("#5fe3e0"), ArtKit.Hex("#2bb8d0"), ArtKit.Hex("#1f8fbf")))
                c.DrawRect(0, 1250, Width, Height - 1250, sea);
            Hills(c, 1700, 40, 0.6f, 0.4f, "#ffeac0", "#ffd890");
            Palm(c, 150, 1720, 1.0f);
            Palm(c, 930, 1700, 0.8f);
            var random = new Random(14);
            for (int i = 0; i < 24; i++)
            {
                using var wave = ArtKit.Stroke(ArtKit.WithAlpha(SKColors.White, 0.35f), 5);
                float x = (float)random.NextDouble() * Width, y = 1290 + (float)random.NextDouble() * 360;
                c.DrawArc(new SKRect(x, y, x + 60, y + 20), 200, 140, false, wave);
            }
        }),
    };

    private static void Palm(SKCanvas c, float x, float baseY, float s)
    {
        using var trunk = new SKPath();
        trunk.MoveTo(x, baseY); trunk.QuadTo(x + 40 * s, baseY - 250 * s, x + 20 * s, baseY - 480 * s);
        using (var paint = ArtKit.Stroke(ArtKit.Hex("#b9825a"), 30 * s)) c.DrawPath(trunk, paint);
        float tx = x + 20 * s, ty = baseY - 480 * s;
        using var leaf = ArtKit.Stroke(ArtKit.Hex("#4fbf7a"), 26 * s);
        for (int i = 0; i < 6; i++)
        {
            float a = MathF.PI + i * MathF.PI / 5;
            using var frond = new SKPath();
            frond.MoveTo(tx, ty);
            frond.QuadTo(tx + MathF.Cos(a) * 120 * s, ty + MathF.Sin(a) * 120 * s - 40 * s, tx + MathF.Cos(a) * 220 * s, ty + MathF.Sin(a) * 140 * s + 60 * s);
            c.DrawPath(frond, leaf);
        }
    }
}
