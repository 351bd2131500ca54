/*
 * Sets how a sprite renderer responds to masks; None, being zero, is the default.
 */
namespace Pour.Engine.Rendering;

public enum SpriteMaskInteraction { None, VisibleInsideMask, VisibleOutsideMask }
