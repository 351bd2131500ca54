/*
 * Draws the two chest states and two round badges, and registers them as named sprites with their
 * pixel sizes. Build hands the catalog one drawing callback per sprite. Both chest states run
 * through Chest, which shares the box, bands and lock and switches only the lid, the glow and the
 * height of the lock. Coordinates are absolute within the sizes given in Build, so changing a size
 * there means moving the drawing too.
 */
using SkiaSharp;

namespace Pour.Tools.Art;

/// <summary>The reward chest, closed and open, and the two booster badges the restart popup flies out of it.</summary>
public static class ChestArt
{
    private static readonly SKColor WoodTop = ArtKit.Hex("#c9773a"), WoodBottom = ArtKit.Hex("#8a4522");
    private static readonly SKColor GoldTop = ArtKit.Hex("#ffe47a"), GoldBottom = ArtKit.Hex("#f0a21e");

    public static void Build(SpriteCatalog sprites)
    {
        sprites.Add("box_close", 320, 300, c => Chest(c, open: false));
        sprites.Add("box_open", 320, 300, c => Chest(c, open: true));
        sprites.Add("reward_undo", 180, 190, c => Badge(c, "#7ee06a", "#35b04a", "undo"));
        sprites.Add("reward_tap", 180, 190, c => Badge(c, "#6fc8ff", "#2f86f0", "tap"));
    }

    private static void Chest(SKCanvas c, bool open)
    {
        // Centred on x = 160, half of the 320 canvas. The bands and the lock are placed
        // symmetrically about the same line.
        var body = new SKRect(40, 140, 280, 280);
        // The open lid and the dark inside come before the box, because the box front starts at y
        // = 140 and has to cover the lower part of the inside, which runs from 116 to 156.
        if (open)
        {
            // The glow of what lies inside, behind the raised lid.
            using var glow = ArtKit.Radial(new SKPoint(160, 140), 150, new[] { ArtKit.WithAlpha(ArtKit.Hex("#fff6b0"), 0.95f), ArtKit.WithAlpha(ArtKit.Hex("#ffd84a"), 0f) });
            c.DrawCircle(160, 140, 150, glow);
            using var lid = ArtKit.RoundRect(48, 40, 224, 70, 26);
            using (var wood = ArtKit.Vertical(40, 110, ArtKit.Shade(WoodTop, -0.1f), ArtKit.Shade(WoodBottom, -0.15f))) c.DrawPath(lid, wood);
            using (var rim = ArtKit.Stroke(GoldBottom, 8)) c.DrawPath(lid, rim);
            using var inside = ArtKit.RoundRect(48, 116, 224, 40, 14);
            using (var dark = ArtKit.Fill(ArtKit.Hex("#4a2410"))) c.DrawPath(inside, dark);
            using var shine = ArtKit.Fill(ArtKit.WithAlpha(ArtKit.Hex("#fff3a0"), 0.9f));
            c.DrawOval(160, 128, 80, 12, shine);
        }
        using var box = ArtKit.RoundRect(body.Left, body.Top, body.Width, body.Height, 26);
        ArtKit.Shadow(c, box, 8, 8, 0.3f);
        using (var wood = ArtKit.Vertical(body.Top, body.Bottom, WoodTop, WoodBottom)) c.DrawPath(box, wood);
        if (!open)
        {
            // The closed lid comes after the box instead, since it runs from y = 70 to 160 and
            // overlaps the box front by 20.
            using var lid = ArtKit.RoundRect(34, 70, 252, 90, 40);
            ArtKit.Shadow(c, lid, 5, 6, 0.25f);
            using (var wood = ArtKit.Vertical(70, 160, ArtKit.Shade(WoodTop, 0.12f), WoodTop)) c.DrawPath(lid, wood);
            using (var rim = ArtKit.Stroke(GoldBottom, 8)) c.DrawPath(lid, rim);
            ArtKit.Gloss(c, lid, 74, 110, 0.3f);
        }
        using (var band = ArtKit.Vertical(body.Top, body.Bottom, GoldTop, GoldBottom))
        {
            c.DrawRect(new SKRect(72, body.Top, 100, body.Bottom), band);
            c.DrawRect(new SKRect(220, body.Top, 248, body.Bottom), band);
        }
        using (var rim = ArtKit.Stroke(GoldBottom, 8)) c.DrawPath(box, rim);
        // The plate sits 20 lower on the open chest, and the keyhole moves with it, 24 below the
        // plate's top in both states. The gold gradient spans 130 to 206, which covers either
        // position.
        using var lockPlate = ArtKit.RoundRect(136, open ? 150 : 130, 48, 56, 12);
        using (var gold = ArtKit.Vertical(130, 206, GoldTop, GoldBottom)) c.DrawPath(lockPlate, gold);
        using (var hole = ArtKit.Fill(ArtKit.Hex("#7a3e00"))) c.DrawCircle(160, open ? 174 : 154, 8, hole);
    }

    private static void Badge(SKCanvas c, string top, string bottom, string icon)
    {
        UiArt.RoundButton(c, 90, 88, 80, ArtKit.Hex(top), ArtKit.Hex(bottom));
        c.Save();
        // Moves the icon's own point (64, 66) onto (90, 88), the position given to the button.
        // Restore then undoes the shift.
        c.Translate(26, 22);
        UiArt.Icon(c, icon);
        c.Restore();
    }
}
