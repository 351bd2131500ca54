namespace Pour.Engine.Timing;

/// <summary>Anything a routine can wait on: it resumes once <see cref="KeepWaiting"/> turns false.</summary>
public interface IRoutineWait
{
    bool KeepWaiting { get; }
}

/// <summary>Waits scaled seconds: a time scale of 0 holds it.</summary>
public sealed class WaitSeconds : IRoutineWait
{
    private readonly double until;
    public WaitSeconds(float seconds) => until = Time.CurrentTime + seconds;
    public bool KeepWaiting => Time.CurrentTime < until;
}

/// <summary>Waits real seconds, whatever the time scale.</summary>
public sealed class WaitRealSeconds : IRoutineWait
{
    private readonly double until;
    public WaitRealSeconds(float seconds) => until = Time.RealtimeSinceStartup + seconds;
    public bool KeepWaiting => Time.RealtimeSinceStartup < until;
}

public sealed class WaitUntil : IRoutineWait
{
    private readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) => this.condition = condition;
    public bool KeepWaiting => !condition();
}

public sealed class WaitWhile : IRoutineWait
{
    private readonly Func<bool> condition;
    public WaitWhile(Func<bool> condition) => this.condition = condition;
    public bool KeepWaiting => condition();
}

/// <summary>Resumes after the frame is drawn, before preferences are flushed.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();
}
