using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Tests.Foundation;

/// <summary>Runs the manager frame each engine frame without the start-up around it.</summary>
public sealed class ManagerFrameDriver : Behaviour
{
    protected override void Update() => MgrBase.RunFrame();
}
