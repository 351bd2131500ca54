/*
 * Holds a fixed list of scene definitions, each with an id, a title and a painter that runs only
 * when it is invoked with a canvas. A painter works from back to front: sky first, then lights and
 * clouds, then the ground, so the order of its calls decides what covers what. The shapes come
 * from the statically imported SceneKit and ScenePieces. Coordinates are absolute canvas units,
 * and scattered details drawn here use seeded random numbers, so the same picture comes out on
 * each run.
 */
using SkiaSharp;
using static Pour.Tools.Art.SceneKit;
using static Pour.Tools.Art.ScenePieces;

namespace Pour.Tools.Art;

/// <summary>The scenes the theme shop sells.</summary>
public static class NormalScenes
{
    public static IReadOnlyList<SceneDef> All { get; } = new SceneDef[]
    {
        new(1, "Pastel hills", 0, c =>
        {
            Sky(c, "#8fd3ff", "#bfe6ff", "#ffe3ee");
            Glow(c, 820, 380, 420, "#fff6c8", 0.85f);
            Disc(c, 820, 380, 90, "#fffbe8", "#ffe7a8");
            Cloud(c, 250, 330, 1.3f, "#ffffff", 0.9f); Cloud(c, 700, 620, 0.9f, "#ffffff", 0.75f);
            // Painted after the sky, sun and clouds but before the hills, so it pales the distance
            // and leaves the foreground at full strength.
            Veil(c, "#ffffff", 0.18f);
            Hills(c, 1450, 70, 1.2f, 0.5f, "#bfeab0", "#8fd49a");
            Hills(c, 1610, 60, 0.9f, 2.1f, "#9fdc8e", "#6cc17d");
            Hills(c, 1770, 45, 1.4f, 4f, "#7fcb74", "#52a865");
        }),
        new(2, "Seaside sunset", 0, c =>
        {
            Sky(c, "#5d5fc4", "#c07bd0", "#ff9f8a", "#ffd29a");
            Glow(c, 540, 1290, 560, "#ffd27a", 0.8f);
            Disc(c, 540, 1290, 150, "#fff1b8", "#ffb36b");
            Cloud(c, 260, 520, 1.2f, "#ffd1e0", 0.55f); Cloud(c, 840, 760, 1.0f, "#ffc4c4", 0.5f);
            using (var sea = ArtKit.Vertical(1290, Height, ArtKit.Hex("#ff9f9a"), ArtKit.Hex("#8a6fd1"), ArtKit.Hex("#4d4fa8")))
                c.DrawRect(0, 1290, Width, Height - 1290, sea);
            // Each streak draws its numbers in the order y, half-width, left jitter; adding or
            // reordering a draw changes all the streaks after it.
            var random = new Random(22);
            for (int i = 0; i < 40; i++)
            {
                // Streaks get narrower towards the viewer: the half-width can reach 180 for i = 0
                // but only about 63 for i = 39.
                float y = 1310 + i * 15 + (float)random.NextDouble() * 8, half = 30 + (float)random.NextDouble() * 150 * (1 - i / 50f);
                // Opacity falls from 0.45 to 0.06 at i = 39. The loop must stay below 45 steps, or
                // the alpha would reach zero and then go negative.
                using var shimmer = ArtKit.Stroke(ArtKit.WithAlpha(ArtKit.Hex("#fff0c0"), 0.45f * (1 - i / 45f)), 4);
                c.DrawLine(540 - half + (float)random.NextDouble() * 40 - 20, y, 540 + half, y, shimmer);
            }
        }),
        new(3, "Starry night", 0, c =>
        {
            Sky(c, "#141b4d", "#2c2f7a", "#5b4a9e", "#8b6bb5");
            Stars(c, 3, 220, 0, 1500, 0.9f);
            Glow(c, 780, 330, 260, "#fff5d6", 0.35f);
            Disc(c, 780, 330, 80, "#fffbe8", "#ffeab0");
            // Carves the crescent by covering the moon's upper right with a flat colour. The
            // circle reaches about 33 units past the moon's edge, so its colour has to stay close
            // to the sky there; adjust it when the sky changes.
            using (var bite = ArtKit.Fill(ArtKit.Hex("#222766"))) c.DrawCircle(815, 305, 70, bite);
            Hills(c, 1560, 80, 0.8f, 1.0f, "#3d3585", "#2a2766");
            Hills(c, 1720, 55, 1.3f, 3.0f, "#2b2a6b", "#1b1b4d");
            for (int i = 0; i < 7; i++) Pine(c, 80 + i * 150, 1760 + (i % 2) * 30, 150 + (i % 3) * 40, "#181a45");
        }),
        new(4, "Candy land", 0, c =>
        {
            Sky(c, "#ffc7e6", "#f1c6ff", "#c8d7ff");
            Glow(c, 300, 300, 380, "#ffffff", 0.6f);
            Cloud(c, 780, 280, 1.4f, "#ffffff", 0.8f); Cloud(c, 260, 700, 1.0f, "#ffe3f3", 0.8f);
            Lollipop(c, 150, 1470, 80, "#ff8fc7", "#ffffff");
            Lollipop(c, 930, 1420, 95, "#8fd6ff", "#ffffff");
            // The lollipops come before the veil and are softened with the sky, while the hills
            // after it keep their full colour.
            Veil(c, "#ffffff", 0.16f);
            Hills(c, 1560, 55, 2.0f, 0.3f, "#ffd3ec", "#ffb3d9");
            Hills(c, 1720, 45, 2.6f, 1.6f, "#e3c2ff", "#c79cf2");
            Hills(c, 1840, 30, 3.2f, 3.0f, "#ffe08f", "#ffc46b");
        }),
        new(5, "Misty forest", 0, c =>
        {
            Sky(c, "#9fe3d6", "#d4f5e8", "#f1fbef");
            Glow(c, 540, 420, 600, "#fffbe0", 0.7f);
            Rays(c, 540, 5, 0.18f);
            // Depth comes from three rows of pines, each lower and darker than the one before. The
            // hills between them are painted over the row behind, so keep rows and hills
            // alternating.
            for (int i = 0; i < 9; i++) Pine(c, 40 + i * 130, 1500, 380 + (i % 3) * 60, "#a9dcc6");
            Hills(c, 1520, 30, 1.0f, 0.8f, "#b8e4cf", "#a2d8bf");
            for (int i = 0; i < 8; i++) Pine(c, 100 + i * 145, 1690, 300 + (i % 2) * 70, "#7cc4a6");
            Hills(c, 1700, 25, 1.5f, 2.4f, "#88caa9", "#6bb692");
            for (int i = 0; i < 6; i++) Pine(c, 60 + i * 200, 1900, 280 + (i % 3) * 50, "#4f9d7e");
        }),
        new(6, "Desert dunes", 0, c =>
        {
            Sky(c, "#ffb48a", "#ffd3a1", "#fff0cf");
            Glow(c, 300, 560, 420, "#fff6dd", 0.8f);
            Disc(c, 300, 560, 110, "#fffdf2", "#ffeec2");
            Cloud(c, 800, 380, 1.0f, "#fff4e6", 0.6f);
            Hills(c, 1380, 90, 0.7f, 0.2f, "#ffd08f", "#f7b877");
            // Each cactus is drawn between two dunes, which lets the next dune overlap it.
            Cactus(c, 840, 1460, 1.0f, "#7fbf8a");
            Hills(c, 1580, 80, 0.55f, 2.8f, "#f7bb79", "#ea9f62");
            Cactus(c, 170, 1700, 0.8f, "#6aae78");
            Hills(c, 1790, 60, 0.8f, 4.2f, "#eda56a", "#d88652");
        }),
        new(7, "Under the sea", 0, c =>
        {
            Sky(c, "#6fe0e8", "#2fb3d6", "#1f7fbf", "#18549a");
            Rays(c, 600, 6, 0.22f);
            Bubbles(c, 7, 60, 0.35f);
            // The weeds are rooted at the canvas bottom and the sand is painted last, hiding their
            // lower ends. Their lengths cycle through 260, 330, 400 and 470.
            for (int i = 0; i < 9; i++) Seaweed(c, 30 + i * 125, Height, 260 + (i % 4) * 70, i % 2 == 0 ? "#3fbf9a" : "#2e9d8f", i);
            Hills(c, 1800, 30, 1.3f, 1.1f, "#f2d9a6", "#d9b782");
        }),
        new(8, "City at dusk", 0, c =>
        {
            Sky(c, "#6c6fd1", "#b48fe0", "#ffb9c9", "#ffd9b8");
            Glow(c, 540, 1300, 520, "#ffe2b8", 0.7f);
            Stars(c, 8, 60, 0, 700, 0.6f);
            Skyline(c, 1450, 8, "#9b86d6", 0.35f);
            Skyline(c, 1610, 18, "#6f5fb0", 0.55f);
            // The street fills from 1760 to the bottom edge, over the lower part of both skylines.
            using (var street = ArtKit.Vertical(1760, Height, ArtKit.Hex("#4d4594"), ArtKit.Hex("#3a3478")))
                c.DrawRect(0, 1760, Width, Height - 1760, street);
        }),
        new(9, "Aurora", 0, c =>
        {
            Sky(c, "#0f2a4a", "#1d4a6e", "#3d6f8f", "#8fb3c9");
            Stars(c, 9, 160, 0, 1100, 0.8f);
            // The aurora bands come after the stars and before the peaks, so they glow over the
            // sky but stay behind the mountains.
            Aurora(c, 420, 90, "#5dffb0", 0.45f, 0.3f);
            Aurora(c, 560, 70, "#b07bff", 0.30f, 2.2f);
            Aurora(c, 300, 60, "#6fe3ff", 0.25f, 4.0f);
            Peaks(c, 1560, new[] { 160f, 240f, 190f, 280f, 170f }, "#8fb0cf", "#4f7599", snow: true);
            Hills(c, 1760, 40, 1.1f, 1.4f, "#e6f2fa", "#bcd3e6");
            for (int i = 0; i < 7; i++) Pine(c, 60 + i * 160, 1880, 170 + (i % 3) * 40, "#2e5a73");
        }),
        new(10, "Sakura", 0, c =>
        {
            Sky(c, "#ffd6e6", "#ffe9f0", "#fff6f0");
            Glow(c, 540, 700, 600, "#ffffff", 0.6f);
            Peaks(c, 1500, new[] { 120f, 420f, 160f }, "#d9d4f2", "#c4bde6", snow: true);
            Hills(c, 1640, 40, 0.9f, 1.0f, "#ffc9dd", "#f7aac8");
            Hills(c, 1800, 30, 1.4f, 2.6f, "#f7b3cf", "#e892b6");
            using (var branch = ArtKit.Stroke(ArtKit.Hex("#8a5a6e"), 22))
            {
                using var path = new SKPath();
                // The second MoveTo begins a side twig at (200, 185), within the thickness of the
                // main branch, so one stroke draws both without a visible joint.
                path.MoveTo(-20, 170); path.QuadTo(260, 200, 480, 110); path.MoveTo(200, 185); path.QuadTo(330, 280, 420, 300);
                c.DrawPath(path, branch);
            }
            // Blossoms and petals share this generator. The 26 blossoms take three numbers each,
            // so changing their count also moves all the petals.
            var random = new Random(10);
            for (int i = 0; i < 26; i++)
                Blossom(c, (float)random.NextDouble() * 500, 90 + (float)random.NextDouble() * 230, 22 + (float)random.NextDouble() * 14, i % 3 == 0 ? "#ffffff" : "#ffb3cf");
            for (int i = 0; i < 40; i++)
            {
                using var petal = ArtKit.Fill(ArtKit.WithAlpha(ArtKit.Hex("#ff9fc4"), 0.55f));
                // Petals fall between y = 300 and 1700 and are painted last, so some drift in
                // front of the hills.
                float x = (float)random.NextDouble() * Width, y = 300 + (float)random.NextDouble() * 1400;
                c.DrawOval(x, y, 10, 6, petal);
            }
        }),
    };
}
