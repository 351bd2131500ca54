using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Play.Bottle;

/// <summary>
/// The pools of the pieces a pour moves (streams, rising and pouring water, glows, taps), each
/// with what a piece does when it is made and when it goes back: every play field hides them the same way.
/// </summary>
public static class BottlePiecePools
{
    public static ClonePool<CtrWaterFlow> Flows(SceneObject? parent, Func<SceneObject?, SceneObject> template) =>
        new(parent, template, f => f.Init(), null, f => f.Hide());

    public static ClonePool<CtrWaterMoveRising> RisingWater(SceneObject? parent, Func<SceneObject?, SceneObject> template) =>
        new(parent, template, w => w.Init(), null, w => w.Show(false));

    public static ClonePool<CtrWaterMovePouring> PouringWater(SceneObject? parent, Func<SceneObject?, SceneObject> template) =>
        new(parent, template, null, null, c => c.Owner.SetActive(false));

    public static ClonePool<CtrSingleCompleteEffect> CompleteGlows(SceneObject? parent, Func<SceneObject?, SceneObject> template) =>
        new(parent, template, null, null, g => g.Hide());

    public static ClonePool<CtrTap> Taps(SceneObject? parent, Func<SceneObject?, SceneObject> template) =>
        new(parent, template, t => t.Init(), null, t =>
        {
            t.Unbind();
            t.Show(false);
        });
}
