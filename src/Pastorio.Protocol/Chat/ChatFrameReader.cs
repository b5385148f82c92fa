using System.Buffers.Binary;

namespace Pastorio.Protocol;

/// <summary>
/// Splits a received byte stream into chat frames. Each delivery is appended to the bytes held; then
/// every whole frame (a big-endian signed 16-bit length that counts the 4-byte header, the packet id, the
/// body) is cut off in order. A frame spread over several reads stays held until its last byte arrives.
/// A length below the header's size cannot be framed: the held bytes are dropped and the caller learns
/// the stream is broken. The bytes held never exceed one incomplete frame (under 32 KiB) plus the last delivery.
/// </summary>
public sealed class ChatFrameReader
{
    private byte[] _buffer;
    private int _start;
    private int _count;

    public ChatFrameReader(int initialCapacity = ChatDefine.BufferSize * 2)
    {
        _buffer = new byte[Math.Max(initialCapacity, ChatDefine.PacketHeaderSize)];
    }

    /// <summary>Bytes received but not yet cut off as a frame.</summary>
    public int HeldCount => _count;

    /// <summary>The size of the holding buffer.</summary>
    public int Capacity => _buffer.Length;

    /// <summary>Appends one delivery. Frames handed out earlier become invalid.</summary>
    public void Append(ReadOnlySpan<byte> data)
    {
        if (data.IsEmpty) return;
        if (_start > 0)
        {
            if (_count > 0) _buffer.AsSpan(_start, _count).CopyTo(_buffer);
            _start = 0;
        }
        int needed = _count + data.Length;
        if (needed > _buffer.Length) Array.Resize(ref _buffer, Math.Max(needed, _buffer.Length * 2));
        data.CopyTo(_buffer.AsSpan(_count));
        _count = needed;
    }

    /// <summary>
    /// Cuts off the next whole frame, header included. The span is valid until the next
    /// <see cref="Append"/> or <see cref="Clear"/>.
    /// </summary>
    public ChatFrameStatus TryRead(out ReadOnlySpan<byte> frame)
    {
        frame = default;
        if (_count < 2) return ChatFrameStatus.NeedMore;
        int length = BinaryPrimitives.ReadInt16BigEndian(_buffer.AsSpan(_start, 2));
        if (length < ChatDefine.PacketHeaderSize)
        {
            Clear();
            return ChatFrameStatus.Broken;
        }
        if (length > _count) return ChatFrameStatus.NeedMore;
        frame = _buffer.AsSpan(_start, length);
        _start += length;
        _count -= length;
        if (_count == 0) _start = 0;
        return ChatFrameStatus.Frame;
    }

    /// <summary>Drops every held byte.</summary>
    public void Clear()
    {
        _start = 0;
        _count = 0;
    }
}
