using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Pastorio.Content.Building;
using Pastorio.Data;

namespace Pastorio.Testing;

/// <summary>
/// The repository's sample content as <see cref="ContentBuilder.Build"/> writes it, built once per test
/// process: the first build of a content folder with the same options goes to a folder of this process,
/// and every call copies the built data files and resource files into the folders it is given and answers
/// what the builder answered. A build is keyed by a hash of every file of the content folder and by the
/// options, so a content folder that changed builds again. Copies rather than links: tests write over the
/// files they were given (a resource text, a broken package), and the next test must still get the build.
/// </summary>
public static class SampleContent
{
    private static readonly Lazy<string> RepositoryRoot = new(() =>
        ContentBuilder.FindContentRoot(AppContext.BaseDirectory) ?? throw new InvalidOperationException("No content folder."));

    private static readonly ConcurrentDictionary<string, Lazy<Built>> Builds = new(StringComparer.Ordinal);

    private static readonly Lazy<string> CacheFolder = new(() =>
    {
        var folder = Path.Combine(Path.GetTempPath(), $"pastorio-content-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        };
        return folder;
    });

    /// <summary>The repository's <c>content</c> folder.</summary>
    public static string Root => RepositoryRoot.Value;

    /// <summary>Puts the repository's content into the running host's "Data" folder and built-in resources.</summary>
    public static ContentBuildResult BuildForHost(bool writeTextPackage = true, bool writeArt = true) =>
        Build(Path.Combine(Application.PersistentDataPath, Serializer.DataFolder), Path.Combine(Application.StreamingAssetsPath, BuiltInResources.Folder), writeTextPackage, writeArt);

    /// <summary>Puts the repository's content into <paramref name="dataFolder"/> and <paramref name="resourceFolder"/>, as the builder would.</summary>
    public static ContentBuildResult Build(string dataFolder, string resourceFolder, bool writeTextPackage = true, bool writeArt = true) =>
        Build(Root, dataFolder, resourceFolder, writeTextPackage, writeArt);

    /// <summary>Puts the content of <paramref name="contentRoot"/> into <paramref name="dataFolder"/> and <paramref name="resourceFolder"/>, as the builder would.</summary>
    public static ContentBuildResult Build(string contentRoot, string dataFolder, string resourceFolder, bool writeTextPackage = true, bool writeArt = true)
    {
        var built = BuiltOnce(contentRoot, writeTextPackage, writeArt);
        CopyTree(built.DataFolder, dataFolder);
        CopyTree(built.ResourceFolder, resourceFolder);
        return new ContentBuildResult([.. built.Result.Tables], [.. built.Result.Languages], [.. built.Result.ArtPackages]);
    }

    /// <summary>Puts only the art packages of the repository's content into <paramref name="dataFolder"/>; answers their names.</summary>
    public static IReadOnlyList<string> WriteArt(string dataFolder)
    {
        var built = BuiltOnce(Root, writeTextPackage: true, writeArt: true);
        Directory.CreateDirectory(dataFolder);
        foreach (var name in built.Result.ArtPackages) File.Copy(Path.Combine(built.DataFolder, name), Path.Combine(dataFolder, name), overwrite: true);
        return [.. built.Result.ArtPackages];
    }

    private static Built BuiltOnce(string contentRoot, bool writeTextPackage, bool writeArt)
    {
        var key = $"{HashOf(contentRoot)}-{(writeTextPackage ? 't' : '-')}{(writeArt ? 'a' : '-')}";
        return Builds.GetOrAdd(key, k => new Lazy<Built>(() => BuildInto(Path.Combine(CacheFolder.Value, k), contentRoot, writeTextPackage, writeArt))).Value;
    }

    private static Built BuildInto(string folder, string contentRoot, bool writeTextPackage, bool writeArt)
    {
        var data = Path.Combine(folder, "data");
        var resources = Path.Combine(folder, "resources");
        var result = ContentBuilder.Build(contentRoot, data, resources, writeTextPackage, writeArt);
        Directory.CreateDirectory(data);
        return new Built(data, resources, result);
    }

    /// <summary>A hash of every file under the content folder: its path inside the folder and its bytes.</summary>
    private static string HashOf(string contentRoot)
    {
        var root = Path.GetFullPath(contentRoot);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var file in Directory.GetFiles(root, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(root, f).Replace('\\', '/')).Order(StringComparer.Ordinal))
        {
            var bytes = File.ReadAllBytes(Path.Combine(root, file));
            hash.AppendData(Encoding.UTF8.GetBytes($"{file}\n{bytes.Length}\n"));
            hash.AppendData(bytes);
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    private static void CopyTree(string source, string target)
    {
        Directory.CreateDirectory(target);
        foreach (var folder in Directory.GetDirectories(source, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(target, Path.GetRelativePath(source, folder)));
        }
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(target, Path.GetRelativePath(source, file)), overwrite: true);
        }
    }

    private sealed record Built(string DataFolder, string ResourceFolder, ContentBuildResult Result);
}
