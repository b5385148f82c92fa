using System.Buffers;
using System.Buffers.Text;
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;

namespace Pastorio.Data;

/// <summary>
/// The one reader of table data files: a package file holds text assets, each the Base64 text of a
/// binary serialisation stream whose root is a list of row records. Every operation returns a new
/// list owned by the caller, and none throws on bad data: a missing file or asset, an input/output failure,
/// a damaged package, a text that does not decode or rows of another class all give an empty list, the
/// failures with one log line naming the file and what was wrong. <see cref="Decode{TRow}"/> and
/// <see cref="DecodeStream{TRow}(byte[])"/> answer bad data with an <see cref="InvalidDataException"/> only.
/// </summary>
public static class Serializer
{
    public const string DataFolder = "Data";
    public const string TablePackage = "dbdata";
    public const string TextPackage = "text";
    public const string ResourceTextFolder = "Text";

    private static readonly SearchValues<byte> Whitespace = SearchValues.Create(" \t\r\n"u8);

    /// <summary>The rows of a design table from the package <c>dbdata</c>.</summary>
    public static List<TRow> Load<TRow>(string assetName) where TRow : class, IRowRecord<TRow>, new() =>
        LoadData<TRow>(TablePackage, assetName);

    /// <summary>The rows of the named text asset of a package file in the data folder.</summary>
    public static List<TRow> LoadData<TRow>(string packageName, string assetName) where TRow : class, IRowRecord<TRow>, new()
    {
        TryLoadData<TRow>(packageName, assetName, out var rows);
        return rows;
    }

    /// <summary>
    /// The rows of the named text asset of a package file in the data folder. False (with no rows) when the
    /// file is there but its archive or the asset's data cannot be read as the expected rows; true otherwise,
    /// a missing file or asset and an input/output failure included (with no rows).
    /// </summary>
    internal static bool TryLoadData<TRow>(string packageName, string assetName, out List<TRow> rows) where TRow : class, IRowRecord<TRow>, new()
    {
        rows = new List<TRow>();
        if (!DataPackageFile.IsSafeName(packageName) || !DataPackageFile.IsSafeName(assetName))
        {
            TableLoadLog.Once("name:" + packageName + "/" + assetName, $"Table data: refused the package or asset name '{packageName}/{assetName}'.");
            return true;
        }

        var path = GetPackagePath(packageName);
        PooledBytes? asset;
        try
        {
            asset = DataPackageFile.ReadAsset(path, assetName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Table data: could not read '{assetName}' from the package file '{path}': {ex.Message}");
            return true;
        }
        catch (InvalidDataException ex)
        {
            ReportUnreadable(path, assetName, ex);
            return false;
        }

        if (asset is null)
        {
            return true;
        }

        using (asset)
        {
            try
            {
                rows = DecodeBase64InPlace<TRow>(asset);
                return true;
            }
            catch (InvalidDataException ex)
            {
                ReportUnreadable(path, assetName, ex);
                return false;
            }
        }
    }

    /// <summary>The rows of a built-in resource in the resource folder <c>Text</c>.</summary>
    public static List<TRow> LoadResourceData<TRow>(string assetName) where TRow : class, IRowRecord<TRow>, new()
    {
        var resourcePath = string.Format("{0}/{1}", ResourceTextFolder, assetName);
        string? text;
        try
        {
            text = BuiltInResources.ReadText(resourcePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Table data: could not read the built-in resource '{assetName}': {ex.Message}");
            return new List<TRow>();
        }

        if (text is null)
        {
            return new List<TRow>();
        }

        try
        {
            return Decode<TRow>(text);
        }
        catch (InvalidDataException ex)
        {
            ReportUnreadable(BuiltInResources.GetPath(resourcePath), assetName, ex);
            return new List<TRow>();
        }
    }

    /// <summary>
    /// The rows of a language file: from the package <c>text</c> when that package file exists
    /// (with no fall-back per asset), else from the built-in copy.
    /// </summary>
    public static List<TRow> LoadText<TRow>(string assetName) where TRow : class, IRowRecord<TRow>, new() =>
        HasPackage(TextPackage) ? LoadData<TRow>(TextPackage, assetName) : LoadResourceData<TRow>(assetName);

    /// <summary>The package file of that name in the data folder of the persistent data folder.</summary>
    public static string GetPackagePath(string packageName) =>
        Path.Combine(Application.PersistentDataPath, DataFolder, packageName);

    public static bool HasPackage(string packageName) => File.Exists(GetPackagePath(packageName));

    /// <summary>Decodes the Base64 text of a row-list stream into rows of the expected record.</summary>
    public static List<TRow> Decode<TRow>(string base64Text) where TRow : class, IRowRecord<TRow>, new()
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(base64Text);
        }
        catch (FormatException ex)
        {
            throw new InvalidDataException($"Table data of '{TRow.RowMap.ClassName}' is not valid Base64.", ex);
        }

        return DecodeStream<TRow>(bytes);
    }

