using BenchmarkDotNet.Attributes;
using Pastorio.Engine.UI;

namespace Pastorio.Benchmarks;

/// <summary>
/// A screen of 300 widgets (100 labels among them) in three panels, one clipping: a layout pass
/// (anchors, placement, clip areas, draw order) and the draw-list build into the headless backend.
/// </summary>
[MemoryDiagnoser]
public class WidgetScreenBenchmarks
{
    private EngineHost _host = null!;
    private UIRoot _root = null!;
    private DisplayListBackend _backend = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _host = EngineHost.CreateHeadless();
        _root = UIRoot.Create();
        var screen = UIBuild.Panel(_root, "Screen", 30);
        UIBuild.Sprite(screen, "Dim", "ui", "dim").Stretch().Blocking();
        var list = UIBuild.Panel(screen, "List", 31);
        list.SetClip(Vector2.Zero, new Vector2(600, 500));
        var bar = UIBuild.Panel(_root, "Bar", 10);
        var count = 1;
        for (var row = 0; row < 50; row++)
        {
            var parent = row < 25 ? (UIParent)list : bar;
            var cell = UIBuild.Sprite(parent, "Row" + row, "ui", "row", new Vector2(560, 40)).At(0, 240 - row * 44);
            UIBuild.Sprite(cell, "Icon", "icons", "icon_gold_0", new Vector2(32, 32)).At(-250, 0).WithDepth(1);
            UIBuild.Label(cell, "Name", "[c][FF9100]Item[/c][-] " + row, 20f, new Vector2(300, 30)).WithDepth(2);
            UIBuild.Label(cell, "Count", "x" + row, 20f, new Vector2(80, 30)).At(200, 0).WithDepth(2);
            UIBuild.Widget(cell, "Touch", new Vector2(560, 40)).RaycastTarget = true;
            UIBuild.Button(cell, "Buy", "ui", "btn", new Vector2(60, 30)).At(260, 0);
            count += 6;
        }
        _backend = new DisplayListBackend();
        _host.Run(3);
        if (count != 301) throw new InvalidOperationException($"{count} widgets");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int LayoutAndDrawList()
    {
        _backend.BeginFrame(1280, 720);
        _root.Refresh();
        _root.DrawAll(_backend);
        return _backend.Items.Count;
    }

    /// <summary>A whole engine frame with the screen up: input, pointer layer, updates, layout and drawing through the camera pass.</summary>
    [Benchmark]
    public void Frame() => _host.Step(1f / 60f);
}
