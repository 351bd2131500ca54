/*
 * Turns the notification file's JSON into two static lists of reminder texts whose strings are not
 * null. Load parses the text and refills both lists through Fill. MgrLocalNotif calls it first,
 * then sets itself up only if _confNotifs is not null, and reads the rank list at each departure.
 */
using Pour.Game.Foundation.Core;

namespace Pour.Game.Services.Notify;

/// <summary>One reminder text, and the texts of the notification file in file order.</summary>
public sealed class InfoNotifText
{
    public string qxid = "";
    public string title = "";
    public string msg = "";
    public string head_emoji = "";
    public string tail_emoji = "";
    public string small_icon = "";
    public string large_icon = "";

    public static _ConfNotifs? _confNotifs { get; private set; }
    public static readonly List<InfoNotifText> RankConfNotifList = new();
    public static readonly List<InfoNotifText> DailyConfNotifList = new();

    /// <summary>Reads the file's text; a broken file leaves both lists empty (one log line).</summary>
    public static void Load(string? text)
    {
        _confNotifs = JsonUtil.TryFromJson<_ConfNotifs>(text, "notif.json");
        // Cleared before the null check, so a failed reload leaves no texts of an earlier file
        // behind.
        RankConfNotifList.Clear();
        DailyConfNotifList.Clear();
        if (_confNotifs == null) return;
        Fill(RankConfNotifList, _confNotifs.rank_notifs);
        Fill(DailyConfNotifList, _confNotifs.daily_notifs);
    }

    private static void Fill(List<InfoNotifText> list, List<_ConfNotif>? source)
    {
        if (source == null) return;
        foreach (var c in source)
        {
            // A skipped entry takes no place, so later texts move up one; in the rank list that
            // position helps decide the hour slot.
            if (c == null) continue;
            // An explicit null in the JSON would replace a field's "" default, hence the
            // fallbacks.
            list.Add(new InfoNotifText
            {
                qxid = c.qxid ?? "", title = c.title ?? "", msg = c.msg ?? "", head_emoji = c.head_emoji ?? "",
                tail_emoji = c.tail_emoji ?? "", small_icon = c.small_icon ?? "", large_icon = c.large_icon ?? "",
            });
        }
    }

    public static void ResetForTests()
    {
        _confNotifs = null;
        RankConfNotifList.Clear();
        DailyConfNotifList.Clear();
    }
}
