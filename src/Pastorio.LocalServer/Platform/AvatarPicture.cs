/*
 * Draws a square picture in memory and encodes it as a PNG by hand, without an imaging library.
 * The id is hashed to a background colour, each pixel is tested against the figure's outline, and
 * the rows are compressed and wrapped in checksummed chunks. The same id gives the same picture.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Pastorio.LocalServer.Platform;

/// <summary>Generated profile pictures: a small PNG in a colour taken from the id, with a lighter head and shoulders on it.</summary>
public static class AvatarPicture
{
    public const int Size = 32;

    private static readonly uint[] _crcTable = BuildCrcTable();

    public static byte[] Create(string uid)
    {
        ArgumentNullException.ThrowIfNull(uid);
        uint hash = 2166136261;
        foreach (var c in uid) hash = unchecked((hash ^ c) * 16777619); // FNV-1a wraps by design
        // Each channel takes seven bits of the hash, so it lies in 64 to 191; the figure's extra
        // 64 then reaches 255 at most and cannot overflow the byte.
        byte r = (byte)(64 + (hash & 0x7F)), g = (byte)(64 + ((hash >> 8) & 0x7F)), b = (byte)(64 + ((hash >> 16) & 0x7F));

        var raw = new byte[Size * (1 + Size * 3)];
        var i = 0;
        for (var y = 0; y < Size; y++)
        {
            // Every PNG row starts with a filter byte, 0 for unfiltered, which makes a row 97
            // bytes and the buffer 3104.
            raw[i++] = 0;
            for (var x = 0; x < Size; x++)
            {
                var centre = IsPerson(x + 0.5f, y + 0.5f);
                raw[i++] = centre ? (byte)(r + 64) : r;
                raw[i++] = centre ? (byte)(g + 64) : g;
                raw[i++] = centre ? (byte)(b + 64) : b;
            }
        }

        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Size);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Size);
        header[8] = 8; // bit depth
        header[9] = 2; // truecolour
        WriteChunk(png, "IHDR", header);
        using (var packed = new MemoryStream())
        {
            // The compressor must be disposed before the bytes are taken, as that writes the end
            // of the zlib data.
            using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw);
            WriteChunk(png, "IDAT", packed.ToArray());
        }
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>A head (a circle in the upper middle) over shoulders (the top of an ellipse standing on the lower edge).</summary>
    private static bool IsPerson(float x, float y)
    {
        // In fractions of the side, the head is centred at (0.5, 0.36) and the shoulders begin at
        // 1.02 - 0.4 = 0.62, about row 20.
        float u = x / Size, v = y / Size;
        float hu = u - 0.5f, hv = v - 0.36f;
        if (hu * hu + hv * hv <= 0.17f * 0.17f) return true;
        float bu = (u - 0.5f) / 0.36f, bv = (v - 1.02f) / 0.4f;
        return bu * bu + bv * bv <= 1f;
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length; the running value is inverted only
        // at the end, so calls can be chained.
        var crc = Crc(Crc(0xFFFFFFFF, typeBytes), data) ^ 0xFFFFFFFF;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint Crc(uint crc, byte[] data)
    {
        foreach (var b in data) crc = _crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
