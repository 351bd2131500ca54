using Pour.Engine.Core;
using UIText = Pour.Engine.UI.Text;

namespace Pour.Game.Foundation.UI;

/// <summary>
/// Keeps a text and a shadow copy of it in step: writing the text writes both, the colour is the
/// content's alone (the shadow keeps its own).
/// </summary>
public sealed class ShadowText : Behaviour
{
    public UIText? shadow;
    public UIText? content;

    public string text
    {
        get => content?.Value ?? "";
        set
        {
            if (content != null) content.Value = value;
            if (shadow != null) shadow.Value = value;
        }
    }

    public Color color
    {
        get => content?.Color ?? Color.White;
        set { if (content != null) content.Color = value; }
    }
}
