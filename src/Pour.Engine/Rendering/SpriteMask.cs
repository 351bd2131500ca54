using Pour.Engine.Core;

namespace Pour.Engine.Rendering;

/// <summary>
/// Clips sprite renderers that ask for it (<see cref="SpriteRenderer.MaskInteraction"/>) to where this
/// mask's sprite is opaque. It follows its object's position, rotation and scale. With a custom range
/// only renderers sorted after (back layer, back order) and up to (front layer, front order) are clipped.
/// </summary>
public sealed class SpriteMask : Behaviour
{
    public Sprite? Sprite { get; set; }

    /// <summary>Texels with alpha above this count as inside.</summary>
    public float AlphaCutoff { get; set; } = 0.2f;

    public bool IsCustomRange { get; set; }
    public int FrontSortingLayer { get; set; }
    public int FrontSortingOrder { get; set; }
    public int BackSortingLayer { get; set; }
    public int BackSortingOrder { get; set; }

    /// <summary>Whether a renderer at this sorting place falls in the mask's band.</summary>
    public bool Covers(int layer, int order)
    {
        if (!IsCustomRange) return true;
        long key = SortKey(layer, order);
        return key > SortKey(BackSortingLayer, BackSortingOrder) && key <= SortKey(FrontSortingLayer, FrontSortingOrder);
    }

    private static long SortKey(int layer, int order) => ((long)layer << 32) + order;

    public Rect LocalBounds => Sprite?.LocalBounds(Sprite.Size) ?? default;
}
