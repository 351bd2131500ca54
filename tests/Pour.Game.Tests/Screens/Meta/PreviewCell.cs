using Pour.Engine.Rendering;

namespace Pour.Game.Tests.Screens.Meta;

/// <summary>Where a scene preview was drawn on the sheet, in world units.</summary>
public sealed record PreviewCell(int Id, Rect Area);
