namespace Pour.Engine.Tests;

/// <summary>Engine state (world, time, input) is global: tests that touch it run one at a time.</summary>
[CollectionDefinition("engine", DisableParallelization = true)]
public class EngineCollection { }
