using System.Numerics;
using Pour.Engine.Core;

namespace Pour.Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's transform in the world. Draw order is (sorting layer, order in
/// layer, creation order of the object): later in that order draws in front.
/// </summary>
public sealed class SpriteRenderer : Behaviour
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    public SpriteDrawMode DrawMode { get; set; }
    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>The material its quads draw with, shared with other renderers; null draws plain sprites.</summary>
    public Material? SharedMaterial { get; set; }

    /// <summary>Size in world units when sliced; simple mode uses the sprite's own size.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public string SortingLayerName
    {
        get => SortingLayers.NameOf(SortingLayer);
        set => SortingLayer = SortingLayers.ValueOf(value);
    }

    public Vector2 DrawSize => DrawMode == SpriteDrawMode.Sliced || Sprite == null ? Size : Sprite.Size;

    /// <summary>The drawn rect in the object's local units (y up, pivot at the origin).</summary>
    public Rect LocalBounds => Sprite?.LocalBounds(DrawSize) ?? new Rect(-Size.X / 2, -Size.Y / 2, Size.X, Size.Y);

    /// <summary>Screen-aligned world bounds, for picking and culling.</summary>
    public Rect WorldBounds => LocalBounds.TransformBounds(Transform.LocalToWorld);
}
