using Pour.Engine.Core;

namespace Pour.Game.Foundation.UI;

/// <summary>Files the first text effect of its object with <see cref="MgrTextEffectRefresh"/> for as long as the object lives.</summary>
public sealed class OutlineEffectRegistUtil : Behaviour
{
    public TextMeshEffect? effect;

    protected override void Awake()
    {
        effect = GetComponent<TextMeshEffect>();
        if (effect != null) MgrTextEffectRefresh.Instance.Register(effect);
    }

    protected override void OnDestroy()
    {
        if (effect != null && MgrTextEffectRefresh.IsCreated) MgrTextEffectRefresh.Instance.Unregister(effect);
    }
}
