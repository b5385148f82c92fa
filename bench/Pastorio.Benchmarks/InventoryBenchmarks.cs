using BenchmarkDotNet.Attributes;

namespace Pastorio.Benchmarks;

/// <summary>
/// The inventory list's rebuild: 2,000 entries of animals, buildings, ingredients and dishes weighed by the
/// sort rules (the design-table lookups run against the tables on hand) and sorted stably.
/// </summary>
[MemoryDiagnoser]
public class InventoryBenchmarks
{
    private const int Entries = 2_000;
    private readonly List<InvenAmountInfo> _source = [];
    private readonly List<InvenAmountInfo> _list = new(Entries);
    private EngineHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _host = EngineHost.CreateHeadless();
        int[] bases = [10001, 20001, 100001, 110001];
        for (int i = 0; i < Entries; i++) _source.Add(new InvenAmountInfo { InventoryID = i, ProductNo = bases[i % 4] + (i * 7919 % 500), Amount = 1 + i % 9 });
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int RebuildAndSort()
    {
        _list.Clear();
        _list.AddRange(_source);
        for (int i = 0; i < _list.Count; i++) _list[i].Sort = (int)UIInventory.GetSortWeight(_list[i].ProductNo);
        UIInventory.SortStable(_list);
        return _list[0].ProductNo;
    }
}
