using Pour.Engine.Assets;
using SkiaSharp;

namespace Pour.Tools.Art;

/// <summary>
/// Puts a skin together from its shipped bundle the way the bottle view does: units stacked from
/// the bottom point and clipped by the mask, the glass over them, the cap at the pivot + capHeight.
/// </summary>
public static class SkinComposer
{
    /// <param name="centre">Where the bottle rectangle's centre goes (the layout point).</param>
    /// <param name="bands">Unit colours, bottom first.</param>
    /// <param name="hidden">How many of the bottom units are still hidden (grey with a "?").</param>
    public static void Draw(SKCanvas canvas, AssetBundle bundle, SkinRow row, SKPoint centre, IReadOnlyList<SKColor> bands, int hidden, bool cap)
    {
        // Whole pixels: a mask drawn at a fractional place leaves a sliver of unmasked water at its edge.
        float left = MathF.Round(centre.X - row.Width / 2), top = MathF.Round(centre.Y - row.Height / 2);
        var lip = new SKPoint(left + row.PivotX * row.Width, top + row.Height - row.PivotY * row.Height);
        float span = (row.Height - 4) * row.PivotY, unit = row.WaterRate * span / 4, bottom = lip.Y + span;

        using var mask = SKImage.FromEncodedData(bundle[0].Png);
        using var border = SKImage.FromEncodedData(bundle[1].Png);
        canvas.SaveLayer(new SKRect(left, top, left + row.Width, top + row.Height), null);
        for (int i = 0; i < bands.Count; i++)
        {
            using var band = ArtKit.Fill(i < hidden ? WaterPalette.Hidden : bands[i]);
            canvas.DrawRect(new SKRect(left, bottom - unit * (i + 1), left + row.Width, bottom - unit * i + (i == 0 ? 8 : 0)), band);
            using var surface = ArtKit.Fill(ArtKit.WithAlpha(SKColors.White, 0.18f));
            canvas.DrawRect(new SKRect(left, bottom - unit * (i + 1), left + row.Width, bottom - unit * (i + 1) + 5), surface);
        }
        using (var dstIn = new SKPaint { BlendMode = SKBlendMode.DstIn })
            canvas.DrawImage(mask, left, top, dstIn);
        canvas.Restore();
        for (int i = 0; i < hidden && i < bands.Count; i++)
        {
            float cy = bottom - unit * i - unit / 2, h = Math.Min(unit * 0.62f, 80);
            canvas.Save();
            canvas.Translate(left + row.Width / 2 - h * 100 / 130 / 2, cy - h / 2);
            PlayArt.QuestionMark(canvas, h * 100 / 130, h);
            canvas.Restore();
        }
        canvas.DrawImage(border, left, top);
        if (!cap) return;
        var capSprite = bundle[2];
        using var capImage = SKImage.FromEncodedData(capSprite.Png);
        float capPivotY = lip.Y - row.CapHeight;
        canvas.DrawImage(capImage, lip.X - capSprite.PivotX * capSprite.Width, capPivotY - (1 - capSprite.PivotY) * capSprite.Height);
    }
}
