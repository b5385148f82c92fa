using BenchmarkDotNet.Attributes;
using Pastorio.Engine.Raylib;

namespace Pastorio.Benchmarks;

/// <summary>
/// The window's frame composition without a GPU: a 1280×720 frame of a dense farm's quads (ground squares,
/// a sprite and a nine-sliced bubble with a word per unit, overlapping as the big farm's units do) composed
/// into a sink that only counts. <see cref="Unchanged"/> composes the same frame again (nothing to draw);
/// <see cref="BubblesBob"/> moves every bubble by a pixel, as their bounce does, so about a third of the
/// window is drawn again.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameCompositorBenchmarks
{
    private const int Width = 1280;
    private const int Height = 720;

    [Params(600, 3000)]
    public int Units { get; set; }

    private readonly FrameCompositor _compositor = new() { KeepsLastFrame = true };
    private readonly CountingSink _sink = new();
    private static readonly OpacityMap Opaque = new(Solid(32, 32, 255), 32, 32);
    private readonly QuadOpacity _ground = new(Opaque, 32f, 32f, 0f, 0f);
    // The bubble's middle reads the opaque map as if it were a texture of 64 texels, the size of the page it lies on.
    private readonly QuadOpacity _bubble = new(Opaque, 64f, 64f, 0f, 0f);
    private readonly QuadOpacity _rimmed = new(new OpacityMap(Rimmed(64, 64), 64, 64), 64f, 64f, 0f, 0f);
    private int _frame;

    [GlobalSetup]
    public void Setup() => Compose(0f);

    /// <summary>Composes the frame at <paramref name="units"/> units <paramref name="frames"/> times, its bubbles bobbing, printing the mean time.</summary>
    public static void Loop(int units, int frames)
    {
        var bench = new FrameCompositorBenchmarks { Units = units };
        bench.Setup();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) bench.BubblesBob();
        Console.WriteLine($"// {frames} frames: {clock.Elapsed.TotalMilliseconds / frames:F3} ms a frame");
    }

    [Benchmark]
    public int Unchanged() => Compose(0f);

    [Benchmark]
    public int BubblesBob() => Compose(++_frame % 2);

    private int Compose(float bob)
    {
        _sink.Quads = 0;
        _compositor.Begin(Width, Height);
        for (var y = 0; y < Height; y += 32)
        {
            for (var x = 0; x < Width; x += 32) Add(1, x, y, 32, 32, _ground, 255);
        }
        var side = (int)MathF.Ceiling(MathF.Sqrt(Units));
        var step = new Vector2(Width / (float)side, Height / (float)side);
        for (var i = 0; i < Units; i++)
        {
            var at = new Vector2(i % side * step.X, i / side * step.Y);
            Add(2, at.X - 24f, at.Y - 16f, 96f, 96f, _rimmed, 255);
            // A bubble of nine slices above it, and a word of four letters.
            var top = at + new Vector2(8f, -40f + bob);
            for (var j = 0; j < 9; j++) Add(2, top.X + j % 3 * 16f, top.Y + j / 3 * 16f, 16f, 16f, j == 4 ? _bubble : null, 255);
            for (var k = 0; k < 4; k++) Add(3, top.X + 4f + k * 10f, top.Y + 14f, 10f, 18f, null, 255);
        }
        _compositor.Compose(_sink);
        return _sink.Quads;
    }

    private void Add(uint texture, float x, float y, float w, float h, QuadOpacity? opacity, byte alpha)
    {
        ref var q = ref _compositor.Add();
        q.Texture = texture;
        q.TopLeft = new Vector2(x, y);
        q.BottomLeft = new Vector2(x, y + h);
        q.BottomRight = new Vector2(x + w, y + h);
        q.TopRight = new Vector2(x + w, y);
        (q.U0, q.VTop, q.U1, q.VBottom) = (0f, 0f, 1f, 1f);
        q.Color = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, alpha);
        q.Opacity = opacity;
    }

    private static byte[] Solid(int w, int h, byte alpha)
    {
        var pixels = new byte[w * h * 4];
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] = alpha;
        return pixels;
    }

    /// <summary>An opaque picture with a see-through rim of 8 pixels, as a unit's picture stands in its frame.</summary>
    private static byte[] Rimmed(int w, int h)
    {
        var pixels = new byte[w * h * 4];
        for (var y = 8; y < h - 8; y++)
        {
            for (var x = 8; x < w - 8; x++) pixels[(y * w + x) * 4 + 3] = 255;
        }
        return pixels;
    }

    private sealed class CountingSink : IQuadSink
    {
        public int Quads;

        public void Quad(uint texture, Vector2 p0, Vector2 uv0, Vector2 p1, Vector2 uv1, Vector2 p2, Vector2 uv2, Vector2 p3, Vector2 uv3, Raylib_cs.Color color) => Quads++;

        public void Scissor((int X, int Y, int W, int H)? rect)
        {
        }

        public void Fill(float x0, float y0, float x1, float y1, Raylib_cs.Color color) => Quads++;
    }
}
