namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the rating popup; it closes as a player who declines would.</summary>
public sealed class PopRate : PlaceholderPop { }
