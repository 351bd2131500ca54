namespace Pour.Game.Meta;

/// <summary>What the level-complete popup shows after it has appeared: nothing, a rating or the notification prompt.</summary>
public enum WinFollowUp
{
    None = 0,
    Rate = 1,
    NotifPrompt = 2,
}
