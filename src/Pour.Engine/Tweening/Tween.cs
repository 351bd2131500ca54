using Pour.Engine.Core;
using Pour.Engine.Timing;

namespace Pour.Engine.Tweening;

/// <summary>
/// Something that plays over time: a value tween, a delay or a sequence. It registers itself with
/// <see cref="TweenEngine"/> when made and plays from the next tween step on; options are set with
/// the fluent methods of <see cref="TweenSettings"/>. It ends once, completed or killed, and
/// <c>OnKill</c> always runs then, so work waiting on it can be released either way.
/// A routine can wait for it: <c>yield return tween.WaitForEnd();</c>.
/// </summary>
public abstract class Tween : IRoutineWait
{
    /// <summary>At most this many loop ends are played out in one step; a longer jump skips the rest.</summary>
    private const int MaxLoopEndsPerStep = 4;

    internal Ease ease = TweenEngine.DefaultEase;
    internal Func<float, float>? customEase;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal bool unscaled;
    internal bool paused;
    internal Action? onStart, onUpdate, onComplete;
    internal Action<bool>? onKill;
    internal Sequence? parent;
    internal object? target;

    protected float duration;
    internal object? driven;    // the object whose values this tween writes; its destruction ends the tween
    internal object? filedDriven, filedTarget, filedId; // where TweenEngine filed it, null when not
    // Double like the engine clock: an endless loop left running for days still lands on the right frame.
    private double runTime;     // seconds since the first step, the delay included (top level only)
    private double position;    // seconds played after the delay, across loops
    private int loopIndex;
    private bool atEnd;
    private bool rendered;

    protected Tween(float duration)
    {
        this.duration = TweenSettings.NonNegative(duration, "duration");
        TweenEngine.Add(this);
    }

    /// <summary>Seconds of one loop, the delay excluded.</summary>
    public float Duration => duration;
    public float Delay => delay;

    /// <summary>Number of loops; -1 loops until killed.</summary>
    public int Loops => loops;

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public float TotalDuration => loops < 0 && duration > 0f ? float.PositiveInfinity : delay + duration * Math.Max(loops, 1);

    /// <summary>Seconds played after the delay, across loops.</summary>
    public float Elapsed => (float)position;
    public int CompletedLoops => atEnd ? loopIndex + 1 : loopIndex;

    public object? Target => target;
    public object? Id { get; private set; }

    internal void SetTargetAndId(object? newTarget, object? newId)
    {
        target = newTarget;
        Id = newId;
        TweenEngine.Refile(this);
    }

    /// <summary>True until it ends, completed or killed.</summary>
    public bool IsActive { get; private set; } = true;
    public bool IsPlaying => IsActive && !paused && (parent == null || parent.IsPlaying);
    public bool HasStarted { get; private set; }
    public bool IsComplete { get; private set; }

    /// <summary>Ended before completing: killed, or its target was destroyed.</summary>
    public bool WasKilled => !IsActive && !IsComplete;

    /// <summary>Ended because the object it animated (or its target) was destroyed.</summary>
    public bool IsTargetDestroyed { get; private set; }

    /// <summary>Played by a sequence rather than by the engine.</summary>
    public bool IsNested => parent != null;

    bool IRoutineWait.KeepWaiting => IsActive;

    /// <summary>A wait for routines that resumes once this tween has ended, however it ended.</summary>
    public IRoutineWait WaitForEnd() => this;

    public void Pause() => paused = true;
    public void Play() => paused = false;

