/*
 * Guards the architecture in two independent ways. Layers_depend_one_way checks the compiled types
 * of the four game assemblies by namespace, and Projects_reference_only_the_projects_below_them
 * reads the project files from the source tree. The second therefore needs the tests to run from a
 * folder inside the repository, which RepositoryRoot searches for.
 */
using System.Xml.Linq;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Pastorio.Game.Tests.Architecture;

/// <summary>
/// The game's layers depend one way, and each project references only the projects below it. A new edge
/// against these rules fails here, with the types that make it.
/// </summary>
public sealed class LayerTests
{
    /// <summary>The game's four projects: the lower layer, the world, the screens with the platform, and start-up.</summary>
    private static readonly ArchUnitNET.Domain.Architecture Game = new ArchLoader().LoadAssemblies(
        typeof(GameInfo).Assembly, typeof(Unit).Assembly, typeof(UIManager).Assembly, typeof(GameSeams).Assembly).Build();

    /// <summary>
    /// Anchored at both ends with an optional dotted tail: Pastorio.Data and Pastorio.Data.Tables
    /// match, Pastorio.Database does not. These are namespaces, which differ from the project names
    /// listed further down.
    /// </summary>
    private const string Lower = @"^Pastorio\.(Core|Data|State|Net)(\..+)?$";
    private const string Upper = @"^Pastorio\.(UI|Boot|World|Platform)(\..+)?$";

    public static TheoryData<string, string, string> Rules => new()
    {
        { "core, data, state and the road use nothing of the screens, start-up, world or platform", Lower, Upper },
        { "the world uses nothing of the screens, start-up or platform", @"^Pastorio\.World(\..+)?$", @"^Pastorio\.(UI|Boot|Platform)(\..+)?$" },
        { "the screens use nothing of start-up", @"^Pastorio\.UI(\..+)?$", @"^Pastorio\.Boot(\..+)?$" },
        { "the platform services use nothing of start-up", @"^Pastorio\.Platform(\..+)?$", @"^Pastorio\.Boot(\..+)?$" },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Layers_depend_one_way(string rule, string from, string to) =>
        Types().That().ResideInNamespaceMatching(from)
            .Should().NotDependOnAnyTypesThat().ResideInNamespaceMatching(to)
            .Because(rule)
            .Check(Game);

    /// <summary>
    /// Lists the direct references exactly: an extra one fails and so does a missing one, so a
    /// change to a project file has to be repeated here. An empty list means no project references
    /// at all.
    /// </summary>
    public static TheoryData<string, string[]> ProjectReferences => new()
    {
        { "src/Pastorio.Engine", [] },
        { "src/Pastorio.Engine.Raylib", ["Pastorio.Engine"] },
        { "src/Pastorio.Protocol", [] },
        { "src/Pastorio.Game.Model", ["Pastorio.Engine", "Pastorio.Protocol"] },
        { "src/Pastorio.Game.World", ["Pastorio.Game.Model"] },
        { "src/Pastorio.Game.UI", ["Pastorio.Game.Model", "Pastorio.Game.World"] },
        { "src/Pastorio.Game", ["Pastorio.Game.Model", "Pastorio.Game.UI", "Pastorio.Game.World"] },
        { "src/Pastorio.Modules", ["Pastorio.Engine"] },
        { "src/Pastorio.Content", ["Pastorio.Protocol"] },
        { "src/Pastorio.LocalServer", ["Pastorio.Content", "Pastorio.Protocol"] },
    };

    [Theory]
    [MemberData(nameof(ProjectReferences))]
    public void Projects_reference_only_the_projects_below_them(string project, string[] allowed)
    {
        var folder = Path.Combine(RepositoryRoot(), project);
        // GetFileName keeps the whole last segment, where removing an extension would cut
        // Pastorio.Engine.Raylib down to Pastorio.Engine.
        var file = Path.Combine(folder, Path.GetFileName(project) + ".csproj");
        // Backslashes in Include are turned round first, because Path does not treat them as
        // separators on Linux. Both sides are sorted, so the order in the file does not matter.
        var references = XDocument.Load(file).Descendants("ProjectReference")
            .Select(r => Path.GetFileNameWithoutExtension((string)r.Attribute("Include")!.Value.Replace('\\', '/')))
            .Order(StringComparer.Ordinal)
            .ToArray();
        Assert.Equal(allowed.Order(StringComparer.Ordinal), references);
    }

    /// <summary>
    /// Climbs from the test output folder until a folder holds Pastorio.slnx, and throws once the
    /// drive's root has been passed.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Pastorio.slnx"))) return dir.FullName;
        }
        throw new InvalidOperationException("The repository root (Pastorio.slnx) was not found above " + AppContext.BaseDirectory);
    }
}
