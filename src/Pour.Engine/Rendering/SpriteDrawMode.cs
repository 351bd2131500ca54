/*
 * Picks the sprite's own size, or the renderer's Size when Sliced.
 */
namespace Pour.Engine.Rendering;

public enum SpriteDrawMode { Simple, Sliced }
