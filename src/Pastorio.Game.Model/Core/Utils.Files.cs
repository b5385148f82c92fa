using System.Globalization;
using System.Text;

namespace Pastorio.Core;

/// <summary>General text-encoding and file helpers.</summary>
public static partial class Utils
{
    private static readonly UTF8Encoding Utf8 = new(false);
    private static readonly string[] FileSizeUnits = ["B", "KB", "MB", "GB"];

    public static byte[] StringToByte(string str) => Utf8.GetBytes(str);

    public static string ByteToString(byte[] byteArray) => Utf8.GetString(byteArray);

    public static string EncodeBase64(string str) => Convert.ToBase64String(Utf8.GetBytes(str));

    /// <summary>The text that the Base64 text encodes, or the empty text when it is not Base64 of UTF-8.</summary>
    public static string DecodeBase64(string str)
    {
        try
        {
            return new UTF8Encoding(false, true).GetString(Convert.FromBase64String(str));
        }
        catch (Exception ex) when (ex is FormatException or ArgumentException)
        {
            return string.Empty;
        }
    }

    /// <summary>The text through UTF-8 and back: unpaired surrogates become U+FFFD.</summary>
    public static string EncodeUTF8(string str) => Utf8.GetString(Utf8.GetBytes(str));

    public static void FileWriteByte(string fileName, byte[] writebyte) => File.WriteAllBytes(fileName, writebyte);

    /// <summary>Deletes the file when it exists; an input/output failure is ignored.</summary>
    public static void RemoveFile(string filePath)
    {
        try
        {
            if (File.Exists(filePath))
            {
                File.Delete(filePath);
            }
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Deletes every file and subfolder inside the folder; the folder itself stays.</summary>
    public static void RemoveDirectory(string filePath)
    {
        var folder = new DirectoryInfo(filePath);
        foreach (var file in folder.GetFiles())
        {
            file.Delete();
        }

        foreach (var sub in folder.GetDirectories())
        {
            sub.Delete(true);
        }
    }

    public static void CreateDirectory(string parentPath, string directoryName)
    {
        var path = Path.Combine(parentPath, directoryName);
        if (!Directory.Exists(path))
        {
            Directory.CreateDirectory(path);
        }
    }

    public static string GetPlatformSaveDataPath() => Application.PersistentDataPath;

    public static string GetGameDataSavePath() => Path.Combine(GetPlatformSaveDataPath(), "CSV");

    public static string GetCSVFileAllPath(string tableName) => Path.Combine(GetGameDataSavePath(), tableName + ".bin");

    public static void SaveFile(string saveFileBuffer, string defaultPath, string fileName) =>
        File.WriteAllText(Path.Combine(defaultPath, fileName), saveFileBuffer);

    /// <summary>The whole file as UTF-8 text; null for an empty file; a missing file is created empty.</summary>
    public static string? LoadFile(string filePath)
    {
        if (!File.Exists(filePath))
        {
            File.WriteAllBytes(filePath, []);
            return null;
        }

        var text = File.ReadAllText(filePath, Utf8);
        return text.Length == 0 ? null : text;
    }

    /// <summary>The key of the encrypted local files: the setting in force (32 characters for AES-256).</summary>
    public static string GetBaseCryptKey() => IClientSettings.Current.SaveFileKey;

    /// <summary>
    /// Writes the text encrypted under the save-file key to <paramref name="defaultPath"/>, in the file named
    /// by the name form of <paramref name="keyName"/> encrypted under the same key (replacing it). A key of
    /// the wrong length is an error to the caller.
    /// </summary>
    public static void SaveFileCrypt(string saveFileBuffer, string defaultPath, string keyName)
    {
        var key = GetBaseCryptKey();
        var text = Crypto.EncryptAES(saveFileBuffer, key);
        File.WriteAllText(CryptFilePath(defaultPath, keyName, key), text, Utf8);
    }

    /// <summary>
    /// The text that <see cref="SaveFileCrypt"/> wrote under that name; none when no such file exists (under
    /// another key the name differs) or it is empty, and the empty text when it cannot be decrypted.
    /// </summary>
    public static string? LoadFileCrypt(string keyName, string defaultPath)
    {
        var key = GetBaseCryptKey();
        string path;
        try
        {
            path = CryptFilePath(defaultPath, keyName, key);
        }
        catch (System.Security.Cryptography.CryptographicException)
        {
            return null; // no file can have been written under this key
        }

        if (!File.Exists(path))
        {
            return null;
        }

        var text = File.ReadAllText(path, Utf8);
        return text.Length == 0 ? null : Crypto.DecryptAES(text, key);
    }

    private static string CryptFilePath(string defaultPath, string keyName, string key) =>
        Path.Combine(defaultPath, Crypto.EncryptAESFileName(keyName, key));

    /// <summary>A size with two decimals and a unit: 512.00 B, 1.50 KB, 1.00 MB.</summary>
    public static string ToFileSize(double fileSize)
    {
        var unit = 0;
        var value = fileSize;
        while (value >= 1024 && unit < FileSizeUnits.Length - 1)
        {
            value /= 1024;
            unit++;
        }

        return string.Format(CultureInfo.InvariantCulture, "{0:N2} {1}", value, FileSizeUnits[unit]);
    }

    public static double ConvertBytesToMegabytes(long bytes) => bytes / 1048576.0;

    /// <summary>The whole file as bytes, or null when it cannot be read.</summary>
    public static byte[]? FileToByteArray(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>True when <paramref name="needSpace"/> megabytes are below the free space of the data folder's drive.</summary>
    public static bool CanWriteStorage(double needSpace)
    {
        try
        {
            var drive = new DriveInfo(Path.GetPathRoot(Path.GetFullPath(Application.PersistentDataPath))!);
            return needSpace < ConvertBytesToMegabytes(drive.AvailableFreeSpace);
        }
        catch (Exception ex) when (ex is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Every file matching <paramref name="filter"/> in the folders below <paramref name="baseDirectory"/>
    /// at any depth (files directly in it excluded), each folder's files before the folders below it.
    /// </summary>
    public static List<string> GetDirectoryAllFileList(string baseDirectory, string filter)
    {
        var result = new List<string>();
        foreach (var folder in Directory.GetDirectories(baseDirectory))
        {
            CollectFiles(folder, filter, result);
        }

        return result;
    }

    private static void CollectFiles(string folder, string filter, List<string> result)
    {
        result.AddRange(Directory.GetFiles(folder, filter));
        foreach (var sub in Directory.GetDirectories(folder))
        {
            CollectFiles(sub, filter, result);
        }
    }
}
