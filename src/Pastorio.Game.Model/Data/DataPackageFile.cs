using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Pastorio.Data;

/// <summary>
/// Reads one asset straight from a data package file (a ZIP archive with one entry per asset), without
/// going through the package pool: the file is opened, its directory and the one entry read, and the
/// file closed again. The end of the file is read in one go (all of a small package), entries may be
/// stored or deflated, and the bytes land in a pooled buffer that the caller gives back. The sizes the
/// archive declares are checked against the file's length and the <see cref="PackageLimits"/> first.
/// </summary>
public static class DataPackageFile
{
    /// <summary>The entry that lists the package's assets and their kinds.</summary>
    public const string ManifestEntry = "manifest.json";

    private const uint EndOfDirectorySignature = 0x06054B50;
    private const uint DirectoryEntrySignature = 0x02014B50;
    private const uint LocalHeaderSignature = 0x04034B50;
    private const int EndOfDirectorySize = 22;
    private const int DirectoryEntrySize = 46;
    private const int LocalHeaderSize = 30;
    private const int MaxCommentSize = 0xFFFF;
    private const int TailWindow = 128 * 1024;
    private const ushort Stored = 0;
    private const ushort Deflated = 8;

    /// <summary>
    /// True for a package or asset name that stays inside its folder: not empty, no path separator,
    /// no "..", no drive or other reserved character.
    /// </summary>
    public static bool IsSafeName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Contains("..", StringComparison.Ordinal))
        {
            return false;
        }

        foreach (var c in name)
        {
            if (c is '/' or '\\' or ':' or '*' or '?' or '"' or '<' or '>' or '|' || char.IsControl(c))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The asset's text, or null when the package file or the asset does not exist.</summary>
    public static string? ReadTextAsset(string packagePath, string assetName)
    {
        using var asset = ReadAsset(packagePath, assetName);
        return asset is null ? null : Encoding.UTF8.GetString(asset.Bytes);
    }

    /// <summary>
    /// The asset's bytes, or null when the package file or the asset does not exist. Input/output
    /// failures and a damaged archive or one over the <see cref="PackageLimits"/> (<see cref="InvalidDataException"/>)
    /// reach the caller.
    /// </summary>
    public static PooledBytes? ReadAsset(string packagePath, string assetName)
    {
        FileStream file;
        try
        {
            file = new FileStream(packagePath, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }

        using (file)
        {
            return ReadAsset(file, assetName, PackageLimits.Current);
        }
    }

    /// <summary>
    /// The asset's bytes from a package held in a seekable stream, or null when the package lacks it. Every size
    /// the archive declares is checked against the stream's length and the limits before a buffer is rented.
    /// </summary>
    internal static PooledBytes? ReadAsset(Stream file, string assetName, PackageLimits limits)
    {
        var length = file.Length;
        if (length < EndOfDirectorySize)
        {
            throw new InvalidDataException("The package file is too short to be an archive.");
        }

        if (length > limits.MaxPackageBytes)
        {
            throw new InvalidDataException($"The package file is {length} bytes, over the limit of {limits.MaxPackageBytes}.");
        }

        var windowLength = (int)Math.Min(length, TailWindow);
        var windowStart = length - windowLength;
        PooledBytes? window = PooledBytes.Rent(windowLength);
        try
        {
            file.Position = windowStart;
            file.ReadExactly(window.Buffer, 0, windowLength);
            var span = window.Buffer.AsSpan(0, windowLength);
            var entry = FindEntry(file, span, windowStart, length, assetName, limits);
            if (entry is null)
            {
                return null;
            }

            var (method, compressedSize, size, headerOffset) = entry.Value;
            if (method is not (Stored or Deflated) || compressedSize > int.MaxValue || size > int.MaxValue)
            {
                throw new InvalidDataException($"Package entry '{assetName}' is of an unsupported kind.");
            }

            if (limits.CheckEntry(compressedSize, size, method == Stored) is { } problem)
            {
                throw new InvalidDataException($"Package entry '{assetName}' {problem}.");
            }

            var dataOffset = DataOffset(file, span, windowStart, length, headerOffset);
            if (dataOffset + compressedSize > length)
            {
                throw new InvalidDataException($"Package entry '{assetName}' runs past the end of its file.");
            }

            PooledBytes packed;
            if (dataOffset >= windowStart)
            {
                packed = window;
                window = null;
                packed.Offset = (int)(dataOffset - windowStart);
                packed.Length = (int)compressedSize;
            }
            else
            {
                packed = PooledBytes.Rent((int)compressedSize);
                try
                {
                    file.Position = dataOffset;
                    file.ReadExactly(packed.Buffer, 0, (int)compressedSize);
                }
                catch
                {
                    packed.Dispose();
                    throw;
                }
            }

            return method == Stored ? packed : Inflate(packed, (int)size);
        }
        finally
        {
            window?.Dispose();
        }
    }

    private static PooledBytes Inflate(PooledBytes packed, int size)
    {
        using (packed)
        {
            var unpacked = PooledBytes.Rent(size);
            try
            {
                using var inflate = new DeflateStream(new MemoryStream(packed.Buffer, packed.Offset, packed.Length), CompressionMode.Decompress);
                inflate.ReadExactly(unpacked.Buffer, 0, size);
                return unpacked;
            }
            catch (EndOfStreamException ex)
            {
                unpacked.Dispose();
                throw new InvalidDataException($"A package entry inflates to fewer than the {size} bytes it declares.", ex);
            }
            catch
            {
                unpacked.Dispose();
                throw;
            }
        }
    }

    /// <summary>The directory entry of the asset, read from the window when the directory lies in it.</summary>
    private static (ushort Method, long CompressedSize, long Size, long HeaderOffset)? FindEntry(Stream file, ReadOnlySpan<byte> window, long windowStart, long length, string assetName, PackageLimits limits)
    {
        var end = FindEndOfDirectory(window);
        long directorySize = BinaryPrimitives.ReadUInt32LittleEndian(end[12..]);
        long directoryOffset = BinaryPrimitives.ReadUInt32LittleEndian(end[16..]);
        if (directoryOffset + directorySize > length)
        {
            throw new InvalidDataException("The package's directory lies outside the file.");
        }

        if (directorySize > limits.MaxEntryBytes)
        {
            throw new InvalidDataException($"The package's directory declares {directorySize} bytes, over the limit of {limits.MaxEntryBytes}.");
        }

        PooledBytes? separate = null;
        try
        {
            ReadOnlySpan<byte> records;
            if (directoryOffset >= windowStart)
            {
                records = window.Slice((int)(directoryOffset - windowStart), (int)directorySize);
            }
            else
            {
                separate = PooledBytes.Rent((int)directorySize);
                file.Position = directoryOffset;
                file.ReadExactly(separate.Buffer, 0, (int)directorySize);
                records = separate.Bytes;
            }

            Span<byte> wanted = stackalloc byte[Encoding.UTF8.GetMaxByteCount(assetName.Length)];
            wanted = wanted[..Encoding.UTF8.GetBytes(assetName, wanted)];
            while (records.Length >= DirectoryEntrySize && BinaryPrimitives.ReadUInt32LittleEndian(records) == DirectoryEntrySignature)
            {
                var nameLength = BinaryPrimitives.ReadUInt16LittleEndian(records[28..]);
                var recordLength = DirectoryEntrySize + nameLength
                    + BinaryPrimitives.ReadUInt16LittleEndian(records[30..]) + BinaryPrimitives.ReadUInt16LittleEndian(records[32..]);
                if (recordLength > records.Length)
                {
                    break;
                }

                if (records.Slice(DirectoryEntrySize, nameLength).SequenceEqual(wanted))
                {
                    return (BinaryPrimitives.ReadUInt16LittleEndian(records[10..]),
                        BinaryPrimitives.ReadUInt32LittleEndian(records[20..]),
                        BinaryPrimitives.ReadUInt32LittleEndian(records[24..]),
                        BinaryPrimitives.ReadUInt32LittleEndian(records[42..]));
                }

                records = records[recordLength..];
            }

            return null;
        }
        finally
        {
            separate?.Dispose();
        }
    }

    private static ReadOnlySpan<byte> FindEndOfDirectory(ReadOnlySpan<byte> window)
    {
        var lowest = Math.Max(0, window.Length - EndOfDirectorySize - MaxCommentSize);
        for (var at = window.Length - EndOfDirectorySize; at >= lowest; at--)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(window[at..]) == EndOfDirectorySignature)
            {
                return window.Slice(at, EndOfDirectorySize);
            }
        }

        throw new InvalidDataException("The package file is not an archive.");
    }

    /// <summary>Where an entry's data starts: after its local header, its name and its extra field.</summary>
    private static long DataOffset(Stream file, ReadOnlySpan<byte> window, long windowStart, long length, long headerOffset)
    {
        if (headerOffset + LocalHeaderSize > length)
        {
            throw new InvalidDataException("A package entry's local header lies outside the file.");
        }

        Span<byte> header = stackalloc byte[LocalHeaderSize];
        if (headerOffset >= windowStart)
        {
            window.Slice((int)(headerOffset - windowStart), LocalHeaderSize).CopyTo(header);
        }
        else
        {
            file.Position = headerOffset;
            file.ReadExactly(header);
        }

        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != LocalHeaderSignature)
        {
            throw new InvalidDataException("A package entry has no local header.");
        }

        return headerOffset + LocalHeaderSize + BinaryPrimitives.ReadUInt16LittleEndian(header[26..]) + BinaryPrimitives.ReadUInt16LittleEndian(header[28..]);
    }
}
