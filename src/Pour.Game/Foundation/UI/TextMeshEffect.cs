using Pour.Engine.Core;
using UIText = Pour.Engine.UI.Text;

namespace Pour.Game.Foundation.UI;

/// <summary>
/// Base of the text effects a template puts on a text. An effect does not draw: it hands its values
/// to the text's own outline, shadow or spacing, so the text stays one raster drawn once. A value
/// written again unchanged leaves the raster alone; a changed one redraws the text once.
/// </summary>
public abstract class TextMeshEffect : Behaviour
{
    private bool reported;

    /// <summary>Checks the object has a text and files the effect for refreshes after a font change.</summary>
    protected override void Awake()
    {
        if (Target() == null) return;
        GetOrAddComponent<OutlineEffectRegistUtil>();
        Refresh();
    }

    /// <summary>Hands the effect's values to its text again.</summary>
    public void Refresh()
    {
        var text = Target();
        if (text != null) Apply(text);
    }

    protected abstract void Apply(UIText text);

    /// <summary>Sets a field and, when it changed, hands the values on.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Refresh();
    }

    private UIText? Target()
    {
        var text = GetComponent<UIText>();
        if (text == null && !reported)
        {
            reported = true;
            Log.Error("No Graphic Component ! " + Owner.Name);
        }
        return text;
    }
}
