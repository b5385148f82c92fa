using System.IO.Compression;
using System.Reflection;
using Pastorio.Content.Building;
using Pastorio.Content.Packages;

namespace Pastorio.Game.Tests.Data.Mutation;

/// <summary>The repository's sample tables, built as the client receives them, and the readers of each table's rows.</summary>
internal static class SampleFiles
{
    private static readonly Lazy<IReadOnlyList<SampleTable>> _tables = new(BuildTables);

    /// <summary>The sample design tables: name, row-list stream and its Base64 text.</summary>
    public static IReadOnlyList<SampleTable> Tables => _tables.Value;

    /// <summary>The sample tables as one data package, with stored entries (as the content builder writes them).</summary>
    public static byte[] StoredPackage()
    {
        using var buffer = new MemoryStream();
        DataPackageWriter.WriteTo(buffer, Tables.ToDictionary(t => t.Name, t => t.Base64));
        return buffer.ToArray();
    }

    /// <summary>The sample tables as one data package with deflated entries (as another archiver may write it).</summary>
    public static byte[] DeflatedPackage()
    {
        using var buffer = new MemoryStream();
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var table in Tables)
            {
                using var writer = new StreamWriter(archive.CreateEntry(table.Name, CompressionLevel.Optimal).Open());
                writer.Write(table.Base64);
            }
        }

        return buffer.ToArray();
    }

    /// <summary>Where the central directory of an archive starts (the mutations favour it).</summary>
    public static int DirectoryStart(byte[] archive)
    {
        for (var at = archive.Length - 22; at >= 0; at--)
        {
            if (archive[at] == 0x50 && archive[at + 1] == 0x4B && archive[at + 2] == 0x05 && archive[at + 3] == 0x06)
            {
                return BitConverter.ToInt32(archive, at + 16);
            }
        }

        throw new InvalidOperationException("Not an archive.");
    }

    private static IReadOnlyList<SampleTable> BuildTables()
    {
        var content = ContentBuilder.FindContentRoot(AppContext.BaseDirectory) ?? throw new InvalidOperationException("No content folder.");
        var make = typeof(SampleFiles).GetMethod(nameof(Table), BindingFlags.NonPublic | BindingFlags.Static)!;
        var rows = typeof(IDataTable).Assembly;
        return ContentBuilder.ReadTables(content)
            .OrderBy(t => t.Key, StringComparer.Ordinal)
            .Select(t => (SampleTable)make.MakeGenericMethod(rows.GetType("Pastorio.Data.DataForm." + t.Key, throwOnError: true)!).Invoke(null, [t.Key, t.Value])!)
            .ToList();
    }

    private static SampleTable Table<TRow>(string name, string base64) where TRow : class, IRowRecord<TRow>, new() =>
        new(name, base64, Convert.FromBase64String(base64),
            stream => Serializer.DecodeStream<TRow>(stream).Count,
            text => Serializer.DecodeBase64InPlace<TRow>(text).Count);
}

/// <summary>One sample table and its readers: from the row-list stream, and from its Base64 text held as bytes.</summary>
internal sealed record SampleTable(string Name, string Base64, byte[] Stream, Func<byte[], int> ReadStream, Func<PooledBytes, int> ReadText);
