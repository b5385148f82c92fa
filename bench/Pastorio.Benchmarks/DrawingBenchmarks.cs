/*
 * Builds a scene of 1,000 units, each a sorting group with a body and a shadow sprite, plus a
 * drawer of 200 labels, and times RenderSystem.DrawFrame over it. Setup draws one frame itself, so
 * first-draw work falls outside the measurement. The scene does not change afterwards, so each
 * measured frame handles the same input.
 */
using BenchmarkDotNet.Attributes;

namespace Pastorio.Benchmarks;

/// <summary>One frame's draw-list build: 2,000 sorted sprites (units in sorting groups and plain tiles) and 200 labels into the headless display list.</summary>
[MemoryDiagnoser]
public class DrawingBenchmarks
{
    private EngineHost _host = null!;
    private RenderSystem _render = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = EngineHost.CreateHeadless();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 30f;
        var catalog = new PlaceholderCatalog();
        // The fixed seed gives the same layout on every run.
        var random = new Random(1);
        for (var i = 0; i < 1000; i++)
        {
            // A unit: a sorting group with a body and a shadow.
            var unit = new GameObject("unit" + i);
            unit.Transform.Position = new Vector3(random.Next(-50, 50), random.Next(-30, 30), -5f);
            var group = unit.AddComponent<SortingGroup>();
            group.SortingLayer = SortingLayers.Unit;
            // X stays within -50 to 49, so the distance of Y from zero decides the order first and
            // X breaks ties: X = -12, Y = 7 gives -12 + 700 + 10000 = 10688.
            group.SortingOrder = (int)(unit.Transform.Position.X + MathF.Abs(unit.Transform.Position.Y) * 100f) + 10000;
            AddSprite(unit.Transform, catalog.GetSprite("Ani_Sheep_" + (i % 40))!, 1);
            AddSprite(unit.Transform, catalog.GetSprite("unitShadow_new")!, 0);
        }
        var drawer = new Labels(200);
        _render = RenderSystem.Of(_host);
        _render.AddCameraDrawer(drawer);
        _render.DrawFrame();
    }

    private static void AddSprite(Transform parent, Sprite sprite, int order)
    {
        var go = new GameObject(sprite.Name);
        go.Transform.SetParent(parent, keepWorld: false);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int BuildDrawList()
    {
        _render.DrawFrame();
        return _render.DisplayList!.Items.Count;
    }

    private sealed class Labels : ICameraDrawer
    {
        private readonly string[] _texts;

        public Labels(int count)
        {
            _texts = new string[count];
            // Made up front so that drawing builds no strings.
            for (var i = 0; i < count; i++) _texts[i] = "Lv " + i + " 농장";
        }

        public void DrawCamera(Camera camera, IRenderBackend backend)
        {
            for (var i = 0; i < _texts.Length; i++)
            {
                // Twenty labels to a row, 3 units apart: label 47 is in column 7, row 2, at (-9,
                // -9).
                var at = new Vector2(i % 20 * 3f - 30f, i / 20 * 3f - 15f);
                backend.DrawText(_texts[i], null, 0.5f, at, Color.White);
            }
        }
    }
}
