namespace Pastorio.Content.Art;

/// <summary>
/// Generated ground textures: square pictures that repeat without a seam, drawn by the map onto its
/// isometric tiles. A pattern gives the look (grass with blades, frosted grass, tilled soil with
/// furrows, fine sand, water with soft ripples, a trodden path, dark locked land) and a colour its hue;
/// the same name, pattern and colour always give the same pixels.
/// </summary>
public static class GroundTiles
{
    public const int Size = 64;

    public static IReadOnlyList<string> Patterns { get; } = ["grass", "snow", "soil", "sand", "water", "path", "locked"];

    /// <summary>A tile of <paramref name="pattern"/> around <paramref name="color"/> (RGB), seeded by <paramref name="name"/>.</summary>
    public static RgbaImage Generate(string name, string pattern, (byte R, byte G, byte B) color)
    {
        ArgumentNullException.ThrowIfNull(name);
        var seed = Hash(name);
        var image = new RgbaImage(Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var shade = pattern switch
                {
                    "grass" => Grass(x, y, seed),
                    "snow" => Snow(x, y, seed),
                    "soil" => Soil(x, y, seed),
                    "sand" => 0.96f + 0.08f * Noise(x, y, 4, seed) + 0.05f * (Cell(x, y, seed + 7) - 0.5f),
                    "water" => Water(x, y, seed),
                    "path" => 0.9f + 0.16f * Noise(x, y, 8, seed) - (Cell(x / 4, y / 4, seed) > 0.85f ? 0.1f : 0f),
                    "locked" => 0.85f + 0.2f * Noise(x, y, 8, seed),
                    _ => throw new InvalidDataException($"'{pattern}' is no ground pattern ({string.Join(", ", Patterns)})."),
                };
                var white = pattern == "snow" ? SnowCover(x, y, seed) : 0f;
                image[x, y] = (Mix(color.R, shade, white), Mix(color.G, shade, white), Mix(color.B, shade, white), 255);
            }
        }
        return image;
    }

    /// <summary>
    /// The tile laid flat as an isometric diamond filling a <paramref name="width"/> × <paramref name="width"/>/2
    /// picture (transparent outside), repeated <paramref name="repeat"/> times along each side.
    /// </summary>
    public static RgbaImage Diamond(RgbaImage tile, int width, int repeat)
    {
        ArgumentNullException.ThrowIfNull(tile);
        var height = width / 2;
        var image = new RgbaImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // The pixel centre in the diamond's own axes: u from the top vertex towards the right one, v towards the left one.
                var px = (x + 0.5f) / width * 2f - 1f;
                var py = (y + 0.5f) / height;
                var u = py + px * 0.5f;
                var v = py - px * 0.5f;
                if (u < 0f || v < 0f || u > 1f || v > 1f) continue;
                var edge = MathF.Min(MathF.Min(u, v), MathF.Min(1f - u, 1f - v));
                var tx = (int)(u * repeat * tile.Width) % tile.Width;
                var ty = (int)(v * repeat * tile.Height) % tile.Height;
                var p = tile[tx, ty];
                var dark = edge < 0.03f ? 0.8f : 1f;
                image[x, y] = ((byte)(p.R * dark), (byte)(p.G * dark), (byte)(p.B * dark), p.A);
            }
        }
        return image;
    }

    private static float Grass(int x, int y, uint seed)
    {
        var shade = 0.92f + 0.14f * Noise(x, y, 16, seed) + 0.06f * (Noise(x, y, 4, seed + 3) - 0.5f);
        // Short blades: a lighter pixel with a darker one below it, scattered.
        var c = Cell(x, y, seed + 11);
        if (c > 0.95f) shade += 0.09f;
        else if (Cell(x, (y + Size - 1) % Size, seed + 11) > 0.95f) shade -= 0.1f;
        return shade;
    }

    private static float Snow(int x, int y, uint seed) => Grass(x, y, seed);

    private static float SnowCover(int x, int y, uint seed)
    {
        // Frosted grass: a light, even cover with soft thicker spots and flecks of fresh snow.
        var cover = 0.3f + 0.12f * Noise(x, y, 16, seed + 5) + 0.08f * Noise(x, y, 4, seed + 9);
        return Cell(x, y, seed + 13) > 0.95f ? 0.8f : cover;
    }

    private static float Soil(int x, int y, uint seed)
    {
        // Furrows run along one side of the tile: a dark groove every eighth row, clods between.
        var row = (y % 8) / 8f;
        var furrow = 0.82f + 0.3f * MathF.Sin(row * MathF.Tau) * 0.5f;
        return furrow + 0.12f * (Noise(x, y, 8, seed) - 0.5f) + (Cell(x, y, seed + 5) > 0.9f ? 0.12f : 0f);
    }

    private static float Water(int x, int y, uint seed)
    {
        var n = Noise(x, y, 16, seed);
        var wave = MathF.Sin((y + n * 10f) / Size * MathF.Tau * 4f);
        return 0.94f + 0.06f * n + (wave > 0.93f ? 0.14f : 0f);
    }

    private static byte Mix(byte channel, float shade, float white)
    {
        var c = Math.Clamp(channel * shade, 0f, 255f);
        return (byte)MathF.Round(c + (250f - c) * white);
    }

    /// <summary>Smooth value noise in 0–1 on a lattice of <paramref name="cell"/> pixels that wraps at the tile's size.</summary>
    private static float Noise(int x, int y, int cell, uint seed)
    {
        var n = Size / cell;
        var fx = x / (float)cell;
        var fy = y / (float)cell;
        int x0 = (int)fx, y0 = (int)fy;
        float tx = Smooth(fx - x0), ty = Smooth(fy - y0);
        float a = Lattice(x0 % n, y0 % n, seed), b = Lattice((x0 + 1) % n, y0 % n, seed);
        float c = Lattice(x0 % n, (y0 + 1) % n, seed), d = Lattice((x0 + 1) % n, (y0 + 1) % n, seed);
        return (a + (b - a) * tx) + ((c + (d - c) * tx) - (a + (b - a) * tx)) * ty;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lattice(int x, int y, uint seed) => Cell(x, y, seed * 31u + 17u);

    /// <summary>A value in 0–1 for one pixel or lattice point.</summary>
    private static float Cell(int x, int y, uint seed)
    {
        var h = seed ^ ((uint)x * 374761393u) ^ ((uint)y * 668265263u);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFF) / 65535f;
    }

    private static uint Hash(string name)
    {
        var h = 2166136261u;
        foreach (var c in name) h = (h ^ c) * 16777619u;
        return h;
    }
}
