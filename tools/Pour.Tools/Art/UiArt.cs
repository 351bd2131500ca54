/*
 * Draws the user interface sprites: buttons, icons, coins, panels, bars, cards and tabs. Build
 * passes a name, a pixel size, a drawing callback and, for stretchable sprites, 9-slice borders to
 * SpriteCatalog.Add, which renders the PNG at once and keeps a row for sprites.json. Build does
 * not call the catalog's Write, so the caller has to do that afterwards. The drawing methods hold
 * no state between calls; most layer a shadow, a body, a rim and a highlight, in that order. Their
 * coordinates are tied to the sizes and borders given in Build, so change the two together.
 */
using SkiaSharp;

namespace Pour.Tools.Art;

/// <summary>Buttons, round icon buttons, icons, panels, ribbon, bars and badges for the screens.</summary>
public static class UiArt
{
    /// <summary>
    /// Each entry yields two sprites, such as btn_green and btn_round_green. The colours are the
    /// ends of the face gradient, and Bottom, darkened, also colours the bevel.
    /// </summary>
    public static readonly (string Name, string Top, string Bottom)[] ButtonColors =
    {
        ("green", "#7ee06a", "#35b04a"), ("blue", "#6fc8ff", "#2f86f0"), ("orange", "#ffc65a", "#ff8a2b"),
        ("pink", "#ff9ac8", "#f0508f"), ("purple", "#b99bff", "#7a55e8"), ("grey", "#d3d8e6", "#9aa3bd"),
    };

    /// <summary>
    /// A name is both the PNG's file name and its key in the catalog, so a repeated name replaces
    /// the earlier sprite. Borders must reach past the rounded corners and fixed details, or
    /// stretching would distort them.
    /// </summary>
    public static void Build(SpriteCatalog sprites)
    {
        foreach (var (name, top, bottom) in ButtonColors)
        {
            // The pill is 130 high, so its corner radius is 59 and the left curve ends at x = 67,
            // inside the border of 72. The 14 pixels below the pill leave room for its shadow.
            sprites.Add("btn_" + name, 360, 150, c => Pill(c, new SKRect(8, 6, 352, 136), ArtKit.Hex(top), ArtKit.Hex(bottom)), left: 72, bottom: 50, right: 72, top: 40);
            sprites.Add("btn_round_" + name, 160, 168, c => RoundButton(c, 80, 78, 70, ArtKit.Hex(top), ArtKit.Hex(bottom)));
        }
        foreach (string icon in IconPaths.Names)
            sprites.Add("icon_" + icon, 128, 128, c => Icon(c, icon));
        sprites.Add("icon_coin", 128, 128, c => Coin(c, 64, 62, 52));
        sprites.Add("icon_coin_grey", 128, 128, c => Coin(c, 64, 62, 52, GreyCoin));
        sprites.Add("panel", 256, 256, Panel, left: 90, bottom: 90, right: 90, top: 90);
        sprites.Add("panel_inset", 128, 128, Inset, left: 40, bottom: 40, right: 40, top: 40);
        // The side borders of 150 enclose the tails, which reach in to x = 120 and 520. Zero at
        // top and bottom means there are no fixed strips along those edges.
        sprites.Add("ribbon", 640, 160, Ribbon, left: 150, bottom: 0, right: 150, top: 0);
        sprites.Add("topbar", 240, 200, TopBar, left: 60, bottom: 70, right: 60, top: 10);
        sprites.Add("level_badge", 300, 110, c => Badge(c, "#8f6bff", "#5b3fd6"), left: 56, bottom: 50, right: 56, top: 50);
        // The left border is wide because it holds the coin, which spans x = 8 to 80; the bar
        // stretches to its right without deforming it.
        sprites.Add("coin_bar", 300, 96, CoinBar, left: 96, bottom: 40, right: 48, top: 40);
        sprites.Add("toggle_on", 160, 88, c => Toggle(c, true));
        sprites.Add("toggle_off", 160, 88, c => Toggle(c, false));
        // The ends curve from x = 2 to 22, exactly the side border. Top and bottom borders use up
        // the full height of 44, so there is no middle row to stretch.
        sprites.Add("bar_bg", 120, 44, c => Bar(c, ArtKit.WithAlpha(ArtKit.Hex("#2b2466"), 0.35f), ArtKit.WithAlpha(ArtKit.Hex("#2b2466"), 0.25f)), left: 22, bottom: 22, right: 22, top: 22);
        sprites.Add("bar_fill", 120, 44, c => Bar(c, ArtKit.Hex("#ffd85a"), ArtKit.Hex("#ff9f2b")), left: 22, bottom: 22, right: 22, top: 22);
        sprites.Add("card", 220, 260, c => Card(c, false), left: 48, bottom: 48, right: 48, top: 48);
        sprites.Add("card_selected", 220, 260, c => Card(c, true), left: 48, bottom: 48, right: 48, top: 48);
        sprites.Add("tab_on", 200, 110, c => Tab(c, true), left: 50, bottom: 30, right: 50, top: 50);
        sprites.Add("tab_off", 200, 110, c => Tab(c, false), left: 50, bottom: 30, right: 50, top: 50);
        sprites.Add("greyBg", 96, 96, c =>
        {
            using var p = ArtKit.Fill(ArtKit.WithAlpha(ArtKit.Hex("#1c1640"), 0.6f));
            c.DrawRoundRect(new SKRect(0, 0, 96, 96), 32, 32, p);
        }, left: 34, bottom: 34, right: 34, top: 34);
        // Drawn like the icon_ sprites but stored under this exact name, which is what a lookup by
        // name has to match.
        sprites.Add("pasueSprite", 128, 128, c => Icon(c, "pause"));
    }

