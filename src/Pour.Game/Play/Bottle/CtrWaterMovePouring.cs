using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Timing;

namespace Pour.Game.Play.Bottle;

/// <summary>
/// The copy of the top unit that leaves a tilting bottle: it follows the surface rule of a unit and
/// drifts sideways out of the glass, slowly while the bottle flies, faster once it pours. It rides
/// with the bottle while in use and is wide enough that its far edge reaches the lip only as a
/// four-unit pour ends, so the water still to pour shows up to the lip for the whole pour.
/// </summary>
public sealed class CtrWaterMovePouring : CtrWater
{
    public const float MOVE_SPEED = 400f;
    public const float POURING_SPEED = 600f;

    public const float WIDTH_IN_GLASS_HEIGHTS = 3.8f;

    public float curSpeed = MOVE_SPEED;
    private SceneObject? home;
    public Vector2 direct = new(-1f, 0f);

    public void CopyFrom(CtrWaterBottle bottle, CtrWater unit, float endAngle)
    {
        curSpeed = MOVE_SPEED;
        home ??= Owner.Parent;
        Owner.SetParent(bottle.Owner);
        InitUI(bottle);
        RectSize = new Vector2(WIDTH_IN_GLASS_HEIGHTS * (bottle.Skin?.BorderSize.Y ?? unit.RectSize.Y), unit.RectSize.Y);
        Init(endAngle, unit.initHeight_actual);
        var p = Transform.Position;
        Transform.Position = new Vector2(bottle.Transform.Position.X, p.Y);
        SetSortingOrder(unit.GetSortingOrder());
        SetColor(unit.GetColor());
        Show(true);
    }

    /// <summary>Back under its pool's parent, so no bottle ever counts it among its own units.</summary>
    public void ReturnHome()
    {
        if (SceneObject.IsAlive(home)) Owner.SetParent(home);
    }

    public void SetDirect(bool left) => direct = new Vector2(left ? -1f : 1f, 0f);

    public void SetSpeed(float speed) => curSpeed = speed;

    public override void ApplyTilt(float theta, float bottomY, Vector2 pivot)
    {
        base.ApplyTilt(theta, bottomY, pivot);
        Transform.Position += direct * (curSpeed * PlayScale.UIRootScale * Time.DeltaTime);
    }
}
