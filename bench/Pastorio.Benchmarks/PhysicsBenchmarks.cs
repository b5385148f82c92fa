/*
 * Places 2,000 unmoving colliders once in a headless host, then times a single point query against
 * them. The fixed random seed gives the same field on each run, and setup and measurement share
 * one hit list, whose storage is kept between queries.
 */
using BenchmarkDotNet.Attributes;

namespace Pastorio.Benchmarks;

/// <summary>A point query over 2,000 colliders (footprint diamonds and touch boxes), as a tap on the field makes.</summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private readonly List<Collider2D> _hits = new(16);
    private EngineHost _host = null!;
    private Vector2 _point;

    [GlobalSetup]
    public void Setup()
    {
        _host = EngineHost.CreateHeadless();
        var random = new Random(3);
        Vector2[] diamond = [new(0f, 0f), new(1f, -0.5f), new(0f, -1f), new(-1f, -0.5f)];
        for (var i = 0; i < 2000; i++)
        {
            var go = new GameObject("c" + i) { Layer = 9 };
            // The upper bounds are exclusive, so x runs from -50 to 49 and y from -50 to -1.
            go.Transform.Position = new Vector3(random.Next(-50, 50), random.Next(-50, 0), 0f);
            if (i % 2 == 0) go.AddComponent<PolygonCollider2D>().SetPath(diamond);
            else go.AddComponent<BoxCollider2D>().Size = new Vector2(1.4f, 1.8f);
        }
        _point = new Vector2(3.2f, -20.4f);
        // Runs untimed, so that first-call work and any growth of the list beyond 16 hits stay out
        // of the figures.
        Physics2D.OverlapPoint(_point, _hits);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int PointQuery()
    {
        _hits.Clear();
        return Physics2D.OverlapPoint(_point, _hits);
    }
}
