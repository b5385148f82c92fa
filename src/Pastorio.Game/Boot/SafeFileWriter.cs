namespace Pastorio.Boot;

/// <summary>
/// Writes files so that only a complete one ever carries its name: the bytes go to a temporary ".part" name
/// beside it, which is flushed to disk and renamed over the target at the end (the engine's
/// <see cref="AtomicFile"/>); a failed or interrupted write leaves no file that counts as present.
/// </summary>
public static class SafeFileWriter
{
    public const string PartialSuffix = AtomicFile.PartialSuffix;

    /// <summary>Copies <paramref name="source"/> to <paramref name="target"/> through a temporary file.</summary>
    public static Task CopyAsync(string source, string target, CancellationToken cancellationToken = default) =>
        AtomicFile.CopyAsync(source, target, cancellationToken);
}
