using System.Buffers;

namespace Pastorio.Data;

/// <summary>
/// A byte buffer with the part in use; disposing gives it back. Buffers up to <see cref="MaxPooledLength"/>
/// come from the shared pool; a larger one is allocated for its owner alone and left to the collector, so the
/// pool never keeps a buffer that one large package entry needed.
/// </summary>
public sealed class PooledBytes : IDisposable
{
    /// <summary>The largest buffer that is rented from, and returned to, the shared pool.</summary>
    public const int MaxPooledLength = 1 << 20;

    private byte[]? _buffer;
    private readonly bool _pooled;

    private PooledBytes(byte[] buffer, int length, bool pooled)
    {
        _buffer = buffer;
        Length = length;
        _pooled = pooled;
    }

    public byte[] Buffer => _buffer ?? throw new ObjectDisposedException(nameof(PooledBytes));

    /// <summary>Where the bytes in use start in <see cref="Buffer"/>.</summary>
    public int Offset { get; set; }

    public int Length { get; set; }

    public ReadOnlySpan<byte> Bytes => Buffer.AsSpan(Offset, Length);

    public Span<byte> WritableBytes => Buffer.AsSpan(Offset, Length);

    /// <summary>A buffer of at least <paramref name="length"/> bytes; callers check declared sizes before asking.</summary>
    public static PooledBytes Rent(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        return length <= MaxPooledLength
            ? new PooledBytes(ArrayPool<byte>.Shared.Rent(Math.Max(length, 1)), length, pooled: true)
            : new PooledBytes(GC.AllocateUninitializedArray<byte>(length), length, pooled: false);
    }

    public void Dispose()
    {
        var buffer = _buffer;
        _buffer = null;
        if (buffer is not null && _pooled)
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