    public static void Pill(SKCanvas c, SKRect r, SKColor top, SKColor bottom)
    {
        // Bevel and face are each 12 shorter than r, so this is half their height and gives fully
        // round ends: a height of 130 gives 59 for shapes 118 high. The rectangle must be taller
        // than 12 for the radius to be positive.
        float radius = r.Height / 2 - 6;
        var bevel = new SKRect(r.Left, r.Top + 12, r.Right, r.Bottom);
        using var bevelPath = new SKPath();
        bevelPath.AddRoundRect(bevel, radius, radius);
        ArtKit.Shadow(c, bevelPath, 4, 4, 0.22f);
        using (var dark = ArtKit.Fill(ArtKit.Shade(bottom, -0.28f))) c.DrawPath(bevelPath, dark);
        // The face stops 12 above the bevel's bottom, leaving a dark strip that reads as the
        // button's thickness. The bevel must therefore be painted first.
        var face = new SKRect(r.Left, r.Top, r.Right, r.Bottom - 12);
        using var facePath = new SKPath();
        facePath.AddRoundRect(face, radius, radius);
        using (var body = ArtKit.Vertical(face.Top, face.Bottom, top, bottom)) c.DrawPath(facePath, body);
        using (var rim = ArtKit.Stroke(ArtKit.WithAlpha(SKColors.White, 0.45f), 3)) c.DrawPath(facePath, rim);
        // The highlight is inset 18 at each side, so the face must be wider than 36. Its radius is
        // half its height (0.19 of 0.38), which rounds the ends.
        using var gloss = ArtKit.RoundRect(face.Left + 18, face.Top + 8, face.Width - 36, face.Height * 0.38f, face.Height * 0.19f);
        using var glossPaint = ArtKit.Vertical(face.Top + 8, face.Top + 8 + face.Height * 0.38f, ArtKit.WithAlpha(SKColors.White, 0.55f), ArtKit.WithAlpha(SKColors.White, 0.08f));
        c.DrawPath(gloss, glossPaint);
    }

    /// <summary>
    /// The bevel sits 8 below the face, so the button covers cy - r to cy + r + 8 before its
    /// shadow. With cy = 78 and r = 70 that is 8 to 156 in a sprite 168 high.
    /// </summary>
    public static void RoundButton(SKCanvas c, float cx, float cy, float r, SKColor top, SKColor bottom)
    {
        using var bevel = ArtKit.Circle(cx, cy + 8, r);
        ArtKit.Shadow(c, bevel, 4, 4, 0.25f);
        using (var dark = ArtKit.Fill(ArtKit.Shade(bottom, -0.28f))) c.DrawPath(bevel, dark);
        using var face = ArtKit.Circle(cx, cy, r);
        using (var body = ArtKit.Vertical(cy - r, cy + r, top, bottom)) c.DrawPath(face, body);
        using (var rim = ArtKit.Stroke(ArtKit.WithAlpha(SKColors.White, 0.5f), 3)) c.DrawPath(face, rim);
        using var gloss = ArtKit.Vertical(cy - r, cy, ArtKit.WithAlpha(SKColors.White, 0.5f), ArtKit.WithAlpha(SKColors.White, 0.05f));
        // The oval spans from cy - 0.87r to cy - 0.03r, so it stays in the upper half, where the
        // gloss gradient is defined.
        c.DrawOval(cx, cy - r * 0.45f, r * 0.7f, r * 0.42f, gloss);
    }

