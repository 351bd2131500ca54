/*
 * Defines eight background scenes as data: each SceneDef holds an id, a name and a painter that
 * runs when its Paint delegate is called. A painter fills the 1080 by 1920 canvas with Sky and
 * then layers pieces from SceneKit and ScenePieces from back to front, so the order of calls
 * decides what hides what. Scattered details come from a Random with a fixed seed, which repeats
 * the same picture on every run. SceneArt joins both lists and builds file names from the ids, so
 * an id must not be reused.
 */
using SkiaSharp;
using static Pour.Tools.Art.SceneKit;
using static Pour.Tools.Art.ScenePieces;

namespace Pour.Tools.Art;

/// <summary>The scenes only the picture collection gives, one per group of a round.</summary>
public static class RewardScenes
{
    /// <summary>
    /// The list is built once, when the type is initialised, but nothing is painted then. Each
    /// painter creates its own Random inside the lambda, so painting a scene twice gives the same
    /// result.
    /// </summary>
    public static IReadOnlyList<SceneDef> All { get; } = new SceneDef[]
    {
        new(11, "Rainbow meadow", 1, c =>
        {
            Sky(c, "#9ad9ff", "#d6f0ff", "#fff7e0");
            string[] bands = { "#ff8a9a", "#ffc27a", "#fff08a", "#9be58f", "#8fd0ff", "#b79bff" };
            for (int i = 0; i < bands.Length; i++)
            {
                // The stroke width equals the 46-pixel step between radii, so neighbouring bands
                // touch without a gap. Radii run from 500 down to 270 around the centre (540,
                // 1200); change both numbers together.
                using var arc = ArtKit.Stroke(ArtKit.WithAlpha(ArtKit.Hex(bands[i]), 0.55f), 46);
                c.DrawArc(new SKRect(40 + i * 46, 700 + i * 46, 1040 - i * 46, 1700 - i * 46), 180, 180, false, arc);
            }
            // These two clouds sit over the feet of the rainbow, which end at y = 1200 on either
            // side.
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
            // Stars come after the glows, so the haze doesn't tint them, and before the planets,
            // which hide the stars behind them.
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
            // This hill lies behind the houses and the one at 1800 lies in front of them. Hills
            // fills down to the bottom of the canvas, so swapping the two would bury the houses.
            Hills(c, 1640, 50, 0.8f, 1.2f, "#ffffff", "#dfe9f6");
            House(c, 250, 1700, 1.0f, "#f2b6a0", "#d9606f");
            House(c, 560, 1660, 0.8f, "#a8c8f0", "#5b6fc4");
            House(c, 860, 1720, 1.1f, "#f7d98f", "#c47a4f");
            Hills(c, 1800, 30, 1.5f, 3.0f, "#ffffff", "#e6eef9");
            for (int i = 0; i < 5; i++) Pine(c, 90 + i * 240, 1900, 160, "#5f9b8f");
            // Snow is painted last so that flakes also fall in front of the houses and trees.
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
            // The sand is drawn over the sea, hiding the water below a ridge that stays between y
            // = 1660 and y = 1740.
            Hills(c, 1700, 40, 0.6f, 0.4f, "#ffeac0", "#ffd890");
            Palm(c, 150, 1720, 1.0f);
            Palm(c, 930, 1700, 0.8f);
            var random = new Random(14);
            for (int i = 0; i < 24; i++)
            {
                using var wave = ArtKit.Stroke(ArtKit.WithAlpha(SKColors.White, 0.35f), 5);
                // A ripple's box starts at y = 1650 at the lowest, and the arc uses the upper part
                // of that box, so ripples end just above the highest possible sand at 1660.
                float x = (float)random.NextDouble() * Width, y = 1290 + (float)random.NextDouble() * 360;
                c.DrawArc(new SKRect(x, y, x + 60, y + 20), 200, 140, false, wave);
            }
        }),
    };

