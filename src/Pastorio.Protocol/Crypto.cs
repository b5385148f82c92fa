using System.Buffers;
using System.Security.Cryptography;
using System.Text;

namespace Pastorio.Protocol;

/// <summary>
/// Text-in, text-out hashing and symmetric encryption used by every encrypted exchange: the request
/// signature (MD5), request and reply bodies and chat bodies (AES-CBC, zero IV, PKCS#7, Base64) and the
/// file-name form of encrypted text. Keys are given by the caller and never kept beyond a per-thread cipher cache.
/// </summary>
public static class Crypto
{
    private const string FileNameMarker = "(i1)";

    /// <summary>Characters that file names cannot hold, walked in this order; all map to the same marker.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, string>> replaceStrings =
    [
        new("\\", FileNameMarker),
        new("/", FileNameMarker),
        new(":", FileNameMarker),
        new("*", FileNameMarker),
        new("?", FileNameMarker),
        new("\"", FileNameMarker),
        new("<", FileNameMarker),
        new(">", FileNameMarker),
        new("|", FileNameMarker),
    ];

    private static readonly byte[] ZeroIv = new byte[16];

    [ThreadStatic] private static Aes? _cachedAes;
    [ThreadStatic] private static string? _cachedKey;

    /// <summary>MD5 of the text's ASCII bytes (characters above 127 become '?'), as 32 lower-case hex digits.</summary>
    public static string MD5Hash(string input)
    {
        ArgumentNullException.ThrowIfNull(input);
        byte[]? rented = null;
        Span<byte> bytes = input.Length <= 256 ? stackalloc byte[input.Length] : (rented = ArrayPool<byte>.Shared.Rent(input.Length));
        try
        {
            int count = Encoding.ASCII.GetBytes(input, bytes);
            Span<byte> digest = stackalloc byte[16];
            MD5.HashData(bytes[..count], digest);
            return Convert.ToHexStringLower(digest);
        }
        finally
        {
            if (rented != null) ArrayPool<byte>.Shared.Return(rented);
        }
    }

