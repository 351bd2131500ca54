using Pour.Engine.Core;

namespace Pour.Platform.Ads;

/// <summary>Ticks the simulated SDKs' scheduler once a frame.</summary>
public sealed class SdkSchedulerDriver : Behaviour
{
    internal SdkScheduler? Scheduler { get; set; }

    protected override void Update() => Scheduler?.Tick();
}
