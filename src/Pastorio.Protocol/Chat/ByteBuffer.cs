using System.Buffers.Binary;
using System.Text;

namespace Pastorio.Protocol;

/// <summary>Big-endian, two's-complement fields at byte offsets of an array. A write past the end throws.</summary>
public static class ByteBuffer
{
    public static void WriteShort(byte[] buffer, int offset, short value) =>
        BinaryPrimitives.WriteInt16BigEndian(buffer.AsSpan(offset, 2), value);

    public static void WriteInt(byte[] buffer, int offset, int value) =>
        BinaryPrimitives.WriteInt32BigEndian(buffer.AsSpan(offset, 4), value);

    public static void WriteLong(byte[] buffer, int offset, long value) =>
        BinaryPrimitives.WriteInt64BigEndian(buffer.AsSpan(offset, 8), value);

    public static void WriteBytes(byte[] buffer, int offset, byte[] value)
    {
        ArgumentNullException.ThrowIfNull(value);
        value.CopyTo(buffer.AsSpan(offset, value.Length));
    }

    public static short ReadShort(byte[] buffer, int offset) => BinaryPrimitives.ReadInt16BigEndian(buffer.AsSpan(offset, 2));

    public static int ReadInt(byte[] buffer, int offset) => BinaryPrimitives.ReadInt32BigEndian(buffer.AsSpan(offset, 4));

    public static long ReadLong(byte[] buffer, int offset) => BinaryPrimitives.ReadInt64BigEndian(buffer.AsSpan(offset, 8));

    /// <summary>The bytes decoded as ASCII text.</summary>
    public static string ReadString(byte[] buffer, int offset, int length) => Encoding.ASCII.GetString(buffer, offset, length);

    /// <summary>A new array holding a copy of the bytes.</summary>
    public static byte[] ReadBytes(byte[] buffer, int offset, int length) => buffer.AsSpan(offset, length).ToArray();
}
