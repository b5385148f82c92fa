namespace Pastorio.Content.Building;

/// <summary>What a content build wrote: the table names and the language files.</summary>
public sealed record ContentBuildResult(IReadOnlyList<string> Tables, IReadOnlyList<string> Languages);
