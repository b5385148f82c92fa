using BenchmarkDotNet.Attributes;
using Pastorio.Engine.UI;

namespace Pastorio.Benchmarks;

/// <summary>
/// A recycled list of 10,000 rows (12 items of 50 units in a 500-unit clip area) scrolled by one
/// screen per frame, down to the end and back: the move, the wrap with its row callbacks (texts
/// from a prepared table), the layout pass and the draw-list build.
/// </summary>
[MemoryDiagnoser]
public class WidgetListBenchmarks
{
    private const int Rows = 10_000;
    private const float RowSize = 50f;
    private const float Screen = 500f;
    private EngineHost _host = null!;
    private UIRoot _root = null!;
    private WrapContent _wrap = null!;
    private ScrollView _scroll = null!;
    private DisplayListBackend _backend = null!;
    private string[] _texts = [];
    private float _direction = 1f;
    private float _offset;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _host = EngineHost.CreateHeadless();
        _root = UIRoot.Create();
        _texts = new string[Rows];
        for (var i = 0; i < Rows; i++) _texts[i] = "Row [c][FF9100]" + (i + 1) + "[/c][-]";
        _wrap = UIBuild.List(_root, "List", 20, new Vector2(400, Screen), RowSize, 12, static (parent, name) =>
        {
            var row = UIBuild.Sprite(parent, name, "ui", "row", new Vector2(380, 46));
            UIBuild.Label(row, "Label", "", 20f, new Vector2(300, 40)).WithDepth(1);
            return row;
        });
        _wrap.MinIndex = 1 - Rows;
        _wrap.MaxIndex = 0;
        _wrap.ItemCallback = Fill;
        _scroll = _wrap.GameObject.GetComponentInParent<ScrollView>()!;
        _backend = new DisplayListBackend();
        _host.Run(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int ScrollOneScreen()
    {
        if (_offset + Screen * _direction > (Rows - 10) * RowSize || _offset + Screen * _direction < 0f) _direction = -_direction;
        _offset += Screen * _direction;
        _scroll.MoveBy(new Vector2(0f, Screen * _direction));
        _wrap.Wrap();
        _backend.BeginFrame(1280, 720);
        _root.Refresh();
        _root.DrawAll(_backend);
        return _backend.Items.Count;
    }

    private void Fill(GameObject item, int wrapIndex, int realIndex) =>
        item.Transform.GetChild(0).GameObject.GetComponent<Label>()!.Text = _texts[-realIndex];
}
