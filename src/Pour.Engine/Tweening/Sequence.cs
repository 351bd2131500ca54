using Pour.Engine.Core;

namespace Pour.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks that reads in the order things happen:
/// <c>Append</c> plays after everything so far, <c>Join</c> with the last appended tween,
/// <c>Insert</c> at a time. Nested tweens are played by the sequence, not by the engine; a
/// sequence eases linearly unless told otherwise, and can loop like any tween.
/// Callbacks run when a forward pass reaches them, once per loop. A tween's length is read when it
/// is added, so set its delay and loops first.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> items = new();
    private float lastAppendAt;
    private float lastTime;

    internal Sequence() : base(0f) => ease = Ease.Linear;

    public Sequence Append(Tween tween)
    {
        if (!Adopt(tween)) return this;
        lastAppendAt = duration;
        Add(new SequenceItem(lastAppendAt, tween, null));
        return this;
    }

    /// <summary>Plays alongside the tween appended (or inserted) last.</summary>
    public Sequence Join(Tween tween)
    {
        if (!Adopt(tween)) return this;
        Add(new SequenceItem(lastAppendAt, tween, null));
        return this;
    }

    public Sequence Insert(float at, Tween tween)
    {
        if (!Adopt(tween)) return this;
        lastAppendAt = TweenSettings.NonNegative(at, "insert time");
        Add(new SequenceItem(lastAppendAt, tween, null));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        duration += TweenSettings.NonNegative(seconds, "interval");
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    public Sequence InsertCallback(float at, Action callback)
    {
        if (callback == null) { Log.Warn("Sequence: null callback ignored"); return this; }
        Add(new SequenceItem(TweenSettings.NonNegative(at, "callback time"), null, callback));
        return this;
    }

    private bool Adopt(Tween tween)
    {
        string? problem = tween == null ? "a null tween"
            : ReferenceEquals(tween, this) ? "the sequence itself"
            : tween.IsNested ? "a tween already in a sequence"
            : !tween.IsActive ? "a tween that has ended"
            : tween.HasStarted ? "a tween that is already playing"
            : null;
        if (problem != null)
        {
            Log.Warn($"Sequence: cannot add {problem}; ignored");
            return false;
        }
        if (tween!.loops < 0)
        {
            Log.Warn("Sequence: a nested tween cannot loop forever; it plays once");
            tween.loops = 1;
        }
        tween.parent = this;
        return true;
    }

    /// <summary>Keeps the timeline sorted by time, in the order added for equal times.</summary>
    private void Add(SequenceItem item)
    {
        int index = items.Count;
        while (index > 0 && items[index - 1].At > item.At) index--;
        items.Insert(index, item);
        float end = item.At + (item.Tween?.TotalDuration ?? 0f);
        if (end > duration) duration = end;
    }

    protected override void CaptureStart() { }

    protected override void Apply(float eased, float position)
    {
        float time = IsLinear ? position : eased * duration;
        if (time >= lastTime) PlayForward(time);
        else PlayBackward(time);
        lastTime = time;
    }

    private void PlayForward(float time)
    {
        for (int i = 0; i < items.Count && IsActive; i++)
        {
            var item = items[i];
            if (item.Callback != null)
            {
                if (item.Fired || item.At > time) continue;
                item.Fired = true;
                Invoke(item.Callback, "callback");
                continue;
            }
            PlayChild(item.Tween!, time - item.At);
        }
    }

    private void PlayBackward(float time)
    {
        for (int i = items.Count - 1; i >= 0 && IsActive; i--)
        {
            var child = items[i].Tween;
            if (child != null) PlayChild(child, time - items[i].At);
        }
    }

    private static void PlayChild(Tween child, float time)
    {
        if (!child.IsActive || (time < 0f && !child.HasStarted)) return;
        // An object destroyed mid-sequence ends only its own tween; the rest plays on.
        if (child.IsDriveDead()) { child.EndForDeadTarget(); return; }
        child.GoTo(time);
    }

    protected override void OnLoopEnd(int loop)
    {
        if (loopType == LoopType.Restart)
        {
            PlayBackward(0f);
            lastTime = 0f;
        }
        // Callbacks belong to forward passes: a yoyo's way back runs none of them.
        bool nextGoesBack = loopType == LoopType.Yoyo && (loop & 1) == 0;
        if (!nextGoesBack) ResetPass();
    }

    protected override void OnRewound() => ResetPass();

    private void ResetPass()
    {
        for (int i = 0; i < items.Count; i++) items[i].Fired = false;
    }

    protected override void OnEnded(bool killed)
    {
        for (int i = 0; i < items.Count; i++) items[i].Tween?.End(killed);
    }
}
