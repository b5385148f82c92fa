namespace Pastorio.Engine;

/// <summary>
/// Downloads a file over HTTP. The bytes go to a temporary name in the target folder, which is
/// renamed to the target only when the whole body has arrived; a failed or cancelled download
/// leaves no partial file (and an older file of the same name untouched).
/// </summary>
public static class FileDownloader
{
    private static readonly Lazy<HttpClient> _shared = new(() => new HttpClient { Timeout = TimeSpan.FromMinutes(10) });

    /// <summary>Downloads <paramref name="address"/> to <paramref name="path"/>; progress runs from 0 to 1 where the length is known.</summary>
    public static async Task DownloadAsync(Uri address, string path, IProgress<double>? progress = null, CancellationToken cancel = default, HttpClient? client = null)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
            throw new ArgumentException("Only http and https downloads are supported.", nameof(address));
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N") + ".part");
        try
        {
            using var response = await (client ?? _shared.Value).GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            response.EnsureSuccessStatusCode();
            var length = response.Content.Headers.ContentLength;
            await using (var source = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false))
            await using (var target = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 81920, useAsync: true))
            {
                var buffer = new byte[81920];
                long received = 0;
                int read;
                while ((read = await source.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
                {
                    await target.WriteAsync(buffer.AsMemory(0, read), cancel).ConfigureAwait(false);
                    received += read;
                    if (length > 0) progress?.Report(Math.Min(1.0, (double)received / length.Value));
                }
                if (length is { } expected && received != expected)
                    throw new IOException($"Download ended after {received} of {expected} bytes.");
                await target.FlushAsync(cancel).ConfigureAwait(false);
            }
            File.Move(temp, path, overwrite: true);
            progress?.Report(1.0);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }
}
