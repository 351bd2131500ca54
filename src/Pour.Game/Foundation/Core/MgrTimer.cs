using System.Collections;
using System.Globalization;
using Pour.Engine.Core;
using Pour.Engine.Timing;

namespace Pour.Game.Foundation.Core;

/// <summary>A callback after scaled seconds, or repeatedly on a fixed interval (a repeater can be stopped).</summary>
public sealed class MgrTimer : MgrSingleton<MgrTimer>
{
    public const int STOP_ALL = -1;

    private readonly Dictionary<int, SceneObject> m_repeaters = new();
    private int m_id;

    public static void Delay(float seconds, Action callback) => Instance.StartRoutine(DelayRoutine(seconds, callback));

    /// <summary>Calls back <paramref name="times"/> times: after the begin delay, then every interval.</summary>
    public static int Repeat(float interval, Action? callback, int times, float beginDelay = 0)
    {
        var timer = Instance;
        timer.m_id = timer.m_id == int.MaxValue ? 0 : timer.m_id + 1;
        int id = timer.m_id;
        var obj = new SceneObject(id.ToString(CultureInfo.InvariantCulture));
        SceneObjectUtil.Attach(obj, timer.GetHostObject());
        obj.AddComponent(new TimerRepeater(id, MathF.Abs(interval), callback, Math.Abs(times), MathF.Abs(beginDelay)));
        timer.m_repeaters[id] = obj;
        return id;
    }

    /// <summary>Ends one repeater; <see cref="STOP_ALL"/> ends all. An unknown id does nothing.</summary>
    public static void Stop(int id)
    {
        var repeaters = Instance.m_repeaters;
        if (id == STOP_ALL)
        {
            foreach (var obj in repeaters.Values) SceneObject.Destroy(obj);
            repeaters.Clear();
            return;
        }
        if (!repeaters.Remove(id, out var found)) return;
        SceneObject.Destroy(found);
    }

    public static int RepeaterCount => Instance.m_repeaters.Count;

    private static IEnumerator DelayRoutine(float seconds, Action callback)
    {
        yield return new WaitSeconds(seconds);
        callback();
    }
}
