using Pour.Engine.Core;

namespace Pour.Game.Foundation.Core;

/// <summary>Translates the text on its object once, when created, with its authored content as key and no best fit.</summary>
public sealed class TextNoBestFit : Behaviour
{
    protected override void Awake()
    {
        var text = GetComponent<ILocalizableText>();
        if (text == null) return;
        text.LocalizeNoFit(text.Text);
    }
}
