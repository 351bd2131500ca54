using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Foundation.UI;

/// <summary>
/// After the fonts are replaced every text draws again by itself; this manager then hands each
/// registered effect's values to its text once more, in the frame after the change, so an effect
/// never lags behind a font that came in later.
/// </summary>
public sealed class MgrTextEffectRefresh : MgrSingleton<MgrTextEffectRefresh>
{
    public int timer;
    public bool fontRebuild;
    public readonly List<TextMeshEffect> effects = new();

    private int seenGeneration = TextServices.Generation;

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        inited = true;
    }

    public void Register(TextMeshEffect effect)
    {
        if (!effects.Contains(effect)) effects.Add(effect);
    }

    public void Unregister(TextMeshEffect effect) => effects.Remove(effect);

    public void OnFontRebuilt() => fontRebuild = true;

    public override void OnFrame()
    {
        if (seenGeneration != TextServices.Generation)
        {
            seenGeneration = TextServices.Generation;
            OnFontRebuilt();
        }
        if (!fontRebuild) return;
        fontRebuild = false;
        timer++;
        if (timer % 2 == 0) return;
        for (int i = effects.Count - 1; i >= 0; i--)
        {
            var effect = effects[i];
            if (!Component.IsAlive(effect)) { effects.RemoveAt(i); continue; }
            if (effect.Owner.ActiveInHierarchy) effect.Refresh();
        }
        timer++;
    }
}
