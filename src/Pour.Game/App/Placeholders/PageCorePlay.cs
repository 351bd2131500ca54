namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the play page.</summary>
public sealed class PageCorePlay : PlaceholderPage
{
    protected internal override void OnShown() => Placeholder.Note("PageCorePlay shown");
}
