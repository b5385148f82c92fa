/*
 * Holds a picture as one flat byte array and moves it in and out of PNG. FromPng walks the chunks,
 * joins the compressed data, inflates it and undoes the row filters; ToPng runs the same steps the
 * other way, trying the five filters on each row. Both directions share Paeth and the rule that
 * bytes before the first pixel or above the first row count as zero. Draw scales through Resized,
 * which averages source areas, and then composites pixel by pixel through Blend. Pixels is exposed
 * as the live array, so writes to it change the picture directly.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Pastorio.Content.Art;

/// <summary>
/// An 8-bit RGBA picture in memory, read from and written to PNG: 8-bit RGB or RGBA pictures without
/// interlacing are read (what the sample-art script writes), and every picture is written as RGBA with
/// the same bytes for the same pixels. Pixels run row by row from the top left.
/// </summary>
public sealed class RgbaImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    /// <summary>
    /// Built once when the type is initialised; WriteChunk uses it to checksum a byte at a time.
    /// </summary>
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>
    /// Both sides must be at least 1. A new picture is all zero bytes, that is, fully transparent
    /// black.
    /// </summary>
    public RgbaImage(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a size.");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>R, G, B, A per pixel.</summary>
    public byte[] Pixels { get; }

    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            // Offset of the pixel's R byte: in a picture 10 wide, (3, 2) starts at (2 * 10 + 3) *
            // 4 = 92. Callers keep x below Width, since x = Width addresses the first pixel of the
            // next row.
            var i = (y * Width + x) * 4;
            return (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
        }
        set
        {
            var i = (y * Width + x) * 4;
            Pixels[i] = value.R;
            Pixels[i + 1] = value.G;
            Pixels[i + 2] = value.B;
            Pixels[i + 3] = value.A;
        }
    }

    /// <summary>Reads a PNG; throws <see cref="InvalidDataException"/> for anything else or an unsupported kind.</summary>
    public static RgbaImage FromPng(byte[] png)
    {
        ArgumentNullException.ThrowIfNull(png);
        if (png.Length < 8 || !png.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("Not a PNG file.");
        int width = 0, height = 0, channels = 0;
        using var data = new MemoryStream();
        var at = 8;
        while (at + 8 <= png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            // A chunk takes 12 bytes besides its body: 4 for the length, 4 for the type before it
            // and 4 for the checksum after it.
            if (length < 0 || at + 12 + length > png.Length) throw new InvalidDataException("A PNG chunk runs past the file.");
            var body = png.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                var depth = body[8];
                var colour = body[9];
                var interlace = body[12];
                // Colour type 6 is RGBA and 2 is RGB; zero channels marks every other type as
                // unsupported for the check below.
                channels = colour switch { 6 => 4, 2 => 3, _ => 0 };
                if (depth != 8 || channels == 0 || interlace != 0) throw new InvalidDataException($"Only 8-bit RGB or RGBA PNG without interlacing is read (colour type {colour}, depth {depth}).");
            }
            else if (type == "IDAT")
            {
                // A PNG may split its image data over several IDAT chunks that form one zlib
                // stream, so the bodies are joined before inflating.
                data.Write(body);
            }
            else if (type == "IEND")
            {
                break;
            }
            at += 12 + length;
        }
        // The sizes stay 0 when no IHDR was met. A header with a non-positive size stops here too,
        // before any buffer is sized from it.
        if (width <= 0 || height <= 0) throw new InvalidDataException("The PNG has no header.");
        var stride = width * channels;
        // Each row is stored with one filter byte in front: an RGBA picture 2 wide has a stride of
        // 8 and takes 9 bytes a row.
        var raw = new byte[(stride + 1) * height];
        data.Position = 0;
        using (var z = new ZLibStream(data, CompressionMode.Decompress))
        {
            // Throws EndOfStreamException when the data inflates to fewer bytes than the header
            // calls for.
            z.ReadExactly(raw);
        }
        var image = new RgbaImage(width, height);
        // Starts as zeros because the first row is predicted from an empty row above. After each
        // row the two buffers swap, so this one holds the restored bytes that the next row needs.
        var previous = new byte[stride];
        var line = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            raw.AsSpan(y * (stride + 1) + 1, stride).CopyTo(line);
            Unfilter(filter, line, previous, channels);
            for (var x = 0; x < width; x++)
            {
                var o = (y * width + x) * 4;
                image.Pixels[o] = line[x * channels];
                image.Pixels[o + 1] = line[x * channels + 1];
                image.Pixels[o + 2] = line[x * channels + 2];
                image.Pixels[o + 3] = channels == 4 ? line[x * channels + 3] : (byte)255;
            }
            (previous, line) = (line, previous);
        }
        return image;
    }

    /// <summary>The picture as an RGBA PNG (each row with the filter that suits it best, best compression, no extra chunks).</summary>
    public byte[] ToPng()
    {
        using var output = new MemoryStream();
        output.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], Height);
        // Bit depth 8 and colour type 6 (RGBA), matching the four bytes per pixel written below.
        header[8] = 8;
        header[9] = 6;
        WriteChunk(output, "IHDR", header);
        using (var raw = new MemoryStream())
        {
            // Disposing the compressor writes the end of the zlib stream, so this block must close
            // before raw.ToArray() is called; leaveOpen keeps raw from being closed with it.
            using (var z = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
            {
                var stride = Width * 4;
                var previous = new byte[stride];
                var best = new byte[stride];
                var trial = new byte[stride];
                for (var y = 0; y < Height; y++)
                {
                    var line = Pixels.AsSpan(y * stride, stride);
                    // The usual choice: the filter whose output has the smallest sum of magnitudes.
                    var bestFilter = 0;
                    // The first filter tried always beats this, so best holds a row of this
                    // picture line before it is written.
                    var bestCost = long.MaxValue;
                    for (var filter = 0; filter <= 4; filter++)
                    {
                        var cost = Filter(filter, line, previous, trial);
                        // On a tie the lower filter number stays. When a filter wins, the buffers
                        // swap, which keeps its row and frees the other for the next trial.
                        if (cost >= bestCost) continue;
                        bestCost = cost;
                        bestFilter = filter;
                        (best, trial) = (trial, best);
                    }
                    z.WriteByte((byte)bestFilter);
                    z.Write(best);
                    // Keeps the unfiltered bytes, since a reader predicts from restored rows, not
                    // from filtered ones.
                    line.CopyTo(previous);
                }
            }
            WriteChunk(output, "IDAT", raw.ToArray());
        }
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    /// <summary>A copy scaled to the given size by averaging the covered pixels (colour weighted by opacity).</summary>
    public RgbaImage Resized(int width, int height)
    {
        var result = new RgbaImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Each target pixel averages the source rectangle it covers: from 3 pixels wide to
                // 2, the first spans 0 to 1.5 and takes pixel 0 whole and half of pixel 1.
                result[x, y] = Average(x * (float)Width / width, y * (float)Height / height, (x + 1) * (float)Width / width, (y + 1) * (float)Height / height);
            }
        }
        return result;
    }

    /// <summary>Lays <paramref name="picture"/> over this one with its top left at (x, y), scaled to <paramref name="width"/> × <paramref name="height"/>.</summary>
    public void Draw(RgbaImage picture, int x, int y, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(picture);
        if (width <= 0 || height <= 0) return;
        var scaled = width == picture.Width && height == picture.Height ? picture : picture.Resized(width, height);
        for (var py = 0; py < height; py++)
        {
            for (var px = 0; px < width; px++)
            {
                var tx = x + px;
                var ty = y + py;
                // Parts that fall outside this picture are clipped, so x and y may be negative.
                if (tx < 0 || ty < 0 || tx >= Width || ty >= Height) continue;
                Blend(tx, ty, scaled[px, py]);
            }
        }
    }

    /// <summary>Lays one pixel over the pixel at (x, y) ("over" compositing).</summary>
    public void Blend(int x, int y, (byte R, byte G, byte B, byte A) top)
    {
        if (top.A == 0) return;
        var below = this[x, y];
        var ta = top.A / 255f;
        var ba = below.A / 255f;
        // The opacity of both together: the lower pixel shows only through what the top leaves
        // uncovered.
        var a = ta + ba * (1f - ta);
        if (a <= 0f) return;
        // Colours are stored without opacity multiplied in, hence the division by a. Red 200 at
        // alpha 128 over an opaque 100 gives about 200 * 0.502 + 100 * 0.498, rounded to 150.
        byte Mix(byte t, byte b) => (byte)Math.Clamp(MathF.Round((t * ta + b * ba * (1f - ta)) / a), 0f, 255f);
        this[x, y] = (Mix(top.R, below.R), Mix(top.G, below.G), Mix(top.B, below.B), (byte)MathF.Round(a * 255f));
    }

    private (byte, byte, byte, byte) Average(float x0, float y0, float x1, float y1)
    {
        float r = 0f, g = 0f, b = 0f, a = 0f, weight = 0f;
        for (var y = (int)y0; y < Math.Min(Height, (int)MathF.Ceiling(y1)); y++)
        {
            var wy = MathF.Min(y + 1, y1) - MathF.Max(y, y0);
            for (var x = (int)x0; x < Math.Min(Width, (int)MathF.Ceiling(x1)); x++)
            {
                var w = (MathF.Min(x + 1, x1) - MathF.Max(x, x0)) * wy;
                if (w <= 0f) continue;
                var p = this[x, y];
                // Weighting colour by opacity keeps hidden colours out: equal parts of opaque red
                // and transparent black give full red at alpha 128, not a darker red.
                var pa = p.A / 255f * w;
                r += p.R * pa;
                g += p.G * pa;
                b += p.B * pa;
                a += pa;
                weight += w;
            }
        }
        // Nothing visible was covered, so there is no colour to divide out.
        if (a <= 0f || weight <= 0f) return (0, 0, 0, 0);
        return ((byte)MathF.Round(r / a), (byte)MathF.Round(g / a), (byte)MathF.Round(b / a), (byte)MathF.Round(Math.Clamp(a / weight, 0f, 1f) * 255f));
    }

    /// <summary>
    /// Restores the row in place, from left to right: line[i - bpp] must already be restored when
    /// byte i is reached. The additions wrap modulo 256, undoing the wrapped differences of the
    /// filter.
    /// </summary>
    private static void Unfilter(byte filter, byte[] line, byte[] previous, int bpp)
    {
        for (var i = 0; i < line.Length; i++)
        {
            int left = i >= bpp ? line[i - bpp] : 0;
            int up = previous[i];
            int upLeft = i >= bpp ? previous[i - bpp] : 0;
            line[i] = filter switch
            {
                0 => line[i],
                1 => (byte)(line[i] + left),
                2 => (byte)(line[i] + up),
                3 => (byte)(line[i] + ((left + up) >> 1)),
                4 => (byte)(line[i] + Paeth(left, up, upLeft)),
                _ => throw new InvalidDataException($"Unknown PNG filter {filter}."),
            };
        }
    }

    /// <summary>Writes the row filtered into <paramref name="output"/>; answers the sum of the filtered bytes' magnitudes.</summary>
    private static long Filter(int filter, ReadOnlySpan<byte> line, byte[] previous, byte[] output)
    {
        long cost = 0;
        for (var i = 0; i < line.Length; i++)
        {
            int left = i >= 4 ? line[i - 4] : 0;
            int up = previous[i];
            int upLeft = i >= 4 ? previous[i - 4] : 0;
            var value = (byte)(filter switch
            {
                1 => line[i] - left,
                2 => line[i] - up,
                3 => line[i] - ((left + up) >> 1),
                4 => line[i] - Paeth(left, up, upLeft),
                _ => line[i],
            });
            output[i] = value;
            // Reads the byte as a signed difference, so 250 counts as 6, being -6 wrapped.
            cost += value < 128 ? value : 256 - value;
        }
        return cost;
    }

    /// <summary>
    /// Picks the neighbour nearest to left + up - upLeft, with ties going to left, then up. For 10,
    /// 20 and 12 the estimate is 18, the distances are 8, 2 and 6, and 20 is returned. Reading and
    /// writing must agree on this order.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// The length counts only the body, while the checksum covers type and body. The type must be
    /// four ASCII characters to fill its field.
    /// </summary>
    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> body)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, body.Length);
        output.Write(number);
        Span<byte> name = stackalloc byte[4];
        System.Text.Encoding.ASCII.GetBytes(type, name);
        output.Write(name);
        output.Write(body);
        var crc = 0xFFFFFFFFu;
        foreach (var b in name) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        foreach (var b in body) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        BinaryPrimitives.WriteUInt32BigEndian(number, crc ^ 0xFFFFFFFFu);
        output.Write(number);
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            // One step per bit, lowest first, with the reflected CRC-32 polynomial that PNG uses.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