    /// <summary>AES-CBC of the input's UTF-8 bytes under the UTF-8 key (16, 24 or 32 bytes), as Base64 text.</summary>
    public static string EncryptAES(string input, string key)
    {
        ArgumentNullException.ThrowIfNull(input);
        Aes aes = GetAes(key);
        int plainLength = Encoding.UTF8.GetByteCount(input);
        int cipherLength = (plainLength / 16 + 1) * 16;
        byte[] buffer = ArrayPool<byte>.Shared.Rent(plainLength + cipherLength);
        try
        {
            Span<byte> plain = buffer.AsSpan(0, plainLength);
            Encoding.UTF8.GetBytes(input, plain);
            Span<byte> cipher = buffer.AsSpan(plainLength, cipherLength);
            int written = aes.EncryptCbc(plain, ZeroIv, cipher, PaddingMode.PKCS7);
            return Convert.ToBase64String(cipher[..written]);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer, clearArray: true);
        }
    }

    /// <summary>The inverse of <see cref="EncryptAES"/>; the empty text on any failure.</summary>
    public static string DecryptAES(string input, string key)
    {
        byte[]? plain = DecryptAESToUtf8(input, key, out int length);
        if (plain == null) return string.Empty;
        try
        {
            return Encoding.UTF8.GetString(plain, 0, length);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(plain, clearArray: true);
        }
    }

    /// <summary>
    /// Decrypts Base64 AES text into a pooled buffer holding the plain UTF-8 bytes, or null on any failure.
    /// The caller returns the buffer to <see cref="ArrayPool{T}.Shared"/>.
    /// </summary>
    public static byte[]? DecryptAESToUtf8(string? input, string? key, out int length)
    {
        length = 0;
        if (string.IsNullOrEmpty(input) || key == null) return null;
        Aes aes;
        try
        {
            aes = GetAes(key);
        }
        catch (CryptographicException)
        {
            return null;
        }
        catch (ArgumentException)
        {
            return null;
        }

        byte[] cipher = ArrayPool<byte>.Shared.Rent(input.Length / 4 * 3 + 3);
        byte[]? plain = null;
        try
        {
            if (!Convert.TryFromBase64String(input, cipher, out int cipherLength) || cipherLength == 0 || cipherLength % 16 != 0)
                return null;
            plain = ArrayPool<byte>.Shared.Rent(cipherLength);
            if (!aes.TryDecryptCbc(cipher.AsSpan(0, cipherLength), ZeroIv, plain, out length, PaddingMode.PKCS7))
            {
                ArrayPool<byte>.Shared.Return(plain, clearArray: true);
                plain = null;
                length = 0;
                return null;
            }
            return plain;
        }
        catch (CryptographicException)
        {
            if (plain != null) ArrayPool<byte>.Shared.Return(plain, clearArray: true);
            length = 0;
            return null;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(cipher, clearArray: true);
        }
    }

    /// <summary><see cref="EncryptAES"/>, then <see cref="ConvertEnCryptFileName"/>.</summary>
    public static string EncryptAESFileName(string input, string key) => ConvertEnCryptFileName(EncryptAES(input, key));

    /// <summary>Replaces every character a file name cannot hold by the marker, in table order.</summary>
    public static string ConvertEnCryptFileName(string input)
    {
        ArgumentNullException.ThrowIfNull(input);
        string result = input;
        foreach (var pair in replaceStrings)
            result = result.Replace(pair.Key, pair.Value, StringComparison.Ordinal);
        return result;
    }

    /// <summary>
    /// The reverse of <see cref="EncryptAESFileName"/>: the name form turned back into AES text, then
    /// decrypted. The empty text on any failure.
    /// </summary>
    public static string DecryptAESFileName(string input, string key) => DecryptAES(ConvertDecryptFileName(input), key);

    /// <summary>
    /// The reverse of <see cref="ConvertEnCryptFileName"/> for the text it is used on, Base64: of the
    /// characters the marker stands for only '/' can occur there, so every marker becomes '/'.
    /// </summary>
    public static string ConvertDecryptFileName(string input)
    {
        ArgumentNullException.ThrowIfNull(input);
        return input.Replace(FileNameMarker, "/", StringComparison.Ordinal);
    }

    /// <summary>Base64 of the text's UTF-8 bytes.</summary>
    public static string EncryptBase64(string input) => Convert.ToBase64String(Encoding.UTF8.GetBytes(input));

    /// <summary>UTF-8 text of the Base64-decoded bytes; a malformed input throws <see cref="FormatException"/>.</summary>
    public static string DecryptBase64(string input) => Encoding.UTF8.GetString(Convert.FromBase64String(input));

    /// <summary>
    /// Bytes of a hexadecimal text, spaces removed. With an odd count the last digit has no pair: an error
    /// is reported through <paramref name="onError"/> (the console by default) and the array keeps the earlier bytes.
    /// </summary>
    public static byte[] HexToByte(string hex, Action<string>? onError = null)
    {
        ArgumentNullException.ThrowIfNull(hex);
        string text = hex.Replace(" ", string.Empty, StringComparison.Ordinal);
        var result = new byte[text.Length / 2];
        for (int i = 0; i < text.Length; i += 2)
        {
            if (i + 1 >= text.Length)
            {
                (onError ?? Console.Error.WriteLine)("HexToByte: odd number of hexadecimal digits");
                break;
            }
            result[i / 2] = byte.Parse(text.AsSpan(i, 2), System.Globalization.NumberStyles.AllowHexSpecifier, System.Globalization.CultureInfo.InvariantCulture);
        }
        return result;
    }

    private static Aes GetAes(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        Aes? aes = _cachedAes;
        if (aes != null && string.Equals(_cachedKey, key, StringComparison.Ordinal))
            return aes;
        byte[] keyBytes = Encoding.UTF8.GetBytes(key);
        if (keyBytes.Length is not (16 or 24 or 32))
            throw new CryptographicException("The key must be 16, 24 or 32 bytes long.");
        aes ??= Aes.Create();
        aes.Key = keyBytes;
        CryptographicOperations.ZeroMemory(keyBytes);
        _cachedAes = aes;
        _cachedKey = key;
        return aes;
    }
}
