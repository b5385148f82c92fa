namespace Pastorio.Engine.Tests;

/// <summary>Tests that run an engine host: one host at a time, so they never run in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "Engine";
}
