using System.Buffers.Binary;

namespace Pastorio.Platform.Services;

/// <summary>
/// Fetches a profile picture whose address comes from another player's profile: http or https only, with a
/// time-out and a size cap, and only a well-formed PNG or JPEG of sensible size becomes a texture.
/// Anything else answers null.
/// </summary>
public static class AvatarFetcher
{
    public const int MaxBytes = 1 << 20;
    public const int MaxSide = 1024;

    private static HttpClient _client = NewClient(null);

    /// <summary>Replaces the client's transport (tests script the answers); null restores the default.</summary>
    public static void UseHandler(HttpMessageHandler? handler) => _client = NewClient(handler);

    /// <summary>Whether the address is an absolute http or https address.</summary>
    public static bool IsAllowed(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    public static async Task<Texture2D?> FetchAsync(string url, string name, CancellationToken cancellationToken = default)
    {
        if (!IsAllowed(url)) return null;
        try
        {
            using var response = await _client.GetAsync(new Uri(url), HttpCompletionOption.ResponseHeadersRead, cancellationToken).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode || response.Content.Headers.ContentLength > MaxBytes) return null;
            await using var stream = await response.Content.ReadAsStreamAsync(cancellationToken).ConfigureAwait(false);
            var bytes = await ReadCappedAsync(stream, cancellationToken).ConfigureAwait(false);
            return bytes is not null && TryReadSize(bytes, out var width, out var height) ? Texture2D.FromEncoded(name, bytes, width, height) : null;
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or IOException)
        {
            return null;
        }
    }

    /// <summary>The picture's size from a PNG header chunk or a JPEG frame header, within 1..<see cref="MaxSide"/>.</summary>
    public static bool TryReadSize(ReadOnlySpan<byte> data, out int width, out int height)
    {
        width = height = 0;
        if (data.Length >= 24 && data[..8].SequenceEqual((ReadOnlySpan<byte>)[0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A])
            && data.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            width = BinaryPrimitives.ReadInt32BigEndian(data[16..]);
            height = BinaryPrimitives.ReadInt32BigEndian(data[20..]);
        }
        else if (data.Length >= 4 && data[0] == 0xFF && data[1] == 0xD8)
        {
            ReadJpegSize(data, ref width, ref height);
        }
        return width is > 0 and <= MaxSide && height is > 0 and <= MaxSide;
    }

    private static void ReadJpegSize(ReadOnlySpan<byte> data, ref int width, ref int height)
    {
        var i = 2;
        while (i + 9 < data.Length && data[i] == 0xFF)
        {
            var marker = data[i + 1];
            var length = BinaryPrimitives.ReadUInt16BigEndian(data[(i + 2)..]);
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
            {
                height = BinaryPrimitives.ReadUInt16BigEndian(data[(i + 5)..]);
                width = BinaryPrimitives.ReadUInt16BigEndian(data[(i + 7)..]);
                return;
            }
            i += 2 + length;
        }
    }

    private static async Task<byte[]?> ReadCappedAsync(Stream stream, CancellationToken cancellationToken)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancellationToken).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > MaxBytes) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    private static HttpClient NewClient(HttpMessageHandler? handler)
    {
        var client = handler is null ? new HttpClient() : new HttpClient(handler, disposeHandler: false);
        client.Timeout = TimeSpan.FromSeconds(10);
        return client;
    }
}
