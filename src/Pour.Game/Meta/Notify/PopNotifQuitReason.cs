namespace Pour.Game.Meta.Notify;

/// <summary>What the quit prompt's turn-on led to.</summary>
public enum PopNotifQuitReason
{
    None = 0,
    SystemNotifPop = 1,
    JumpToSystemSetting = 2,
}
