using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Play.Bottle;

/// <summary>
/// The pools of the pieces a pour moves or leaves behind (streams, rising and pouring water, glows,
/// taps, fireworks), each with what a piece does when it is made and when it goes back. The board
/// owns one set; the bottle views take their pieces from it and give them back.
/// </summary>
public sealed class BottlePools
{
    private readonly ClonePool<CtrWaterFlow> waterFlowPool;
    private readonly ClonePool<CtrWaterMoveRising> waterMoveRisingPool;
    private readonly ClonePool<CtrWaterMovePouring> waterMovePouringPool;
    private readonly ClonePool<CtrSingleCompleteEffect> singleCompletePool;
    private readonly ClonePool<CtrCompleteEffect> completeAllPool;
    private readonly ClonePool<CtrTap> tapPool;

    /// <summary>Pools over the named parents under <paramref name="root"/>, cloning the registered templates.</summary>
    public BottlePools(SceneObject root)
    {
        CtrWaterBottle.RegisterTemplates();
        waterFlowPool = new(root.Find("FlowingWaterParent"), Template(CtrWaterFlow.TEMPLATE), f => f.Init(), null, f => f.Hide());
        waterMoveRisingPool = new(root.Find("WaterMoveParents"), Template(CtrWaterMoveRising.TEMPLATE), w => w.Init(), null, w => w.Show(false));
        waterMovePouringPool = new(root.Find("WaterMovePouringParents"), Template(CtrWaterMovePouringTemplate.TEMPLATE), null, null, c => c.Owner.SetActive(false));
        var effects = root.Find("EffectParent");
        singleCompletePool = new(effects, Template(CtrSingleCompleteEffect.TEMPLATE), null, null, g => g.Hide());
        completeAllPool = new(effects, Template(CtrCompleteEffect.TEMPLATE), null, null, f => f.Dispose());
        tapPool = new(root.Find("TapParent"), Template(CtrTap.TEMPLATE), t => t.Init(), null, t =>
        {
            t.Unbind();
            t.Show(false);
        });
    }

    /// <summary>A pool's template by its resource path; a path nobody registered is a build fault.</summary>
    public static Func<SceneObject?, SceneObject> Template(string path) =>
        parent => Resources.Instantiate(path, parent) ?? throw new InvalidOperationException("no template " + path);

    public CtrWaterFlow GetWaterFlow() => waterFlowPool.Get();
    public void RecycleWaterFlow(CtrWaterFlow flow) => waterFlowPool.Release(flow);
    public CtrWaterMoveRising GetRisingWater() => waterMoveRisingPool.Get();
    public void RecycleRisingWater(CtrWaterMoveRising wave) => waterMoveRisingPool.Release(wave);
    public CtrWaterMovePouring GetPouringWater() => waterMovePouringPool.Get();
    public void RecyclePouringWater(CtrWaterMovePouring copy) => waterMovePouringPool.Release(copy);
    public CtrSingleCompleteEffect GetCompleteGlow() => singleCompletePool.Get();
    public void RecycleCompleteGlow(CtrSingleCompleteEffect glow) => singleCompletePool.Release(glow);
    /// <summary>A firework destroys itself when it goes back.</summary>
    public CtrCompleteEffect GetFirework() => completeAllPool.Get();
    public void RecycleFirework(CtrCompleteEffect firework) => completeAllPool.Release(firework);
    public CtrTap GetTap() => tapPool.Get();
    public void RecycleTap(CtrTap tap) => tapPool.Release(tap);
}
