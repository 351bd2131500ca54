namespace Pour.Game.Foundation.Core;

/// <summary>Where a configuration text came from.</summary>
public enum ConfigSource
{
    Package = 0,
    Persistent = 1,
    Server = 2,
}
