using System.Numerics;
using Pour.Engine.Rendering;
using Pour.Game.Meta;

namespace Pour.Game.Play.Bottle;

/// <summary>
/// What a bottle view needs of a skin: its table values (in UI units) and its three sprites.
/// <see cref="Pivot"/> is the right lip as a fraction of the glass rectangle from its bottom left.
/// <see cref="BottleID"/> is the chosen skin these parts stand for; when its own art would not load,
/// the values and sprites are another skin's or the plain glass's.
/// </summary>
public sealed record BottleSkinParts(
    int BottleID,
    Vector2 Pivot,
    Vector2 BorderSize,
    float CapHeight,
    float WaterRate,
    Sprite? Border,
    Sprite? Mask,
    Sprite? Cap)
{
    public static BottleSkinParts From(InfoBottle info, Sprite? border, Sprite? mask, Sprite? cap) =>
        new(info.bottleID, info.pivot.ToVector2(), info.borderSize.ToVector2(), info.capHeight, info.waterRate, border, mask, cap);
}
