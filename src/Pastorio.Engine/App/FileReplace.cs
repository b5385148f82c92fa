using System.Text.RegularExpressions;

namespace Pastorio.Engine.App;

/// <summary>
/// The one way the program replaces a file: the bytes go to a temporary file beside the target, named
/// "." + the target's name + "." + 32 hexadecimal digits + a suffix (".tmp" for writes, ".part" for copies
/// and downloads), which is flushed to disk and only then renamed over the target. A reader, or the next
/// start after a crash, finds the old file or the new one, never a part of one. A write that fails removes its
/// temporary file; one cut short by a kill leaves it behind, for <see cref="RemoveLeftovers"/> at the next start.
/// This file is compiled into the engine and into the content tools, which share no other project.
/// </summary>
internal static partial class FileReplace
{
    public const string TemporarySuffix = ".tmp";
    public const string PartialSuffix = ".part";

    /// <summary>The temporary name of a write to <paramref name="path"/>, beside it.</summary>
    public static string TemporaryPath(string path, string suffix)
    {
        var full = Path.GetFullPath(path);
        return Path.Combine(Path.GetDirectoryName(full)!, "." + Path.GetFileName(full) + "." + Guid.NewGuid().ToString("N") + suffix);
    }

    /// <summary>
    /// Writes <paramref name="path"/> through <paramref name="write"/>; <paramref name="beforeCommit"/> runs
    /// after the flush and before the rename. The folder is created when missing.
    /// </summary>
    public static void Write(string path, Action<FileStream> write, string suffix = TemporarySuffix, bool ownerOnly = false, Action? beforeCommit = null)
    {
        var temp = Prepare(path, suffix);
        try
        {
            using (var stream = new FileStream(temp, Options(ownerOnly, useAsync: false)))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            beforeCommit?.Invoke();
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            TryDelete(temp);
        }
    }

    /// <summary>The asynchronous form of <see cref="Write"/>: a <paramref name="write"/> that throws leaves the target as it was.</summary>
    public static async Task WriteAsync(string path, Func<FileStream, CancellationToken, Task> write, string suffix, CancellationToken cancel)
    {
        var temp = Prepare(path, suffix);
        try
        {
            await using (var stream = new FileStream(temp, Options(ownerOnly: false, useAsync: true)))
            {
                await write(stream, cancel).ConfigureAwait(false);
                await stream.FlushAsync(cancel).ConfigureAwait(false);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            TryDelete(temp);
        }
    }

    /// <summary>True for a file name that one of these writes gives its temporary file.</summary>
    public static bool IsLeftover(string fileName) => LeftoverName().IsMatch(fileName);

    /// <summary>
    /// Deletes the temporary files these writes left directly in <paramref name="folder"/> (nothing in
    /// subfolders, nothing of another name); a file that cannot be deleted stays. Answers how many went.
    /// </summary>
    public static int RemoveLeftovers(string folder)
    {
        if (!Directory.Exists(folder)) return 0;
        var removed = 0;
        foreach (var file in Directory.EnumerateFiles(folder, ".*"))
        {
            if (IsLeftover(Path.GetFileName(file)) && TryDelete(file)) removed++;
        }

        return removed;
    }

    private static string Prepare(string path, string suffix)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return TemporaryPath(path, suffix);
    }

    private static FileStreamOptions Options(bool ownerOnly, bool useAsync)
    {
        var options = new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.Write,
            Share = FileShare.None,
            Options = useAsync ? FileOptions.Asynchronous : FileOptions.None,
        };
        // Owner-only files are made readable and writable by their owner alone before anything is written.
        if (ownerOnly && !OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return options;
    }

    private static bool TryDelete(string path)
    {
        try
        {
            if (!File.Exists(path)) return false;
            File.Delete(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    [GeneratedRegex(@"^\..+\.[0-9a-f]{32}\.(tmp|part)$", RegexOptions.CultureInvariant)]
    private static partial Regex LeftoverName();
}
