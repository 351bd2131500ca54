using Pour.Engine.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>A page before the UI framework exists: a plain behaviour that keeps its open parameter.</summary>
public abstract class PlaceholderPage : Behaviour
{
    public object? Param { get; internal set; }

    /// <summary>Runs each time the page is shown, after its parameter is set.</summary>
    protected internal virtual void OnShown() { }
}
