namespace Pastorio.Engine.App;

/// <summary>
/// Writes a file so that readers see either the old or the new content, never a part: through a temporary
/// file beside it that is flushed to disk before it is renamed over the target (see <see cref="FileReplace"/>).
/// </summary>
public static class AtomicFile
{
    /// <summary>The suffix of the temporary file of a copy or a download.</summary>
    public const string PartialSuffix = FileReplace.PartialSuffix;

    public static void Write(string path, ReadOnlySpan<byte> bytes) => Write(path, bytes, null);

    /// <summary>As <see cref="Write(string, ReadOnlySpan{byte})"/>, the file readable and writable by its owner alone.</summary>
    public static void WriteOwnerOnly(string path, ReadOnlySpan<byte> bytes) => Write(path, bytes, null, ownerOnly: true);

    internal static void Write(string path, ReadOnlySpan<byte> bytes, Action? beforeCommit, bool ownerOnly = false)
    {
        // The span cannot enter the callback, so the one copy is made here.
        var copy = bytes.ToArray();
        FileReplace.Write(path, stream => stream.Write(copy), FileReplace.TemporarySuffix, ownerOnly, beforeCommit);
    }

    public static void WriteAllText(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Copies <paramref name="source"/> to <paramref name="target"/> through a temporary ".part" file, flushed to
    /// disk before the rename; a failed copy leaves the target as it was and no temporary file.
    /// </summary>
    public static async Task CopyAsync(string source, string target, CancellationToken cancel = default)
    {
        await using var input = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.Read, 81920, useAsync: true);
        await FileReplace.WriteAsync(target, (output, ct) => input.CopyToAsync(output, ct), PartialSuffix, cancel).ConfigureAwait(false);
    }

    /// <summary>
    /// Deletes the temporary and partial files that interrupted writes left directly in the folder (their own
    /// names only: "." + a name + "." + 32 hexadecimal digits + ".tmp" or ".part"). Answers how many went.
    /// </summary>
    public static int RemoveLeftovers(string folder) => FileReplace.RemoveLeftovers(folder);

    /// <summary>True for a name that the temporary file of an atomic write, copy or download carries.</summary>
    public static bool IsLeftover(string fileName) => FileReplace.IsLeftover(fileName);
}
