namespace Pour.Game.Services.Notify;

/// <summary>The notification file: daily texts and the rotating rank texts.</summary>
public sealed class _ConfNotifs
{
    public List<_ConfNotif> daily_notifs = new();
    public List<_ConfNotif> rank_notifs = new();
}
