using Pour.Engine.Core;
using SkiaSharp;

namespace Pour.Engine.Text;

/// <summary>Glyphs of one run placed in box coordinates (pixels, y down), ready to draw.</summary>
internal sealed record PlacedRun(FontFace Face, Color Color, ushort[] Glyphs, SKPoint[] Positions, int[] Clusters);