    /// <summary>A white glyph with a soft shadow, centred in a 128 square.</summary>
    public static void Icon(SKCanvas c, string icon)
    {
        using var shadow = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadow(0, 5, 2.5f, 2.5f, ArtKit.WithAlpha(ArtKit.Hex("#1c1640"), 0.35f)) };
        // The filter is applied when Restore composites the layer, so the finished glyph casts one
        // shadow and its parts cast none on each other. Restore also undoes the Translate.
        c.SaveLayer(shadow);
        c.Translate(14, 12);
        IconPaths.Draw(c, icon, SKColors.White);
        c.Restore();
    }

    /// <summary>A coin's edge, face gradient and mark colours.</summary>
    public sealed record CoinColors(string Edge, string FaceTop, string FaceBottom, string Mark);

    /// <summary>
    /// The arguments are positional strings, so swapping two still compiles and just gives wrong
    /// colours. This set is the default of the Coin overload that takes no colours.
    /// </summary>
    public static readonly CoinColors GoldCoin = new("#d9822b", "#fff08a", "#ffb52e", "#f59a1f");

    /// <summary>The coin of a reward that cannot be had just now.</summary>
    public static readonly CoinColors GreyCoin = new("#8c93a8", "#eef0f5", "#b9bfcf", "#9aa1b4");

    public static void Coin(SKCanvas c, float cx, float cy, float r) => Coin(c, cx, cy, r, GoldCoin);

    /// <summary>
    /// Ring, star and gloss scale with r, but the 5-unit edge offset, the ring's stroke and the
    /// shadow are fixed, so they weigh more on small coins. For r = 52 the ring's radius is about
    /// 37; for CoinBar's 36 it is about 26.
    /// </summary>
    public static void Coin(SKCanvas c, float cx, float cy, float r, CoinColors colors)
    {
        using var edge = ArtKit.Circle(cx, cy + 5, r);
        ArtKit.Shadow(c, edge, 3, 3, 0.25f);
        using (var dark = ArtKit.Fill(ArtKit.Hex(colors.Edge))) c.DrawPath(edge, dark);
        using (var face = ArtKit.Vertical(cy - r, cy + r, ArtKit.Hex(colors.FaceTop), ArtKit.Hex(colors.FaceBottom))) c.DrawCircle(cx, cy, r, face);
        using (var ring = ArtKit.Stroke(ArtKit.Hex(colors.Mark), 5)) c.DrawCircle(cx, cy, r * 0.72f, ring);
        using (var star = ArtKit.Fill(ArtKit.Hex(colors.Mark))) c.DrawPath(ArtKit.Star(cx, cy + 1, r * 0.42f, r * 0.19f, 5), star);
        using var gloss = ArtKit.Fill(ArtKit.WithAlpha(SKColors.White, 0.6f));
        c.DrawOval(cx - r * 0.38f, cy - r * 0.45f, r * 0.22f, r * 0.12f, gloss);
    }

    private static void Panel(SKCanvas c)
    {
        // This outline covers face and bevel together, y = 12 to 234, and serves just to cast
        // their common shadow. The face ends at 222, so 12 pixels of bevel show below it.
        using var shape = ArtKit.RoundRect(18, 12, 220, 222, 52);
        ArtKit.Shadow(c, shape, 8, 9, 0.30f);
        using var bevel = ArtKit.RoundRect(18, 22, 220, 212, 52);
        using (var base_ = ArtKit.Fill(ArtKit.Hex("#d9cdf5"))) c.DrawPath(bevel, base_);
        using var face = ArtKit.RoundRect(18, 12, 220, 210, 52);
        using (var body = ArtKit.Vertical(12, 222, ArtKit.Hex("#ffffff"), ArtKit.Hex("#f3efff"))) c.DrawPath(face, body);
        using (var rim = ArtKit.Stroke(ArtKit.WithAlpha(ArtKit.Hex("#b8a6ee"), 0.6f), 3)) c.DrawPath(face, rim);
    }

    private static void Inset(SKCanvas c)
    {
        using var shape = ArtKit.RoundRect(4, 4, 120, 120, 32);
        using (var fill = ArtKit.Fill(ArtKit.Hex("#ebe5ff"))) c.DrawPath(shape, fill);
        c.Save(); c.ClipPath(shape, antialias: true);
        using (var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = ArtKit.WithAlpha(ArtKit.Hex("#6b55c8"), 0.25f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) })
        {
            // The clip is set before the shift, so it stays in place while the blurred outline
            // moves down by 3. More of the stroke then falls inside the top edge than the bottom,
            // which makes the panel look sunken.
            c.Translate(0, 3); c.DrawPath(shape, inner);
        }
        c.Restore();
    }

    private static void Ribbon(SKCanvas c)
    {
        var top = ArtKit.Hex("#ff8fb8"); var bottom = ArtKit.Hex("#f0508f");
        foreach (bool right in new[] { false, true })
        {
            using var tail = new SKPath();
            // The right tail mirrors the left: x0 is 630 and dir is -1. Each tail runs 110
            // inwards, to x = 120 or 520, where the band painted later covers the inner 50. The
            // notch is at y = 93, midway between 46 and 140.
            float x0 = right ? 640 - 10 : 10, dir = right ? -1 : 1;
            tail.MoveTo(x0, 46); tail.LineTo(x0 + dir * 110, 46); tail.LineTo(x0 + dir * 110, 140); tail.LineTo(x0, 140); tail.LineTo(x0 + dir * 34, 93); tail.Close();
            using var paint = ArtKit.Fill(ArtKit.Shade(bottom, -0.22f));
            ArtKit.Shadow(c, tail, 4, 4, 0.2f);
            c.DrawPath(tail, paint);
        }
        using var band = ArtKit.RoundRect(70, 16, 500, 108, 20);
        ArtKit.Shadow(c, band, 6, 6, 0.25f);
        using (var body = ArtKit.Vertical(16, 124, top, bottom)) c.DrawPath(band, body);
        // The dashes, 12 on and 8 off, run 12 inside the band's ends and 10 inside its top and
        // bottom, so both rectangles must move together.
        using (var stitch = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = ArtKit.WithAlpha(SKColors.White, 0.55f), PathEffect = SKPathEffect.CreateDash(new[] { 12f, 8f }, 0) })
            c.DrawRoundRect(new SKRect(82, 26, 558, 114), 14, 14, stitch);
        ArtKit.Gloss(c, band, 16, 60, 0.35f);
    }

    private static void TopBar(SKCanvas c)
    {
        using var shape = new SKPath();
        // The shape starts 60 above the canvas, and with a radius of 56 its upper corners end at y
        // = -4. They fall outside the sprite, so the bar meets the top edge squarely and shows
        // round corners just at the bottom.
        shape.AddRoundRect(new SKRoundRect(new SKRect(0, -60, 240, 180), 56, 56));
        ArtKit.Shadow(c, shape, 6, 8, 0.25f);
        using (var body = ArtKit.Vertical(0, 180, ArtKit.WithAlpha(ArtKit.Hex("#6f5ae0"), 0.92f), ArtKit.WithAlpha(ArtKit.Hex("#4c3bb8"), 0.92f))) c.DrawPath(shape, body);
        using (var line = ArtKit.Stroke(ArtKit.WithAlpha(SKColors.White, 0.35f), 3)) c.DrawRoundRect(new SKRect(2, -60, 238, 177), 54, 54, line);
    }

    private static void Badge(SKCanvas c, string top, string bottom)
    {
        // The radius of 45 is half the height, giving round ends. They finish at x = 53, within
        // the 56 border set in Build.
        using var shape = ArtKit.RoundRect(8, 8, 284, 90, 45);
        ArtKit.Shadow(c, shape, 4, 4, 0.25f);
        using (var body = ArtKit.Vertical(8, 98, ArtKit.Hex(top), ArtKit.Hex(bottom))) c.DrawPath(shape, body);
        using (var rim = ArtKit.Stroke(ArtKit.Hex("#ffd45a"), 5)) c.DrawPath(shape, rim);
        ArtKit.Gloss(c, shape, 8, 50, 0.35f);
    }

    private static void CoinBar(SKCanvas c)
    {
        using var shape = ArtKit.RoundRect(30, 18, 262, 64, 32);
        using (var body = ArtKit.Fill(ArtKit.WithAlpha(ArtKit.Hex("#1c1640"), 0.45f))) c.DrawPath(shape, body);
        using (var rim = ArtKit.Stroke(ArtKit.WithAlpha(SKColors.White, 0.3f), 2.5f)) c.DrawPath(shape, rim);
        // Painted last so that the coin overlaps the bar's left end: it starts at x = 8, the bar
        // at 30, and it stands higher than the bar.
        Coin(c, 44, 46, 36);
    }

    private static void Toggle(SKCanvas c, bool on)
    {
        using var track = ArtKit.RoundRect(6, 10, 148, 68, 34);
        using (var body = ArtKit.Vertical(10, 78, ArtKit.Hex(on ? "#7ee06a" : "#c9cfe0"), ArtKit.Hex(on ? "#35b04a" : "#9aa3bd"))) c.DrawPath(track, body);
        c.Save(); c.ClipPath(track, antialias: true);
        // Shifted after clipping, as in Inset, so the blurred edge darkens mainly the top of the
        // track. The Restore that follows removes both clip and shift before the knob is placed.
        using (var inner = ArtKit.Stroke(ArtKit.WithAlpha(SKColors.Black, 0.18f), 8)) { inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3); c.Translate(0, 3); c.DrawPath(track, inner); }
        c.Restore();
        // Both positions leave 12 between the knob, radius 28, and the track's end: 46 - 28 - 6
        // and 154 - 114 - 28.
        float x = on ? 114 : 46;
        using var knob = ArtKit.Circle(x, 42, 28);
        ArtKit.Shadow(c, knob, 3, 3, 0.3f);
        using (var k = ArtKit.Vertical(14, 70, SKColors.White, ArtKit.Hex("#e8e8f4"))) c.DrawPath(knob, k);
    }

    private static void Bar(SKCanvas c, SKColor top, SKColor bottom)
    {
        using var shape = ArtKit.RoundRect(2, 2, 116, 40, 20);
        using (var body = ArtKit.Vertical(2, 42, top, bottom)) c.DrawPath(shape, body);
        ArtKit.Gloss(c, shape, 2, 20, 0.35f);
    }

    private static void Card(SKCanvas c, bool selected)
    {
        using var shape = ArtKit.RoundRect(12, 10, 196, 236, 36);
        ArtKit.Shadow(c, shape, 5, 6, 0.22f);
        using (var body = ArtKit.Vertical(10, 246, ArtKit.Hex("#ffffff"), ArtKit.Hex("#efeaff"))) c.DrawPath(shape, body);
        // The stroke is centred on the outline, so the selected rim of 8 reaches 4 pixels
        // outwards, to x = 8. Both states use the same outline and sprite size, so switching
        // between them does not move the card.
        using var rim = ArtKit.Stroke(selected ? ArtKit.Hex("#45c45a") : ArtKit.WithAlpha(ArtKit.Hex("#b8a6ee"), 0.7f), selected ? 8 : 3);
        c.DrawPath(shape, rim);
    }

    private static void Tab(SKCanvas c, bool on)
    {
        using var shape = new SKPath();
        // The shape runs on to y = 140 but is clipped at 110, so the tab gets round upper corners
        // and a flat lower edge. The gradient ends at 110 too, so its final colour falls on that
        // edge.
        shape.AddRoundRect(new SKRoundRect(new SKRect(6, 8, 194, 140), 36, 36));
        c.Save(); c.ClipRect(new SKRect(0, 0, 200, 110));
        using (var body = ArtKit.Vertical(8, 110, ArtKit.Hex(on ? "#ffffff" : "#b9a8f5"), ArtKit.Hex(on ? "#f3efff" : "#8f79e6"))) c.DrawPath(shape, body);
        c.Restore();
    }
}
