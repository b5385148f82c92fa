using System.Text;
using System.Text.Json;

namespace Pastorio.Core;

/// <summary>
/// The small per-player save files in the folder "Save" of the persistent data folder: the record as
/// JSON (each public field a member of the same name), UTF-8, then Base64, stored as ASCII and nothing
/// else. Files are written to a temporary name and renamed, so a crash never leaves half a file; a file
/// that does not read back is treated as missing.
/// </summary>
public static class FileController
{
    public const string SaveFolder = "Save";

    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    public static string GetSavePath() => Path.Combine(Application.PersistentDataPath, SaveFolder);

    /// <summary>
    /// The path of a save file. The name must be a plain file name: one that would lead out of the save
    /// folder (separators, "..", a rooted path) is refused.
    /// </summary>
    public static string GetFilePath(string filename)
    {
        var folder = Path.GetFullPath(GetSavePath());
        if (string.IsNullOrEmpty(filename) || filename is "." or ".." || filename.IndexOfAny(['/', '\\']) >= 0 || Path.IsPathRooted(filename))
        {
            throw new ArgumentException($"'{filename}' is not a plain save-file name.", nameof(filename));
        }

        var path = Path.GetFullPath(Path.Combine(folder, filename));
        if (!string.Equals(Path.GetDirectoryName(path), folder, StringComparison.Ordinal))
        {
            throw new ArgumentException($"'{filename}' does not stay inside the save folder.", nameof(filename));
        }

        return path;
    }

    /// <summary>
    /// A text (a nickname) made safe as part of a file name: path separators, reserved and control
    /// characters, '%' and any dot next to another dot are written as %XX of their UTF-8 bytes (an unpaired
    /// surrogate as that of U+FFFD); a text without them keeps its exact form.
    /// </summary>
    public static string EncodeFileNamePart(string text)
    {
        var builder = new StringBuilder(text.Length);
        Span<byte> utf8 = stackalloc byte[4];
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsSurrogatePair(text, i))
            {
                builder.Append(c).Append(text[++i]);
                continue;
            }

            var dotRun = c == '.' && ((i > 0 && text[i - 1] == '.') || (i + 1 < text.Length && text[i + 1] == '.'));
            if (!dotRun && !char.IsControl(c) && !char.IsSurrogate(c) && "/\\:*?\"<>|%".IndexOf(c) < 0)
            {
                builder.Append(c);
                continue;
            }

            var length = Encoding.UTF8.GetBytes(text.AsSpan(i, 1), utf8);
            foreach (var b in utf8[..length])
            {
                builder.Append('%').Append(b.ToString("X2"));
            }
        }

        return builder.ToString();
    }

    /// <summary>Writes the record as a save file, creating the save folder when missing and replacing an old file.</summary>
    public static void SaveFile<T>(string filename, T data)
    {
        var path = GetFilePath(filename);
        var json = JsonSerializer.SerializeToUtf8Bytes(data, JsonOptions);
        var text = Convert.ToBase64String(json);
        AtomicFile.Write(path, Encoding.ASCII.GetBytes(text));
    }

    /// <summary>
    /// Reads a save file. False with no record when the file does not exist, or when it is not valid
    /// Base64, UTF-8 or JSON for the record (the damage is logged); true with the record otherwise.
    /// </summary>
    public static bool LoadFile<T>(string filename, out T? data)
    {
        data = default;
        var path = GetFilePath(filename);
        if (!File.Exists(path))
        {
            return false;
        }

        try
        {
            var json = Convert.FromBase64String(File.ReadAllText(path, Encoding.ASCII));
            data = JsonSerializer.Deserialize<T>(new UTF8Encoding(false, true).GetString(json), JsonOptions);
            return data is not null;
        }
        catch (Exception ex) when (ex is FormatException or JsonException or DecoderFallbackException or NotSupportedException)
        {
            Log.Warning($"Save file '{filename}' is damaged and is treated as missing: {ex.Message}");
            data = default;
            return false;
        }
    }

    public static void RemoveFile(string filename)
    {
        var path = GetFilePath(filename);
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }
}
