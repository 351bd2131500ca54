namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the consent forms of the maker's Android plugin.</summary>
public sealed class MgrUMP
{
    public static MgrUMP Instance { get; } = new();

    /// <summary>The privacy-options form, where the player changes earlier choices.</summary>
    public void ShowUMPDialog() => Placeholder.Note("MgrUMP.ShowUMPDialog");
}
