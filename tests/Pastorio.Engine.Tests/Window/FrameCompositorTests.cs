using Pastorio.Engine.Raylib;

namespace Pastorio.Engine.Tests.Window;

/// <summary>
/// The compositor against a small software rasteriser: whatever it leaves out (cells hidden behind
/// opaque quads, cells that did not change) the window must show the picture that drawing every quad
/// in order gives. Scenes are laid on quarter pixels with power-of-two scales, so both roads compute
/// the same texture coordinates to the bit and the pictures can be compared exactly. The window's size
/// is no multiple of the cell, so its last cells are partial.
/// </summary>
public sealed class FrameCompositorTests
{
    private const int Width = 203;
    private const int Height = 117;
    private static readonly Raylib_cs.Color Background = new(38, 52, 40, 255);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Composed_frames_show_what_drawing_every_quad_shows(int seed)
    {
        var random = new Random(seed);
        var scene = Scene.Random(random, 60);
        var kept = new Canvas();
        var keptCompositor = new FrameCompositor { Background = Background, KeepsLastFrame = true };
        var whole = new Canvas();
        var wholeCompositor = new FrameCompositor { Background = Background, KeepsLastFrame = false };
        long plainPixels = 0;
        for (var frame = 0; frame < 12; frame++)
        {
            var reference = new Canvas();
            var plain = new FrameCompositor { Background = Background, Enabled = false };
            Draw(plain, scene, reference);
            Draw(keptCompositor, scene, kept);
            Draw(wholeCompositor, scene, whole);
            Assert.Equal(0, reference.CountDifferences(whole));
            Assert.Equal(0, reference.CountDifferences(kept));
            plainPixels += reference.TotalPixels;
            scene.Change(random);
        }
        // Something was left out along the way: hidden quads or parts of them, and unchanged cells.
        Assert.True(whole.TotalPixels < plainPixels, $"{whole.TotalPixels} pixels drawn whole against {plainPixels}");
        Assert.True(kept.TotalPixels < whole.TotalPixels, $"{kept.TotalPixels} pixels drawn with the last frame kept against {whole.TotalPixels}");
    }

    [Fact]
    public void Cells_behind_an_opaque_quad_are_not_drawn_and_an_unchanged_frame_draws_nothing()
    {
        var scene = new Scene();
        // A translucent quad under an opaque one that covers it all but its right edge.
        scene.Quads.Add(Scene.Upright(Texture.Solid, 8, 8, 96, 64, new Raylib_cs.Color(200, 10, 10, 120)));
        scene.Quads.Add(Scene.Upright(Texture.Opaque, 0, 0, 96, 64, new Raylib_cs.Color(255, 255, 255, 255)));
        var compositor = new FrameCompositor { Background = Background, KeepsLastFrame = true };
        var canvas = new Canvas();

        Draw(compositor, scene, canvas);
        // The opaque quad covers the cells inside it but for its outer ring (whose filtering may reach past
        // its texels), and there the lower quad is not drawn.
        const int cell = FrameCompositor.CellSize;
        Assert.Equal(96 * 64 - (96 / cell - 2) * (64 / cell - 2) * cell * cell, canvas.PixelsDrawn(0));
        Assert.Equal(96 * 64, canvas.PixelsDrawn(1));

        canvas.ResetCounts();
        Draw(compositor, scene, canvas);
        Assert.Equal(0, canvas.Quads);
        Assert.Equal(0, compositor.DrawnCells);

        // One quad moves: only the cells it left and entered are drawn again.
        scene.Quads[1] = Scene.Upright(Texture.Opaque, 0, 16, 96, 64, new Raylib_cs.Color(255, 255, 255, 255));
        canvas.ResetCounts();
        Draw(compositor, scene, canvas);
        Assert.InRange(compositor.DrawnCells, 1, (104 + cell - 1) / cell * ((80 + cell - 1) / cell));
        var reference = new Canvas();
        Draw(new FrameCompositor { Background = Background, Enabled = false }, scene, reference);
        Assert.Equal(0, reference.CountDifferences(canvas));
    }

    [Fact]
    public void A_dim_over_the_whole_window_shows_around_a_popup_drawn_over_it()
    {
        var scene = new Scene();
        scene.Quads.Add(Scene.Upright(Texture.Opaque, 0, 0, Width, Height, new Raylib_cs.Color(255, 255, 255, 255)));
        scene.Quads.Add(Scene.Upright(Texture.Soft, 0, 0, Width, Height, new Raylib_cs.Color(0, 0, 0, 153)));
        scene.Quads.Add(Scene.Upright(Texture.Solid, 40, 24, 96, 64, new Raylib_cs.Color(60, 90, 140, 255)));
        var canvas = new Canvas();
        Draw(new FrameCompositor { Background = Background }, scene, canvas);
        var reference = new Canvas();
        Draw(new FrameCompositor { Background = Background, Enabled = false }, scene, reference);
        Assert.Equal(0, reference.CountDifferences(canvas));
        // The dim is left out under the popup's inner cells only.
        Assert.InRange(canvas.PixelsDrawn(1), Width * Height - 96 * 64, Width * Height - 1);
    }

