using Pour.Engine.Timing;
using Pour.Game.App;
using Pour.Game.Services.Analytics;
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Ads;

namespace Pour.Game.Services.Focus;

/// <summary>
/// Follows the game going to the background and coming back: every departure reports the play time
/// since the one before, and a return that the game did not cause itself is a hot start, which asks
/// for the hot-start interstitial after 10 s away.
/// <para>
/// Expected returns, the one rule every caller follows: a flow that may take the player out of the
/// game (an ad, the rating page, sharing, an outside link) sets its flag just before it starts. The
/// next return clears every flag that is set and is no hot start. A flag also lapses when its flow
/// reports that it ended with the game never gone (<see cref="FlowEnded"/>: an ad closed or failed in
/// the window), or when the game has not left within <see cref="Expect_Leave_Interval"/> of the flag
/// being set (a link that opened nowhere). So no flag outlives its own flow and swallows a later
/// genuine hot start.
/// </para>
/// </summary>
public static class MgrAppFocus
{
    public const float Enter_Interval = 1.5f;
    public const float Exit_Interval = 10.0f;
    /// <summary>Seconds within which a flow that sets a flag takes the game away, or the flag lapses.</summary>
    public const float Expect_Leave_Interval = 5.0f;
    public static readonly string GAME_HOT_START = EventNames.GAME_HOT_START;
    public const string GAME_DEPART = "G_D";

    private static readonly DateTime?[] setAt = new DateTime?[4];
    private static bool away;
    private static long lastLeaveTime;
    private static DateTime? lastLeaveDatetime;
    private static DateTime? lastEnterDatetime;

    public static bool BackFromAD { get => IsSet(ExpectedReturn.AD); set => Set(ExpectedReturn.AD, value); }
    public static bool BackFromRate { get => IsSet(ExpectedReturn.Rate); set => Set(ExpectedReturn.Rate, value); }
    public static bool BackFromShare { get => IsSet(ExpectedReturn.Share); set => Set(ExpectedReturn.Share, value); }
    public static bool BackFromLink { get => IsSet(ExpectedReturn.Link); set => Set(ExpectedReturn.Link, value); }

    /// <summary>Hot starts counted this run (tests and the developer read it).</summary>
    public static int HotStarts { get; private set; }

    /// <summary>A flow that may take the game away is about to start: its return is expected.</summary>
    public static void Expect(ExpectedReturn which) => Set(which, true);

    /// <summary>The flow of a flag ended; unless the game is away right now, the flag is cleared.</summary>
    public static void FlowEnded(ExpectedReturn which)
    {
        if (!away) setAt[(int)which] = null;
    }

    /// <summary>The app goes to the background.</summary>
    public static void OnLeaveGame()
    {
        var now = LocalClock.Now;
        LapseStale(now);
        away = true;
        long t = (long)Time.CurrentTime;
        AnalyticsUtil.LogEvent(GAME_DEPART, ("Time", (object?)(t - lastLeaveTime)));
        lastLeaveTime = t;
        lastLeaveDatetime = now;
        // Leaving again right after coming back is taken to be leaving for an ad.
        if (lastEnterDatetime is { } entered && (now - entered).TotalSeconds < Enter_Interval) BackFromAD = true;
    }

    /// <summary>The app comes back to the foreground.</summary>
    public static void OnEnterGame()
    {
        var now = LocalClock.Now;
        away = false;
        lastEnterDatetime = now;
        bool expected = false;
        for (int i = 0; i < setAt.Length; i++)
        {
            if (setAt[i] == null) continue;
            expected = true;
            setAt[i] = null;
        }
        if (expected) return;

        if (Main.Inited) AnalyticsUtil.LogEvent(GAME_HOT_START);
        HotStarts++;
        if (lastLeaveDatetime is { } left && (now - left).TotalSeconds < Exit_Interval) return;
        if (Main.Inited) MgrAd.Instance.ShowInterstitial(AdPlacement.IAD_HOT_START, false);
    }

    private static bool IsSet(ExpectedReturn which)
    {
        if (!away) LapseStale(LocalClock.Now);
        return setAt[(int)which] != null;
    }

    private static void Set(ExpectedReturn which, bool on) => setAt[(int)which] = on ? LocalClock.Now : null;

    /// <summary>Flags whose flow never took the game away in time are dropped before a departure is judged.</summary>
    private static void LapseStale(DateTime now)
    {
        for (int i = 0; i < setAt.Length; i++)
            if (setAt[i] is { } at && (now - at).TotalSeconds > Expect_Leave_Interval) setAt[i] = null;
    }

    public static void ResetForTests()
    {
        Array.Clear(setAt);
        away = false;
        lastLeaveTime = 0;
        lastLeaveDatetime = lastEnterDatetime = null;
        HotStarts = 0;
    }
}
