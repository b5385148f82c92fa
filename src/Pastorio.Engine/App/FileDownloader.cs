using System.Security.Cryptography;

namespace Pastorio.Engine.App;

/// <summary>
/// Downloads a file over HTTP. The bytes go to a temporary ".part" name in the target folder, which is
/// flushed to disk and renamed to the target only when the whole body has arrived and matches what the
/// caller expects of it (its length, its SHA-256 hash); a failed, refused or cancelled download leaves no
/// partial file (and an older file of the same name untouched).
/// </summary>
public static class FileDownloader
{
    private static readonly Lazy<HttpClient> _shared = new(() => new HttpClient { Timeout = TimeSpan.FromMinutes(10) });

    /// <summary>Downloads <paramref name="address"/> to <paramref name="path"/>; progress runs from 0 to 1 where the length is known.</summary>
    public static Task DownloadAsync(Uri address, string path, IProgress<double>? progress = null, CancellationToken cancel = default, HttpClient? client = null) =>
        DownloadAsync(address, path, default, progress, cancel, client);

    /// <summary>
    /// As <see cref="DownloadAsync(Uri, string, IProgress{double}, CancellationToken, HttpClient)"/>, and the file is
    /// kept only when it matches <paramref name="expected"/>; otherwise an <see cref="InvalidDataException"/> says why.
    /// </summary>
    public static async Task DownloadAsync(Uri address, string path, DownloadExpectation expected, IProgress<double>? progress = null, CancellationToken cancel = default, HttpClient? client = null)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
            throw new ArgumentException("Only http and https downloads are supported.", nameof(address));
        var hash = expected.Sha256 is null ? null : ParseHash(expected.Sha256);
        using var response = await (client ?? _shared.Value).GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        var length = response.Content.Headers.ContentLength;
        if (expected.Length is { } listed && length is { } announced && announced != listed)
            throw new InvalidDataException($"The server announces {announced} bytes for '{Path.GetFileName(path)}'; {listed} were expected.");
        using var hasher = hash is null ? null : IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        await using var source = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        await FileReplace.WriteAsync(path, async (target, ct) =>
        {
            var buffer = new byte[81920];
            long received = 0;
            int read;
            while ((read = await source.ReadAsync(buffer, ct).ConfigureAwait(false)) > 0)
            {
                received += read;
                if (expected.Length is { } most && received > most)
                    throw new InvalidDataException($"'{Path.GetFileName(path)}' runs past the {most} bytes expected.");
                await target.WriteAsync(buffer.AsMemory(0, read), ct).ConfigureAwait(false);
                hasher?.AppendData(buffer, 0, read);
                if (length > 0) progress?.Report(Math.Min(1.0, (double)received / length.Value));
            }
            if (length is { } announcedLength && received != announcedLength)
                throw new IOException($"Download ended after {received} of {announcedLength} bytes.");
            if (expected.Length is { } exact && received != exact)
                throw new InvalidDataException($"'{Path.GetFileName(path)}' is {received} bytes; {exact} were expected.");
            if (hasher is not null && !CryptographicOperations.FixedTimeEquals(hasher.GetHashAndReset(), hash!))
                throw new InvalidDataException($"'{Path.GetFileName(path)}' does not have the expected SHA-256 hash.");
        }, FileReplace.PartialSuffix, cancel).ConfigureAwait(false);
        progress?.Report(1.0);
    }

    private static byte[] ParseHash(string hex)
    {
        try
        {
            var bytes = Convert.FromHexString(hex);
            if (bytes.Length == SHA256.HashSizeInBytes) return bytes;
        }
        catch (FormatException)
        {
        }
        throw new InvalidDataException($"'{hex}' is not a SHA-256 hash in hexadecimal.");
    }
}