    [Fact]
    public void See_through_texels_and_tints_do_not_hide_what_lies_behind()
    {
        foreach (var (texture, alpha, least) in new[] { (Texture.Holed, (byte)255, 16 * 32), (Texture.Opaque, (byte)254, 64 * 64) })
        {
            var scene = new Scene();
            scene.Quads.Add(Scene.Upright(Texture.Solid, 0, 0, 64, 64, new Raylib_cs.Color(0, 0, 250, 255)));
            scene.Quads.Add(Scene.Upright(texture, 0, 0, 64, 64, new Raylib_cs.Color((byte)255, (byte)255, (byte)255, alpha)));
            var canvas = new Canvas();
            Draw(new FrameCompositor { Background = Background }, scene, canvas);
            // The quad below shows through the hole (4 texels across, 8 down, drawn 4 times as large), and
            // all through a tint that lets anything through.
            Assert.InRange(canvas.PixelsDrawn(0), least, 64 * 64);
            var reference = new Canvas();
            Draw(new FrameCompositor { Background = Background, Enabled = false }, scene, reference);
            Assert.Equal(0, reference.CountDifferences(canvas));
        }
    }

    private static void Draw(FrameCompositor compositor, Scene scene, Canvas canvas)
    {
        compositor.Begin(Width, Height);
        foreach (var quad in scene.Quads)
        {
            ref var q = ref compositor.Add();
            q = quad;
        }
        canvas.Frame(scene);
        compositor.Compose(canvas);
    }

    /// <summary>Test textures: RGBA images a sink samples by nearest texel.</summary>
    private sealed class Texture
    {
        public static readonly Texture Solid = new(1, 4, 4, (_, _) => (255, 255, 255, 255));
        public static readonly Texture Opaque = new(2, 16, 16, (x, y) => ((byte)(x * 16), (byte)(y * 16), 90, 255));
        public static readonly Texture Holed = new(3, 16, 16, (x, y) => ((byte)(x * 16), 200, (byte)(y * 16), (byte)(x >= 6 && x < 10 && y >= 4 && y < 12 ? 0 : 255)));
        public static readonly Texture Soft = new(4, 8, 8, (x, y) => (220, (byte)(x * 30), (byte)(y * 30), (byte)(40 + x * 25)));
        public static readonly Texture[] All = [Solid, Opaque, Holed, Soft];