    /// <summary>
    /// Ends the tween now. With <paramref name="complete"/> it first jumps to its end values and runs
    /// OnComplete (a sequence plays out its remaining callbacks); OnKill runs either way.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (parent != null)
        {
            Log.Warn($"{GetType().Name} is played by a sequence; kill the sequence instead");
            return;
        }
        if (IsDriveDead()) { EndForDeadTarget(); return; }
        if (complete) CompleteNow();
        End(killed: !complete);
    }

    protected abstract void CaptureStart();

    /// <summary>Writes the value for the eased progress; position is the seconds into this loop's run.</summary>
    protected abstract void Apply(float eased, float position);

    /// <summary>Called once a loop is played to its end and another follows.</summary>
    protected virtual void OnLoopEnd(int loop) { }

    /// <summary>Called after the tween was put back to its start by a rewinding sequence.</summary>
    protected virtual void OnRewound() { }

    /// <summary>Called when the tween ends, before OnKill.</summary>
    protected virtual void OnEnded(bool killed) { }

    protected bool IsLinear => customEase == null && ease == Ease.Linear;

    /// <summary>Sets what the tween writes to; it is also the default target for kill by target.</summary>
    protected void Drive(object driven)
    {
        this.driven = driven;
        target = driven;
        TweenEngine.Refile(this);
    }

    internal bool IsDriveDead() => IsDead(driven) || (!ReferenceEquals(target, driven) && IsDead(target));

    private static bool IsDead(object? o) => o switch
    {
        Component c => !Component.IsAlive(c),
        SceneObject s => s.IsDestroyed,
        _ => false,
    };

    /// <summary>The engine's step for a top-level tween.</summary>
    internal void Step(float scaledDelta, float unscaledDelta, float globalScale)
    {
        if (paused) return;
        if (IsDriveDead()) { EndForDeadTarget(); return; }
        runTime += (unscaled ? unscaledDelta : scaledDelta) * globalScale;
        GoTo(runTime);
    }

    /// <summary>Shows the tween as it is <paramref name="time"/> seconds after it began (delay included).</summary>
    internal void GoTo(double time)
    {
        if (!IsActive) return;
        if (time < delay)
        {
            if (HasStarted && (position > 0f || atEnd || loopIndex > 0)) Rewind();
            return;
        }
        if (!HasStarted)
        {
            HasStarted = true;
            try { CaptureStart(); }
            catch (Exception e) { Fail(e, "start"); return; }
            Invoke(onStart, "OnStart");
            if (!IsActive) return;
        }
        double t = time - delay;
        bool endless = loops < 0 && duration > 0f;
        int loopCount = endless ? int.MaxValue : Math.Max(loops, 1);
        bool reachesEnd = !endless && t >= duration * loopCount;
        if (reachesEnd) t = duration * loopCount;
        if (rendered && t == position) return;

        int loop;
        float local;
        if (reachesEnd || duration <= 0f) { loop = loopCount - 1; local = duration; }
        else
        {
            double whole = Math.Floor(t / duration);
            loop = whole >= int.MaxValue - 1 ? int.MaxValue - 2 : (int)whole;
            local = (float)Math.Clamp(t - (double)loop * duration, 0.0, duration);
        }
        if (loop > loopIndex)
        {
            for (int l = Math.Max(loopIndex, loop - MaxLoopEndsPerStep); l < loop && IsActive; l++)
            {
                RenderLoop(l, duration);
                if (IsActive) OnLoopEnd(l);
            }
        }
        loopIndex = loop;
        position = t;
        rendered = true;
        if (!IsActive) return;
        RenderLoop(loop, local);
        if (!IsActive) return;
        Invoke(onUpdate, "OnUpdate");
        if (!reachesEnd) { atEnd = false; return; }
        if (atEnd || !IsActive) return;
        atEnd = true;
        if (parent != null) { Invoke(onComplete, "OnComplete"); return; }
        IsComplete = true;
        Invoke(onComplete, "OnComplete");
        End(killed: false);
    }

    private void RenderLoop(int loop, float local)
    {
        bool backwards = loopType == LoopType.Yoyo && (loop & 1) == 1;
        float at = backwards ? duration - local : local;
        float progress = duration > 0f ? at / duration : backwards ? 0f : 1f;
        try
        {
            float eased = customEase != null ? (progress >= 1f ? 1f : progress <= 0f ? 0f : customEase(progress))
                : Easing.Evaluate(ease, progress);
            Apply(eased, at);
        }
        catch (Exception e) { Fail(e, "update"); }
    }

    /// <summary>Puts a started tween back at its start values (a sequence playing backwards or restarting).</summary>
    internal void Rewind()
    {
        position = 0f;
        loopIndex = 0;
        atEnd = false;
        RenderLoop(0, 0f);
        if (!IsActive) return;
        OnRewound();
        Invoke(onUpdate, "OnUpdate");
    }

    private void CompleteNow()
    {
        if (loops >= 0 || duration <= 0f) { GoTo(TotalDuration); return; }
        // An endless tween completes at the end of the loop it is in.
        GoTo(Math.Max(runTime, delay));
        if (!IsActive) return;
        RenderLoop(loopIndex, duration);
        IsComplete = true;
        Invoke(onComplete, "OnComplete");
    }

    internal void EndForDeadTarget()
    {
        IsTargetDestroyed = true;
        End(killed: true);
    }

    internal void End(bool killed)
    {
        if (!IsActive) return;
        IsActive = false;
        if (!killed) IsComplete = true;
        OnEnded(!IsComplete);
        Invoke(onKill, !IsComplete);
    }

    /// <summary>Drops the tween with no callbacks (the engine was reset for a new scene or test).</summary>
    internal void Discard() => IsActive = false;

    private void Fail(Exception e, string what)
    {
        Log.Exception(e, $"{GetType().Name} {what}");
        End(killed: true);
    }

    protected void Invoke(Action? callback, string what)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Log.Exception(e, $"{GetType().Name} {what}"); }
    }

    private void Invoke(Action<bool>? callback, bool killed)
    {
        if (callback == null) return;
        try { callback(killed); }
        catch (Exception e) { Log.Exception(e, $"{GetType().Name} OnKill"); }
    }
}
