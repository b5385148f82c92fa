using BenchmarkDotNet.Attributes;
using Pastorio.Engine.UI;

namespace Pastorio.Benchmarks;

/// <summary>
/// The inventory list's rebuild: 2,000 entries of animals, buildings, ingredients and dishes weighed by the
/// sort rules (the design-table lookups run against the tables on hand) and sorted stably; and a whole
/// engine frame with the screen of everything open on those entries while its list scrolls by one row a
/// frame, down and back (the recycled rows redrawn from the list as they come into view).
/// </summary>
[MemoryDiagnoser]
public class InventoryBenchmarks
{
    private const int Entries = 2_000;
    private readonly List<InvenAmountInfo> _source = [];
    private readonly List<InvenAmountInfo> _list = new(Entries);
    private EngineHost _host = null!;

    private const float RowStep = 150f;
    private ScrollView _scroll = null!;
    private float _direction = 1f;
    private float _offset;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _host = EngineHost.CreateHeadless();
        int[] bases = [10001, 20001, 100001, 110001];
        for (int i = 0; i < Entries; i++) _source.Add(new InvenAmountInfo { InventoryID = i, ProductNo = bases[i % 4] + (i * 7919 % 500), Amount = 1 + i % 9 });

        _host.SetScreenSize(1280, 720);
        // the screen's package, holding the code-built template it opens from
        ScreenCatalog.RegisterDefaults();
        string package = UIManager.GetUIBundleName(eUIType.Inventory_All);
        string data = Path.Combine(Application.PersistentDataPath, "Data");
        Directory.CreateDirectory(data);
        new Pastorio.Content.Packages.AssetPackageWriter(package).AddTemplate(UIManager.GetUIAssetName(eUIType.Inventory_All)).Save(Path.Combine(data, package));
        ScreenLayer.Create();
        UIManager.Instance.InitManager();
        GameInfo.Instance!._Inventory.Init([.. _source]);
        UIManager.Instance.OpenPopup(eUIType.Inventory_All);
        var screen = (UIInventory_All)UIManager.Instance.GetUI(eUIType.Inventory_All)!;
        _scroll = screen._wrapContent!.GameObject.GetComponentInParent<ScrollView>()!;
        _host.Run(60);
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

    /// <summary>One frame with the inventory open, its list moved by one row; at either end it turns back.</summary>
    [Benchmark]
    public void ScrollFrame()
    {
        float rows = UIInventory.GetMaxRow(Entries) * RowStep;
        if (_offset + RowStep * _direction > rows || _offset + RowStep * _direction < 0f) _direction = -_direction;
        _offset += RowStep * _direction;
        _scroll.MoveBy(new Vector2(0f, RowStep * _direction));
        _host.Step(1f / 60f);
    }

    /// <summary>The same frame with the list at rest: what the open screen costs when nothing comes into view.</summary>
    [Benchmark]
    public void IdleFrame() => _host.Step(1f / 60f);
}
