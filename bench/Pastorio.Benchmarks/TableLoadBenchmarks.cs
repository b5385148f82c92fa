using System.Reflection;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Pastorio.Content.Building;

namespace Pastorio.Benchmarks;

/// <summary>
/// Loading every table of the sample "dbdata" package from disk (package file, Base64, binary
/// serialisation stream, closed row maps), and decoding the same Base64 texts from memory, against
/// System.Text.Json reading the same rows from the readable content JSON on disk. Divide the allocation by <see cref="Rows"/> for bytes per row.
/// </summary>
[MemoryDiagnoser]
public class TableLoadBenchmarks
{
    private EngineHost _host = null!;
    private List<string> _tables = null!;
    private List<Func<int>> _jsonLoaders = null!;
    private List<Func<int>> _memoryDecoders = null!;

    /// <summary>The number of rows (top-level) that one load of every table reads.</summary>
    public static int Rows { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _host = EngineHost.CreateHeadless();
        var content = ContentBuilder.FindContentRoot(AppContext.BaseDirectory) ?? throw new InvalidOperationException("No content folder found.");
        var built = ContentBuilder.Build(content, Path.Combine(Application.PersistentDataPath, Serializer.DataFolder), Path.Combine(Application.StreamingAssetsPath, BuiltInResources.Folder));
        _tables = built.Tables.ToList();

        var jsonOf = typeof(TableLoadBenchmarks).GetMethod(nameof(JsonRows), BindingFlags.NonPublic | BindingFlags.Static)!;
        var rowTypes = typeof(IDataTable).Assembly.GetTypes().Where(t => t.Namespace == "Pastorio.Data.DataForm" && !t.IsNested).ToDictionary(t => t.Name);
        _jsonLoaders = _tables
            .Select(name => (Func<int>)jsonOf.MakeGenericMethod(rowTypes[name]).Invoke(null, [Path.Combine(content, "tables", name + ".json")])!)
            .ToList();
        var texts = ContentBuilder.ReadTables(content);
        var decodeOf = typeof(TableLoadBenchmarks).GetMethod(nameof(DecodedRows), BindingFlags.NonPublic | BindingFlags.Static)!;
        _memoryDecoders = _tables
            .Select(name => (Func<int>)decodeOf.MakeGenericMethod(rowTypes[name]).Invoke(null, [texts[name]])!)
            .ToList();
        Rows = LoadNrbf();
        if (Rows != LoadJson() || Rows != DecodeFromMemory())
        {
            throw new InvalidOperationException("The two paths read different numbers of rows.");
        }

        Console.WriteLine($"// {_tables.Count} tables, {Rows} rows");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true, Description = "System.Text.Json from content JSON")]
    public int LoadJson()
    {
        var rows = 0;
        foreach (var load in _jsonLoaders)
        {
            rows += load();
        }

        return rows;
    }

    [Benchmark(Description = "Base64 + NRBF from the dbdata package")]
    public int LoadNrbf()
    {
        var rows = 0;
        foreach (var name in _tables)
        {
            var table = DBTableData.CreateTableInstance(name)!;
            table.SetDataTable(name);
            rows += table.Count();
        }

        return rows;
    }

    [Benchmark(Description = "Base64 + NRBF from memory (no file)")]
    public int DecodeFromMemory()
    {
        var rows = 0;
        foreach (var decode in _memoryDecoders)
        {
            rows += decode();
        }

        return rows;
    }

    private static Func<int> DecodedRows<T>(string base64) where T : class, IRowRecord<T>, new() =>
        () => Serializer.Decode<T>(base64).Count;

    private static Func<int> JsonRows<T>(string path) =>
        () => JsonSerializer.Deserialize<List<T>>(File.ReadAllBytes(path))!.Count;
}
