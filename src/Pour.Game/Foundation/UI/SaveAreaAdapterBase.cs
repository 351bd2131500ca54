using Pour.Engine.Core;
using Pour.Engine.UI;

namespace Pour.Game.Foundation.UI;

/// <summary>Moves or resizes its own UI rectangle once, by the safe area's insets, when it is created.</summary>
public abstract class SaveAreaAdapterBase : Behaviour
{
    public RectTransform? rectTransform;

    protected override void Awake()
    {
        rectTransform ??= UIComponent.EnsureRect(Owner);
        Adapt();
    }

    public abstract void Adapt();
}
