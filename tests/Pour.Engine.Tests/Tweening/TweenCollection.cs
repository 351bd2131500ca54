namespace Pour.Engine.Tests.Tweening;

/// <summary>Tween tests drive the engine's global clock, world and tween list, so they never run beside other tests.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TweenCollection
{
    public const string Name = "Tweens";
}
