using Pour.Engine.Core;

namespace Pour.Game.Foundation.Core;

/// <summary>The component that hosts the managers' routines on "RootSingle".</summary>
public sealed class CoroutineMono : Behaviour
{
}
