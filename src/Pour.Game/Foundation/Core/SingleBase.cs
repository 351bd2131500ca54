using Pour.Engine.Core;

namespace Pour.Game.Foundation.Core;

/// <summary>A component base without members of its own.</summary>
public abstract class SingleBase : Behaviour
{
}
