using System.Numerics;
using Pour.Engine.Rendering;

namespace Pour.Game.Play.Bottle;

/// <summary>
/// What a bottle view needs of a skin: its table values (in UI units) and its three sprites.
/// <see cref="Pivot"/> is the right lip as a fraction of the glass rectangle from its bottom left.
/// </summary>
public sealed record BottleSkinParts(
    int BottleID,
    Vector2 Pivot,
    Vector2 BorderSize,
    float CapHeight,
    float WaterRate,
    Sprite? Border,
    Sprite? Mask,
    Sprite? Cap);
