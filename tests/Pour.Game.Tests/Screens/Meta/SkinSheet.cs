using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Game.Foundation.Core;
using Pour.Game.Meta;

namespace Pour.Game.Tests.Screens.Meta;

/// <summary>
/// Lays the shipped bottle skins (with water in four colours behind the glass) and the scene previews
/// out as world sprites in two grids, and remembers where each cell went so a test can read its pixels.
/// Two rows of skins at their table size (one canvas unit a hundredth of a world unit) fill the top;
/// more rows shrink them to fit.
/// </summary>
public sealed class SkinSheet
{
    public const int Width = 1600, Height = 2000;
    public const float OrthoSize = 10f;             // 100 pixels a world unit on a 2000 pixel tall sheet
    public const int SkinColumns = 5, PreviewColumns = 7;
    public const float SkinTableHeight = 13.2f, PreviewTop = -3.4f;
    public const int WaterUnits = 4;

    public static readonly Color Background = Color.FromHex("#7A7A7A");
    public static readonly Color[] WaterColors =
    {
        Color.FromHex("#E5413A"), Color.FromHex("#F2C230"), Color.FromHex("#3DBB5A"), Color.FromHex("#3A7BE0"),
    };

    public List<SkinCell> Skins { get; } = new();
    public List<PreviewCell> Previews { get; } = new();

    private readonly Sprite waterUnit;
    private readonly float skinCellHeight, unitsPerCanvas, previewCellHeight;

    public SkinSheet(int skinCount, int previewCount)
    {
        int skinRows = Math.Max(2, (skinCount + SkinColumns - 1) / SkinColumns);
        skinCellHeight = SkinTableHeight / skinRows;
        unitsPerCanvas = 0.02f / skinRows;
        previewCellHeight = (PreviewTop + OrthoSize) / Math.Max(1, (previewCount + PreviewColumns - 1) / PreviewColumns);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = OrthoSize;
        camera.BackgroundColor = Background;
        // The white unit the bottles fill with, one world unit square whatever its pixel size.
        var texture = ResourceFiles.Load<Texture>("Sprites/water_unit") ?? Texture.White;
        waterUnit = new Sprite(texture, pixelsPerUnit: texture.Height, name: "water_unit");
    }

    private static float ViewWidth => OrthoSize * 2 * Width / Height;

    /// <summary>The centre of a grid cell counted left to right, top to bottom from a top edge.</summary>
    private static Vector2 CellCentre(int index, int columns, float top, float cellHeight)
    {
        float cellWidth = ViewWidth / columns;
        return new Vector2(-ViewWidth / 2 + cellWidth * (index % columns + 0.5f), top - cellHeight * (index / columns + 0.5f));
    }

    /// <summary>One skin as the play page stacks it: water units from the bottom, clipped by the mask, glass on top, cap above.</summary>
    public void AddSkin(int id, InfoBottle info, Sprite border, Sprite mask, Sprite cap)
    {
        int index = Skins.Count;
        var size = new Vector2(info.borderSize.x, info.borderSize.y) * unitsPerCanvas;
        var centre = CellCentre(index, SkinColumns, OrthoSize, skinCellHeight) - new Vector2(0, skinCellHeight * 0.03f);
        var glass = new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);

        Place($"skin{id}/mask", mask, glass).AddComponent<SpriteMask>().Sprite = mask;

        // The water column runs from the bottom to the lip (the pivot's height), the units share it.
        float lipHeight = (info.borderSize.y - 4) * unitsPerCanvas * info.pivot.y;
        float unitHeight = info.waterRate * lipHeight / WaterUnits;
        float bottom = glass.Y + 4 * unitsPerCanvas * info.pivot.y;
        var centres = new Vector2[WaterUnits];
        for (int i = 0; i < WaterUnits; i++)
        {
            centres[i] = new Vector2(centre.X, bottom + unitHeight * (i + 0.5f));
            var unit = new SceneObject($"skin{id}/water{i}");
            unit.Transform.LocalPosition = centres[i];
            // Wider than the glass so only the mask decides the water's edge; a hair taller so no seam shows.
            unit.Transform.LocalScale = new Vector2(size.X * 1.3f, unitHeight * 1.02f);
            var drawn = unit.AddComponent<SpriteRenderer>();
            drawn.Sprite = waterUnit;
            drawn.Color = WaterColors[i % WaterColors.Length];
            drawn.SortingOrder = 1 + i;
            drawn.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        }

        Renderer(Place($"skin{id}/border", border, glass), border, 10);

        // The cap hangs from the bottle's pivot (the pouring lip), raised by the table's cap height.
        var capObject = new SceneObject($"skin{id}/cap");
        var lip = new Vector2(glass.X + glass.Width * info.pivot.x, glass.Y + glass.Height * info.pivot.y);
        capObject.Transform.LocalPosition = lip + new Vector2(0, info.capHeight * unitsPerCanvas);
        // Drawn at its pixel size in canvas units, like the glass it sits on.
        capObject.Transform.LocalScale = new Vector2(unitsPerCanvas * cap.PixelsPerUnit);
        var capRenderer = Renderer(capObject, cap, 11);
        Skins.Add(new SkinCell(id, glass, capRenderer.WorldBounds, centres));
    }

    /// <summary>A preview scaled to fit its cell, its shape kept.</summary>
    public void AddPreview(int id, Sprite preview)
    {
        float cellWidth = ViewWidth / PreviewColumns;
        var centre = CellCentre(Previews.Count, PreviewColumns, PreviewTop, previewCellHeight);
        float fit = MathF.Min(cellWidth * 0.92f / preview.Size.X, previewCellHeight * 0.92f / preview.Size.Y);
        var size = preview.Size * fit;
        var area = new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
        Renderer(Place($"preview{id}", preview, area), preview, 0);
        Previews.Add(new PreviewCell(id, area));
    }

    /// <summary>An object whose sprite, stretched to the rectangle, covers it exactly whatever the sprite's pivot.</summary>
    private static SceneObject Place(string name, Sprite sprite, Rect area)
    {
        var scale = new Vector2(area.Width / sprite.Size.X, area.Height / sprite.Size.Y);
        var local = sprite.LocalBounds(sprite.Size);
        var o = new SceneObject(name);
        o.Transform.LocalPosition = new Vector2(area.X - local.X * scale.X, area.Y - local.Y * scale.Y);
        o.Transform.LocalScale = scale;
        return o;
    }

    private static SpriteRenderer Renderer(SceneObject o, Sprite sprite, int order)
    {
        var drawn = o.AddComponent<SpriteRenderer>();
        drawn.Sprite = sprite;
        drawn.SortingOrder = order;
        return drawn;
    }
}
