namespace Pour.Game.Services.Notify;

/// <summary>One reminder text of the notification file.</summary>
public sealed class _ConfNotif
{
    /// <summary>Handed back when this reminder opens the game.</summary>
    public string qxid = "";
    public string title = "";
    /// <summary>A language key; shown as it is when it has no text.</summary>
    public string msg = "";
    public string head_emoji = "";
    public string tail_emoji = "";
    public string small_icon = "";
    public string large_icon = "";
}
