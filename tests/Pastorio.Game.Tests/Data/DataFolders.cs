/*
 * Gives tests the paths and encoded text that the running engine host reads, so a test can put its
 * own data in place before loading it.
 */
using Pastorio.Content.Nrbf;
using Pastorio.Content.Packages;

namespace Pastorio.Game.Tests.Data;

/// <summary>Puts data packages and built-in text resources where the running engine host looks for them.</summary>
internal static class DataFolders
{
    public static string DataFolder => Path.Combine(Application.PersistentDataPath, Serializer.DataFolder);

    public static void WritePackage(string packageName, IReadOnlyDictionary<string, string> textAssets) =>
        DataPackageWriter.Write(Path.Combine(DataFolder, packageName), textAssets);

    public static void WriteResource(string resourcePath, string text)
    {
        var path = BuiltInResources.GetPath(resourcePath);
        // WriteAllText does not create missing folders, so the parent folder must exist before the
        // write; an existing file is overwritten.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public static string Texts(params Language[] rows) => NrbfRowListWriter.ToBase64(RowStreams.ListOf(rows));
}