    /// <summary>The scenes of round 1's groups (ids from 21: the servers' own scenes take 15 and on).</summary>
    public static IReadOnlyList<SceneDef> RoundOne { get; } = new SceneDef[]
    {
        new(21, "Sunset beach", 1, c =>
        {
            Sky(c, "#ff9a76", "#ffc48a", "#ffe3b0");
            Glow(c, 540, 1180, 520, "#fff1b8", 0.7f);
            // The sun reaches down to y = 1330 and the sea, painted later from 1250, covers its
            // lowest 80 pixels, so it appears to be setting.
            Disc(c, 540, 1180, 150, "#fff6d0", "#ffb86b");
            Cloud(c, 220, 520, 1.2f, "#ffe9f0", 0.85f); Cloud(c, 860, 700, 1.0f, "#ffe9f0", 0.75f);
            using (var sea = ArtKit.Vertical(1250, Height, ArtKit.Hex("#ff9f8f"), ArtKit.Hex("#c77fb8"), ArtKit.Hex("#7a6fc4")))
                c.DrawRect(0, 1250, Width, Height - 1250, sea);
            Hills(c, 1760, 40, 0.7f, 1.1f, "#ffe0b0", "#f2c089");
            Palm(c, 880, 1760, 0.9f);
        }),
        new(22, "Autumn forest", 1, c =>
        {
            Sky(c, "#ffd9a0", "#ffe9c8", "#fff6e8");
            Disc(c, 250, 380, 95, "#fffbe8", "#ffe08a");
            Hills(c, 1350, 60, 1.2f, 0.4f, "#f4b46b", "#e08a4f");
            Hills(c, 1560, 50, 1.5f, 1.7f, "#e8944f", "#c96a3a");
            // The base alternates every two trees and the height cycles every three, so the six
            // trees get six different pairs. Tree 3, for example, stands at 1740 with height 260,
            // and tree 4 at 1700 with height 300.
            for (int i = 0; i < 6; i++) Pine(c, 70 + i * 190, 1700 + (i % 2) * 40, 260 + (i % 3) * 40, i % 2 == 0 ? "#c9573a" : "#d98a2f");
            Hills(c, 1800, 30, 1.1f, 2.6f, "#d9a45f", "#b97f45");
            var random = new Random(22);
            for (int i = 0; i < 26; i++)
                Blossom(c, (float)random.NextDouble() * Width, 1200 + (float)random.NextDouble() * 700, 10, i % 2 == 0 ? "#ffb25a" : "#e8603a");
        }),
        new(23, "Candy hills", 1, c =>
        {
            Sky(c, "#ffc6e6", "#ffe0f0", "#fff4fa");
            Cloud(c, 200, 420, 1.2f, "#ffffff", 0.95f); Cloud(c, 840, 620, 1.0f, "#ffffff", 0.9f);
            Hills(c, 1400, 70, 1.0f, 0.2f, "#c9b3ff", "#a58cf0");
            Hills(c, 1620, 50, 1.6f, 1.4f, "#9ff0d0", "#6fd6b0");
            Lollipop(c, 230, 1380, 90, "#ff8fb8", "#ffffff");
            Lollipop(c, 820, 1300, 110, "#8fd0ff", "#ffffff");
            Lollipop(c, 540, 1500, 70, "#ffd36f", "#ffffff");
            // The front hill comes after the lollipops to hide the lower end of the middle stick,
            // which runs down to y = 1920.
            Hills(c, 1800, 30, 1.3f, 2.9f, "#ffb0d0", "#ff8ab8");
        }),
        new(24, "Moonlit lake", 1, c =>
        {
            Sky(c, "#141a46", "#2b3270", "#4a4f94");
            Stars(c, 24, 260, 0, 1100, 0.9f);
            Aurora(c, 520, 80, "#7affd6", 0.35f, 0.3f);
            Glow(c, 760, 380, 300, "#fff6d0", 0.25f);
            Disc(c, 760, 380, 90, "#fffbe8", "#e8e0b0");
            Peaks(c, 1300, new[] { 260f, 340f, 220f, 300f }, "#3a4488", "#262d63");
            // The mountains are filled down to the bottom of the canvas, so the lake has to follow
            // them to cut them off at a level shore.
            using (var lake = ArtKit.Vertical(1300, Height, ArtKit.Hex("#2f3a86"), ArtKit.Hex("#1d2460")))
                c.DrawRect(0, 1300, Width, Height - 1300, lake);
            using (var shine = ArtKit.Fill(ArtKit.WithAlpha(ArtKit.Hex("#fff6d0"), 0.35f)))
                for (int i = 0; i < 7; i++) c.DrawRoundRect(700 - i * 12, 1360 + i * 70, 120 + i * 24, 10, 5, 5, shine);
            for (int i = 0; i < 4; i++) Pine(c, 60 + i * 110, 1330, 200, "#1c2452");
        }),
    };

    /// <summary>
    /// Draws a palm whose trunk stands on baseY. Every offset and stroke width is multiplied by s,
    /// so a tree of any size keeps its shape.
    /// </summary>
    private static void Palm(SKCanvas c, float x, float baseY, float s)
    {
        using var trunk = new SKPath();
        trunk.MoveTo(x, baseY); trunk.QuadTo(x + 40 * s, baseY - 250 * s, x + 20 * s, baseY - 480 * s);
        using (var paint = ArtKit.Stroke(ArtKit.Hex("#b9825a"), 30 * s)) c.DrawPath(trunk, paint);
        // The crown must equal the end point of the trunk curve above, or the fronds come loose
        // from the trunk.
        float tx = x + 20 * s, ty = baseY - 480 * s;
        using var leaf = ArtKit.Stroke(ArtKit.Hex("#4fbf7a"), 26 * s);
        for (int i = 0; i < 6; i++)
        {
            // Angles run from pi to two pi, which is the upper half because canvas y points down.
            // The first frond points left and the last one right.
            float a = MathF.PI + i * MathF.PI / 5;
            using var frond = new SKPath();
            frond.MoveTo(tx, ty);
            // The extra 60 * s on the end point makes the fronds droop: the first rises towards a
            // control point 40 * s above the crown and ends 60 * s below it.
            frond.QuadTo(tx + MathF.Cos(a) * 120 * s, ty + MathF.Sin(a) * 120 * s - 40 * s, tx + MathF.Cos(a) * 220 * s, ty + MathF.Sin(a) * 140 * s + 60 * s);
            c.DrawPath(frond, leaf);
        }
    }
}
