using System.Numerics;
using Pour.Engine.Rendering;

namespace Pour.Game.Tests.Screens.Meta;

/// <summary>Where a skin was drawn on the sheet: the glass and cap rectangles and the middle of each water unit, in world units.</summary>
public sealed record SkinCell(int Id, Rect Glass, Rect Cap, Vector2[] UnitCentres);
