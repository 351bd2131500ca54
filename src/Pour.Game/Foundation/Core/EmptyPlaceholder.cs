namespace Pour.Game.Foundation.Core;

/// <summary>A base without members, for singletons that need no engine object.</summary>
public abstract class EmptyPlaceholder
{
}
