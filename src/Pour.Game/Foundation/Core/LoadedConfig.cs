namespace Pour.Game.Foundation.Core;

/// <summary>One configuration text on its way to its table, with where it came from and its versions.</summary>
public sealed record LoadedConfig(string confName, string data, ConfigSource configSource, int version, int cVersion);
