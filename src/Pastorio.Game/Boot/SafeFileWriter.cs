namespace Pastorio.Boot;

/// <summary>
/// Writes files so that only a complete one ever carries its name: the bytes go to a temporary name beside
/// it, which is renamed over the target at the end; a failed or interrupted write leaves no file that
/// counts as present.
/// </summary>
public static class SafeFileWriter
{
    public const string PartialSuffix = ".part";

    /// <summary>Copies <paramref name="source"/> to <paramref name="target"/> through a temporary file.</summary>
    public static async Task CopyAsync(string source, string target, CancellationToken cancellationToken = default)
    {
        var folder = Path.GetDirectoryName(target);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var partial = target + PartialSuffix;
        try
        {
            await using (var input = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.Read, 81920, useAsync: true))
            await using (var output = new FileStream(partial, FileMode.Create, FileAccess.Write, FileShare.None, 81920, useAsync: true))
            {
                await input.CopyToAsync(output, cancellationToken).ConfigureAwait(false);
            }

            File.Move(partial, target, overwrite: true);
        }
        catch
        {
            TryDelete(partial);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (IOException)
        {
            // The leftover carries the temporary name and never counts as the package.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
