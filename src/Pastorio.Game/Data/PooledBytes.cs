using System.Buffers;

namespace Pastorio.Data;

/// <summary>A byte buffer rented from the shared pool, with the part in use; disposing gives it back.</summary>
public sealed class PooledBytes : IDisposable
{
    private byte[]? _buffer;

    private PooledBytes(byte[] buffer, int length)
    {
        _buffer = buffer;
        Length = length;
    }

    public byte[] Buffer => _buffer ?? throw new ObjectDisposedException(nameof(PooledBytes));

    /// <summary>Where the bytes in use start in <see cref="Buffer"/>.</summary>
    public int Offset { get; set; }

    public int Length { get; set; }

    public ReadOnlySpan<byte> Bytes => Buffer.AsSpan(Offset, Length);

    public Span<byte> WritableBytes => Buffer.AsSpan(Offset, Length);

    public static PooledBytes Rent(int length) => new(ArrayPool<byte>.Shared.Rent(Math.Max(length, 1)), length);

    public void Dispose()
    {
        var buffer = _buffer;
        _buffer = null;
        if (buffer is not null)
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
