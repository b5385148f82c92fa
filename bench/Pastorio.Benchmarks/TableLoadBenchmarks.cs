/*
 * Compares three ways of reading the same table rows: from the built package, from Base64 text in
 * memory and from JSON files. Setup builds the package first, then binds one delegate per table
 * for the JSON and in-memory ways, so reflection stays out of the timed loops. It also runs each
 * way once and requires equal row counts before anything is measured. Loop drives the same setup,
 * loads and cleanup without BenchmarkDotNet, so it has to call them itself in that order.
 */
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

    /// <summary>Every table's rows repeated this many times (1: the sample tables as they are).</summary>
    [Params(1, 100)]
    public int RowFactor { get; set; } = 1;

    /// <summary>
    /// The temporary content copy this instance made, or null when RowFactor is 1 and the real
    /// content folder is read.
    /// </summary>
    private string? _multiplied;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _host = EngineHost.CreateHeadless();
        var content = ContentBuilder.FindContentRoot(AppContext.BaseDirectory) ?? throw new InvalidOperationException("No content folder found.");
        // Replacing content here makes the package, the JSON paths and the in-memory texts below
        // come from the same multiplied rows.
        if (RowFactor > 1) content = _multiplied = Multiplied(content, RowFactor);
        var built = ContentBuilder.Build(content, Path.Combine(Application.PersistentDataPath, Serializer.DataFolder), Path.Combine(Application.StreamingAssetsPath, BuiltInResources.Folder), writeArt: false);
        _tables = built.Tables.ToList();

        var jsonOf = typeof(TableLoadBenchmarks).GetMethod(nameof(JsonRows), BindingFlags.NonPublic | BindingFlags.Static)!;
        // Tables are matched to row types by simple name, so a table without a type of its exact
        // name in this namespace fails the setup with a missing key. Nested types are left out
        // because they are not rows of a table, and a repeated simple name would make ToDictionary
        // throw.
        var rowTypes = typeof(IDataTable).Assembly.GetTypes().Where(t => t.Namespace == "Pastorio.Data.DataForm" && !t.IsNested).ToDictionary(t => t.Name);
        // Invoking the generic method only creates the closure for one table; the file is read
        // later, each time the delegate is called.
        _jsonLoaders = _tables
            .Select(name => (Func<int>)jsonOf.MakeGenericMethod(rowTypes[name]).Invoke(null, [Path.Combine(content, "tables", name + ".json")])!)
            .ToList();
        var texts = ContentBuilder.ReadTables(content);
        var decodeOf = typeof(TableLoadBenchmarks).GetMethod(nameof(DecodedRows), BindingFlags.NonPublic | BindingFlags.Static)!;
        _memoryDecoders = _tables
            .Select(name => (Func<int>)decodeOf.MakeGenericMethod(rowTypes[name]).Invoke(null, [texts[name]])!)
            .ToList();
        Rows = LoadNrbf();
        // Equal totals guard the comparison: a way that skipped rows would look faster. Only
        // counts are compared, not the rows' contents.
        if (Rows != LoadJson() || Rows != DecodeFromMemory())
        {
            throw new InvalidOperationException("The two paths read different numbers of rows.");
        }

        Console.WriteLine($"// {_tables.Count} tables, {Rows} rows");
    }

    /// <summary>A copy of the content's tables and texts in a temporary folder, each table's rows repeated <paramref name="factor"/> times.</summary>
    private static string Multiplied(string content, int factor)
    {
        // The fresh Guid gives each copy its own folder, so File.Copy, which refuses to overwrite,
        // meets no earlier files.
        var root = Path.Combine(Path.GetTempPath(), "pastorio-tables-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "tables"));
        foreach (var file in Directory.GetFiles(Path.Combine(content, "tables"), "*.json"))
        {
            var rows = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!.AsArray();
            var repeated = new System.Text.Json.Nodes.JsonArray();
            for (var k = 0; k < factor; k++)
            {
                // A JsonNode can have only one parent, so adding the row itself would throw; each
                // repeat needs its own clone. Rows A and B with a factor of 3 become A, B, A, B,
                // A, B.
                foreach (var row in rows) repeated.Add(row!.DeepClone());
            }
            File.WriteAllText(Path.Combine(root, "tables", Path.GetFileName(file)), repeated.ToJsonString());
        }
        CopyFolder(Path.Combine(content, "text"), Path.Combine(root, "text"));
        return root;
    }

    private static void CopyFolder(string from, string to)
    {
        // A missing source folder is accepted, so content without texts still gives a usable copy.
        if (!Directory.Exists(from)) return;
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from)) CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }

    /// <summary>Loads every table <paramref name="rounds"/> times through the package road, printing the mean time of a round.</summary>
    public static void Loop(int rounds, int factor)
    {
        var bench = new TableLoadBenchmarks { RowFactor = factor };
        // Setup has already run each load once, so the rounds below do not include the very first
        // call. A round count above zero is needed for a finite mean.
        bench.Setup();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < rounds; i++) bench.LoadNrbf();
        var nrbf = clock.Elapsed.TotalMilliseconds / rounds;
        clock.Restart();
        for (var i = 0; i < rounds; i++) bench.LoadJson();
        Console.WriteLine($"// {rounds} rounds: NRBF {nrbf:F3} ms, JSON {clock.Elapsed.TotalMilliseconds / rounds:F3} ms a round");
        bench.Cleanup();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        // Only the copy is ever deleted; with a factor of 1 the field is null and the real content
        // stays.
        if (_multiplied is not null) Directory.Delete(_multiplied, recursive: true);
    }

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
            // A new table object on every pass keeps rows held by an earlier instance out of the
            // count.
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

    /// <summary>
    /// The text is captured when the delegate is made, so a call times decoding without any file
    /// access.
    /// </summary>
    private static Func<int> DecodedRows<T>(string base64) where T : class, IRowRecord<T>, new() =>
        () => Serializer.Decode<T>(base64).Count;

    /// <summary>
    /// Reading the file happens inside the delegate, so disk access counts towards the JSON time,
    /// as it does for the package.
    /// </summary>
    private static Func<int> JsonRows<T>(string path) =>
        () => JsonSerializer.Deserialize<List<T>>(File.ReadAllBytes(path))!.Count;
}
