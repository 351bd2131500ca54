/*
 * Runs a callback a set number of times from a routine begun in Start, with an optional delay
 * first and a wait after each call, then stops itself through MgrTimer by its id.
 */
using System.Collections;
using Pour.Engine.Core;
using Pour.Engine.Timing;

namespace Pour.Game.Foundation.Core;

/// <summary>One repeat of <see cref="MgrTimer"/>, on its own scene object.</summary>
public sealed class TimerRepeater : Behaviour
{
    public int id { get; }
    public float interval { get; }
    public int times { get; private set; }
    public float beginTime { get; }

    private readonly Action? callback;

    public TimerRepeater(int id, float interval, Action? callback, int times, float beginTime)
    {
        this.id = id;
        this.interval = interval;
        this.callback = callback;
        this.times = times;
        this.beginTime = beginTime;
    }

    protected override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        if (beginTime > 0) yield return new WaitSeconds(beginTime);
        while (true)
        {
            // With times at 2, left reads 2, 1, then 0: two callbacks, and the stop comes one
            // interval after the second.
            int left = times--;
            if (left <= 0)
            {
                MgrTimer.Stop(id);
                yield break;
            }
            // An exception is logged here so that it does not end the remaining repeats.
            try { callback?.Invoke(); }
            catch (Exception e) { Log.Exception(e, $"timer repeater {id}"); }
            yield return new WaitSeconds(interval);
        }
    }
}
