/*
 * Stands in for a real UI text in the localisation tests: its properties only store what is
 * written to them, so a test can read back the text, font and best-fit values. On creates a child
 * object that carries it.
 */
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Tests.Data;

/// <summary>A UI text as localisation sees it, as a component so templates can hold it.</summary>
public sealed class FakeText : Component, ILocalizableText
{
    public string Text { get; set; } = "";
    public string? FontName { get; set; } = "Roboto-Medium";
    public int FontSize { get; set; } = 40;
    public bool BestFit { get; set; }
    public int BestFitMinSize { get; set; }
    public int BestFitMaxSize { get; set; }
    public Color Color { get; set; } = Color.White;

    public static FakeText On(SceneObject parent, string name, string text, string? font = "Roboto-Medium")
    {
        var fake = new SceneObject(name, parent).AddComponent<FakeText>();
        fake.Text = text;
        fake.FontName = font;
        return fake;
    }
}
