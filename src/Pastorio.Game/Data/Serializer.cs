using System.Buffers;
using System.Buffers.Text;
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;

namespace Pastorio.Data;

/// <summary>
/// The one reader of table data files: a package file holds text assets, each the Base64 text of a
/// binary serialisation stream whose root is a list of row records. Every operation returns a new
/// list owned by the caller. A missing file or asset, or an input/output failure, gives an empty list;
/// a text that does not decode, or rows of another class, is an <see cref="InvalidDataException"/>.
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
        var result = new List<TRow>();
        if (!DataPackageFile.IsSafeName(packageName) || !DataPackageFile.IsSafeName(assetName))
        {
            TableLoadLog.Once("name:" + packageName + "/" + assetName, $"Table data: refused the package or asset name '{packageName}/{assetName}'.");
            return result;
        }

        PooledBytes? asset;
        try
        {
            asset = DataPackageFile.ReadAsset(GetPackagePath(packageName), assetName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"Table data: could not read '{assetName}' from package '{packageName}': {ex.Message}");
            return result;
        }

        if (asset is null)
        {
            return result;
        }

        using (asset)
        {
            return DecodeBase64InPlace<TRow>(asset);
        }
    }

    /// <summary>The rows of a built-in resource in the resource folder <c>Text</c>.</summary>
    public static List<TRow> LoadResourceData<TRow>(string assetName) where TRow : class, IRowRecord<TRow>, new()
    {
        string? text;
        try
        {
            text = BuiltInResources.ReadText(string.Format("{0}/{1}", ResourceTextFolder, assetName));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Table data: could not read the built-in resource '{assetName}': {ex.Message}");
            return new List<TRow>();
        }

        return text is null ? new List<TRow>() : Decode<TRow>(text);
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
    private static List<TRow> DecodeBase64InPlace<TRow>(PooledBytes text) where TRow : class, IRowRecord<TRow>, new()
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

    private static List<TRow> DecodeStream<TRow>(byte[] bytes, int offset, int length) where TRow : class, IRowRecord<TRow>, new()
    {
        SerializationRecord root;
        try
        {
            using var stream = new MemoryStream(bytes, offset, length, writable: false);
            root = NrbfDecoder.Decode(stream);
        }
        catch (Exception ex) when (ex is SerializationException or NotSupportedException or EndOfStreamException or DecoderFallbackException or ArgumentException or OverflowException)
        {
            throw new InvalidDataException($"Table data of '{TRow.RowMap.ClassName}' is not a readable stream: {ex.Message}", ex);
        }

        if (root is not ClassRecord list)
        {
            throw new InvalidDataException($"Table data of '{TRow.RowMap.ClassName}' does not hold a list at its root.");
        }

        return RowListReader.ReadRows(list, TRow.RowMap);
    }
}