    /// <summary>Decodes Base64 text held as bytes in place, then the row-list stream it encodes.</summary>
    internal static List<TRow> DecodeBase64InPlace<TRow>(PooledBytes text) where TRow : class, IRowRecord<TRow>, new()
    {
        if (text.Bytes.IndexOfAny(Whitespace) >= 0)
        {
            // Text with line breaks or blanks, which the strict decoder refuses, takes the lenient road.
            return Decode<TRow>(Encoding.UTF8.GetString(text.Bytes));
        }

        if (Base64.DecodeFromUtf8InPlace(text.WritableBytes, out var written) != OperationStatus.Done)
        {
            throw new InvalidDataException($"Table data of '{TRow.RowMap.ClassName}' is not valid Base64.");
        }

        return DecodeStream<TRow>(text.Buffer, text.Offset, written);
    }

    /// <summary>Decodes a row-list stream into rows of the expected record.</summary>
    public static List<TRow> DecodeStream<TRow>(byte[] bytes) where TRow : class, IRowRecord<TRow>, new() => DecodeStream<TRow>(bytes, 0, bytes.Length);

    /// <summary>
    /// Decodes the stream and reads its rows in one guarded step: the decoder resolves member references and
    /// member types only when the rows are read, so its failures may come from either part. What the stream
    /// makes the reader build is bounded by its length (<see cref="RowReadBudget"/>).
    /// </summary>
    private static List<TRow> DecodeStream<TRow>(byte[] bytes, int offset, int length) where TRow : class, IRowRecord<TRow>, new()
    {
        try
        {
            SerializationRecord root;
            using (var stream = new MemoryStream(bytes, offset, length, writable: false))
            {
                root = NrbfDecoder.Decode(stream);
            }

            if (root is not ClassRecord list)
            {
                throw new InvalidDataException($"Table data of '{TRow.RowMap.ClassName}' does not hold a list at its root.");
            }

            return RowListReader.ReadRows(list, TRow.RowMap, new RowReadBudget(length));
        }
        catch (Exception ex) when (IsStreamFailure(ex))
        {
            throw new InvalidDataException($"Table data of '{TRow.RowMap.ClassName}' is not a readable stream: {ex.Message}", ex);
        }
    }

    /// <summary>The failures that a damaged stream causes in the decoder and in reading its records.</summary>
    private static bool IsStreamFailure(Exception ex) =>
        ex is SerializationException or NotSupportedException or IOException or DecoderFallbackException or ArgumentException
            or OverflowException or InvalidOperationException or InvalidCastException or FormatException or KeyNotFoundException
            or IndexOutOfRangeException;

    private static void ReportUnreadable(string path, string assetName, InvalidDataException ex) =>
        TableLoadLog.Once("unreadable:" + path + "/" + assetName + ":" + ex.Message,
            $"Table data: '{assetName}' of '{path}' is unreadable and gives no rows: {ex.Message}");
}
