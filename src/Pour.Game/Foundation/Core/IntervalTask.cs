using Pour.Engine.Timing;

namespace Pour.Game.Foundation.Core;

/// <summary>Begins once its timer, fed with scaled frame time, reaches the interval.</summary>
public class IntervalTask : ProcStep
{
    public float interval;
    public float timer;

    public IntervalTask(float interval) => this.interval = interval;

    public override void Begin()
    {
        timer += Time.DeltaTime;
        if (timer >= interval) base.Begin();
    }
}
