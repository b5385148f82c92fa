namespace Pastorio.Content.Building;

/// <summary>What a content build wrote: the table names, the language files and the art packages.</summary>
public sealed record ContentBuildResult(IReadOnlyList<string> Tables, IReadOnlyList<string> Languages, IReadOnlyList<string> ArtPackages);
