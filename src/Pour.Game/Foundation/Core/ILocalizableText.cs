using Pour.Engine.Core;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// What localisation needs of a UI text: its content, its font, its best-fit sizing and its colour.
/// The UI text component implements it; tests use a plain fake.
/// </summary>
public interface ILocalizableText
{
    string Text { get; set; }

    /// <summary>The font's name; null or empty when the text has no font.</summary>
    string? FontName { get; }

    int FontSize { get; }

    /// <summary>Shrinks the text between <see cref="BestFitMinSize"/> and <see cref="BestFitMaxSize"/> to fit its rect.</summary>
    bool BestFit { get; set; }
    int BestFitMinSize { get; set; }
    int BestFitMaxSize { get; set; }

    Color Color { get; set; }
}
