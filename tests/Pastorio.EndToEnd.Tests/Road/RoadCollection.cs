namespace Pastorio.EndToEnd.Tests.Road;

/// <summary>Road tests run an engine host each: one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RoadCollection
{
    public const string Name = "Road";
}
