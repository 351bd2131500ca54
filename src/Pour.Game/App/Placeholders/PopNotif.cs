namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the notification permission prompt; it closes as a player who declines would.</summary>
public sealed class PopNotif : PlaceholderPop { }
