using System.Collections;
using Pour.Engine.Core;
using Pour.Engine.Timing;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Meta.Theme;

/// <summary>
/// The rest of the theme shop's coin video: five minutes after a rewarded video, kept across
/// restarts. The end is kept in universal time and what is left never exceeds five minutes, so a
/// clock set back, a time-zone or daylight-saving change never stretches the wait; a clock moved
/// forward past the end ends it.
/// </summary>
public sealed class MgrShopAdCooldown : MgrSingleton<MgrShopAdCooldown>
{
    public const int MINUTES = 5;
    public const int MAX_SECONDS = MINUTES * 60;
    public const string COUNTIME_REF_SAVE_KEY = "COUNTIME_REF_SAVE_KEY";

    private SavedString? CountTimeRef_Save;
    private DateTime countTimeRef;
    private RoutineHandle? countTimeCor;

    /// <summary>The end of the rest, universal time.</summary>
    public DateTime CountTime_Ref
    {
        get => countTimeRef;
        set => countTimeRef = DateTime.SpecifyKind(value, DateTimeKind.Utc);
    }

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Load();
        inited = true;
    }

    private void Load()
    {
        if (CountTimeRef_Save != null) return;
        var now = LocalClock.UtcNow;
        CountTimeRef_Save = new SavedString(COUNTIME_REF_SAVE_KEY, JsonUtil.ToJson(new MyDateTime(now)) ?? "");
        var stored = MyDateTime.TryParse(CountTimeRef_Save.CurData, COUNTIME_REF_SAVE_KEY);
        CountTime_Ref = stored == null ? now : DateTime.SpecifyKind(stored.ToDateTime(), DateTimeKind.Utc);
    }

    public void StartCooldown()
    {
        Load();
        CountTime_Ref = LocalClock.UtcNow.AddMinutes(MINUTES);
        CountTimeRef_Save!.Set(JsonUtil.ToJson(new MyDateTime(CountTime_Ref)) ?? "");
    }

    /// <summary>Whole seconds left, 0 to five minutes; an end further off than that (the clock went back) is brought in and saved.</summary>
    public int RemainingSeconds
    {
        get
        {
            Load();
            var now = LocalClock.UtcNow;
            double left = (CountTime_Ref - now).TotalSeconds;
            if (left <= 0) return 0;
            if (left > MAX_SECONDS)
            {
                Log.Warn($"shop video rest: {left:0} s left is more than {MAX_SECONDS} s (the clock went back); {MAX_SECONDS} s from now");
                CountTime_Ref = now.AddSeconds(MAX_SECONDS);
                CountTimeRef_Save!.Set(JsonUtil.ToJson(new MyDateTime(CountTime_Ref)) ?? "");
                return MAX_SECONDS;
            }
            return (int)left;
        }
    }

    public bool InCooldown => RemainingSeconds > 0;

    /// <summary>Shows the time left in the text each second until the rest is over, then runs the end action; a countdown already running stops first.</summary>
    public void StartCountdown(Text? text, Action? end)
    {
        StopCountdown();
        countTimeCor = StartRoutine(CountdownRoutine(text, end));
    }

    public void StopCountdown()
    {
        countTimeCor?.Stop();
        countTimeCor = null;
    }

    public bool CountingDown => countTimeCor is { IsRunning: true };

    private IEnumerator CountdownRoutine(Text? text, Action? end)
    {
        while (true)
        {
            int remaining = RemainingSeconds;
            if (remaining <= 0)
            {
                countTimeCor = null;
                HandlerUtil.Invoke(end, "MgrShopAdCooldown countdown end");
                yield break;
            }
            if (Component.IsAlive(text)) text.LocalizeNoFit(MyTime.Format(remaining));
            yield return new WaitRealSeconds(1f);
        }
    }
}