        private Texture(uint id, int width, int height, Func<int, int, (byte R, byte G, byte B, byte A)> paint)
        {
            Id = id;
            W = width;
            H = height;
            Rgba = new byte[width * height * 4];
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var (r, g, b, a) = paint(x, y);
                    var at = (y * width + x) * 4;
                    (Rgba[at], Rgba[at + 1], Rgba[at + 2], Rgba[at + 3]) = (r, g, b, a);
                }
            }
            Opacity = new QuadOpacity(new OpacityMap(Rgba, width, height), width, height, 0f, 0f);
        }

        public uint Id { get; }
        public int W { get; }
        public int H { get; }
        public byte[] Rgba { get; }
        public QuadOpacity Opacity { get; }

        public static Texture Of(uint id) => All.First(t => t.Id == id);
    }

    private sealed class Scene
    {
        public List<FrameQuad> Quads { get; } = new();

        public static FrameQuad Upright(Texture texture, float x, float y, float w, float h, Raylib_cs.Color color, bool mirrored = false)
        {
            var q = new FrameQuad
            {
                Texture = texture.Id,
                TopLeft = new(x, y),
                BottomLeft = new(x, y + h),
                BottomRight = new(x + w, y + h),
                TopRight = new(x + w, y),
                U0 = mirrored ? 1f : 0f,
                U1 = mirrored ? 0f : 1f,
                VTop = 0f,
                VBottom = 1f,
                Color = color,
                Opacity = texture.Opacity,
            };
            return q;
        }

        public static Scene Random(Random random, int count)
        {
            var scene = new Scene();
            for (var i = 0; i < count; i++) scene.Quads.Add(RandomQuad(random));
            return scene;
        }

        /// <summary>Moves, retints, adds or takes away a few quads, the rest staying as they were.</summary>
        public void Change(Random random)
        {
            for (var n = random.Next(1, 4); n > 0; n--)
            {
                var i = random.Next(Quads.Count);
                switch (random.Next(4))
                {
                    case 0:
                        Quads[i] = Moved(Quads[i], random.Next(-8, 9) / 4f, random.Next(-8, 9) / 4f);
                        break;
                    case 1:
                        var q = Quads[i];
                        q.Color = RandomColor(random);
                        Quads[i] = q;
                        break;
                    case 2:
                        Quads.Insert(i, RandomQuad(random));
                        break;
                    default:
                        if (Quads.Count > 10) Quads.RemoveAt(i);
                        break;
                }
            }
        }

        private static FrameQuad Moved(FrameQuad q, float dx, float dy)
        {
            var d = new System.Numerics.Vector2(dx, dy);
            q.TopLeft += d;
            q.BottomLeft += d;
            q.BottomRight += d;
            q.TopRight += d;
            return q;
        }

        private static FrameQuad RandomQuad(Random random)
        {
            var texture = Texture.All[random.Next(Texture.All.Length)];
            var x = random.Next(-40, Width) + random.Next(4) / 4f;
            var y = random.Next(-40, Height) + random.Next(4) / 4f;
            var scale = 1 << random.Next(0, 3);
            var w = texture.W * scale;
            var h = texture.H * scale;
            var kind = random.Next(10);
            FrameQuad q;
            if (kind < 7)
            {
                q = Upright(texture, x, y, w, h, RandomColor(random), mirrored: random.Next(4) == 0);
            }
            else if (kind < 9)
            {
                // A turned sprite.
                var angle = (float)(random.NextDouble() * Math.PI);
                var across = new System.Numerics.Vector2(MathF.Cos(angle), MathF.Sin(angle)) * w;
                var down = new System.Numerics.Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * h;
                var tl = new System.Numerics.Vector2(x, y);
                q = Upright(texture, 0, 0, 1, 1, RandomColor(random));
                (q.TopLeft, q.TopRight, q.BottomLeft, q.BottomRight) = (tl, tl + across, tl + down, tl + across + down);
            }
            else
            {
                // A triangle of a solid fill, its corners off the quarter pixels: a pixel centre lying exactly on a
                // slanted edge may fall either side once the edge is cut, on a GPU as here.
                q = Upright(Texture.Solid, 0, 0, 1, 1, RandomColor(random));
                q.TopLeft = new(x + 0.31f, y + 0.17f);
                q.BottomLeft = new(x + w + 0.13f, y + h / 3f + 0.29f);
                q.BottomRight = q.TopRight = new(x + w / 4f + 0.37f, y + h + 0.11f);
            }
            if (random.Next(5) == 0)
            {
                q.Clipped = true;
                q.ClipX0 = (short)random.Next(0, Width / 2);
                q.ClipY0 = (short)random.Next(0, Height / 2);
                q.ClipX1 = (short)(q.ClipX0 + random.Next(8, Width / 2));
                q.ClipY1 = (short)(q.ClipY0 + random.Next(8, Height / 2));
            }
            return q;
        }

        private static Raylib_cs.Color RandomColor(Random random) =>
            new((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)(random.Next(3) == 0 ? random.Next(256) : 255));
    }

    /// <summary>A window of float pixels that draws quads as the GPU would (pixel centres, nearest texels, alpha blending).</summary>
    private sealed class Canvas : IQuadSink
    {
        private readonly float[] _rgb = new float[Width * Height * 3];
        private readonly Dictionary<uint, int> _pixelsDrawn = new();
        private (int X, int Y, int W, int H)? _scissor;
        private Scene? _scene;

        public int Quads { get; private set; }

        public long TotalPixels { get; private set; }

        public void Frame(Scene scene) => _scene = scene;

        public void ResetCounts()
        {
            Quads = 0;
            _pixelsDrawn.Clear();
        }

        /// <summary>Pixels drawn for quads of the scene's quad at <paramref name="index"/>'s texture and colour.</summary>
        public int PixelsDrawn(int index)
        {
            var q = _scene!.Quads[index];
            return _pixelsDrawn.GetValueOrDefault(Key(q.Texture, q.Color));
        }

        public int CountDifferences(Canvas other)
        {
            var count = 0;
            for (var i = 0; i < _rgb.Length; i += 3)
            {
                if (_rgb[i] != other._rgb[i] || _rgb[i + 1] != other._rgb[i + 1] || _rgb[i + 2] != other._rgb[i + 2]) count++;
            }
            return count;
        }

        public void Scissor((int X, int Y, int W, int H)? rect) => _scissor = rect;

        public void Fill(float x0, float y0, float x1, float y1, Raylib_cs.Color color)
        {
            var white = new System.Numerics.Vector2(0.5f, 0.5f);
            Quad(Texture.Solid.Id, new(x0, y0), white, new(x0, y1), white, new(x1, y1), white, new(x1, y0), white, color);
        }

        public void Quad(uint texture, System.Numerics.Vector2 p0, System.Numerics.Vector2 uv0, System.Numerics.Vector2 p1, System.Numerics.Vector2 uv1,
            System.Numerics.Vector2 p2, System.Numerics.Vector2 uv2, System.Numerics.Vector2 p3, System.Numerics.Vector2 uv3, Raylib_cs.Color color)
        {
            Quads++;
            Triangle(texture, (p0, uv0), (p1, uv1), (p2, uv2), color);
            Triangle(texture, (p0, uv0), (p2, uv2), (p3, uv3), color);
        }

        /// <summary>A triangle as the GPU fills it: pixel centres inside, those on an edge only on its top or left side.</summary>
        private void Triangle(uint texture, (System.Numerics.Vector2 P, System.Numerics.Vector2 Uv) a, (System.Numerics.Vector2 P, System.Numerics.Vector2 Uv) b,
            (System.Numerics.Vector2 P, System.Numerics.Vector2 Uv) c, Raylib_cs.Color color)
        {
            var area = Edge(a.P, b.P, c.P);
            if (area == 0f) return;
            if (area < 0f)
            {
                (b, c) = (c, b);
                area = -area;
            }
            var image = Texture.Of(texture);
            var key = Key(texture, color);
            var minX = (int)MathF.Floor(MathF.Min(a.P.X, MathF.Min(b.P.X, c.P.X)));
            var maxX = (int)MathF.Ceiling(MathF.Max(a.P.X, MathF.Max(b.P.X, c.P.X)));
            var minY = (int)MathF.Floor(MathF.Min(a.P.Y, MathF.Min(b.P.Y, c.P.Y)));
            var maxY = (int)MathF.Ceiling(MathF.Max(a.P.Y, MathF.Max(b.P.Y, c.P.Y)));
            for (var py = Math.Max(0, minY); py < Math.Min(Height, maxY); py++)
            {
                for (var px = Math.Max(0, minX); px < Math.Min(Width, maxX); px++)
                {
                    if (_scissor is { } s && (px < s.X || px >= s.X + s.W || py < s.Y || py >= s.Y + s.H)) continue;
                    var p = new System.Numerics.Vector2(px + 0.5f, py + 0.5f);
                    var w0 = Edge(b.P, c.P, p);
                    var w1 = Edge(c.P, a.P, p);
                    var w2 = Edge(a.P, b.P, p);
                    if (!Covers(w0, b.P, c.P) || !Covers(w1, c.P, a.P) || !Covers(w2, a.P, b.P)) continue;
                    var uv = (a.Uv * w0 + b.Uv * w1 + c.Uv * w2) / area;
                    // A cut quad's coordinates come out of a division a rounding away from the whole quad's, so
                    // the texel is found a hair in: texel edges of these scenes lie at least 1/256 texel apart.
                    var tx = Math.Clamp((int)MathF.Floor(uv.X * image.W + 1e-4f), 0, image.W - 1);
                    var ty = Math.Clamp((int)MathF.Floor(uv.Y * image.H + 1e-4f), 0, image.H - 1);
                    var at = (ty * image.W + tx) * 4;
                    var alpha = image.Rgba[at + 3] / 255f * (color.A / 255f);
                    var o = (py * Width + px) * 3;
                    _rgb[o] = image.Rgba[at] / 255f * (color.R / 255f) * alpha + _rgb[o] * (1f - alpha);
                    _rgb[o + 1] = image.Rgba[at + 1] / 255f * (color.G / 255f) * alpha + _rgb[o + 1] * (1f - alpha);
                    _rgb[o + 2] = image.Rgba[at + 2] / 255f * (color.B / 255f) * alpha + _rgb[o + 2] * (1f - alpha);
                    _pixelsDrawn[key] = _pixelsDrawn.GetValueOrDefault(key) + 1;
                    TotalPixels++;
                }
            }
        }

        private static float Edge(System.Numerics.Vector2 a, System.Numerics.Vector2 b, System.Numerics.Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

        // On an edge, a centre belongs to one of the two triangles sharing it: the edge's direction decides.
        private static bool Covers(float w, System.Numerics.Vector2 a, System.Numerics.Vector2 b) =>
            w > 0f || (w == 0f && (b.Y - a.Y > 0f || (b.Y == a.Y && b.X < a.X)));

        private static uint Key(uint texture, Raylib_cs.Color c) => texture * 0x01000193u ^ (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);
    }
}
