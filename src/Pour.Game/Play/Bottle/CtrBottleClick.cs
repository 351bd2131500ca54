using Pour.Engine.Core;
using Pour.Engine.Input;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Play.Bottle;

/// <summary>
/// The board's touch surface: one collider over the whole play field, below every UI graphic, so
/// the event system hands it the presses no button took. A press goes to the bottle whose click
/// area holds it. Bottles
/// answer on the press, not the release, as a finger on glass expects.
/// </summary>
public sealed class CtrBottleClick : Behaviour, IPointerDownHandler
{
    public const float FIELD_SIZE = 1000f;

    private IReadOnlyList<CtrWaterBottle>? bottles;

    public static CtrBottleClick Build(SceneObject parent, IReadOnlyList<CtrWaterBottle> bottles)
    {
        var field = new SceneObject("clickField", parent);
        field.AddComponent<BoxCollider>().Size = new System.Numerics.Vector2(FIELD_SIZE, FIELD_SIZE);
        var relay = field.AddComponent<CtrBottleClick>();
        relay.bottles = bottles;
        return relay;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (bottles == null || MgrInput.block) return;
        for (int i = bottles.Count - 1; i >= 0; i--)
        {
            if (!bottles[i].HitTest(eventData.WorldPosition)) continue;
            bottles[i].OnClick();
            return;
        }
    }
}
