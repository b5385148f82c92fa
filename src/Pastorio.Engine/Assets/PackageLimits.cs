namespace Pastorio.Engine.Assets;

/// <summary>
/// The most that a package file from outside (an asset package, a data package) may hold: one entry and
/// the whole package, uncompressed. The package readers check what a file declares against these limits
/// and against the file's own size before they allocate anything for it.
/// </summary>
public sealed record PackageLimits
{
    /// <summary>Deflate expands at most about 1032 to 1; a larger declared ratio is a lie about the size.</summary>
    public const long MaxDeflateRatio = 1032;

    /// <summary>The limits in force; the defaults are 64 MB for one entry and 256 MB for one package.</summary>
    public static PackageLimits Current { get; set; } = new();

    /// <summary>The most one entry may declare, uncompressed (at most 2 GB: a larger value counts as 2 GB).</summary>
    public long MaxEntryBytes
    {
        get;
        init => field = Math.Clamp(value, 0, int.MaxValue);
    } = 64L << 20;

    /// <summary>The most one package file may be, and the most all its entries together may declare, uncompressed (at most 2 GB likewise).</summary>
    public long MaxPackageBytes
    {
        get;
        init => field = Math.Clamp(value, 0, int.MaxValue);
    } = 256L << 20;

    /// <summary>
    /// Why an entry's declared sizes cannot be true or are too large, or null when they may stand:
    /// stored entries are as long as their data, deflated ones expand at most <see cref="MaxDeflateRatio"/> to 1.
    /// </summary>
    public string? CheckEntry(long compressedSize, long size, bool stored)
    {
        if (size < 0 || compressedSize < 0) return "declares a negative size";
        if (size > MaxEntryBytes) return $"declares {size} bytes, over the limit of {MaxEntryBytes} for one entry";
        if (stored && size != compressedSize) return $"is stored but declares {size} bytes for {compressedSize} bytes of data";
        if (!stored && size > compressedSize * MaxDeflateRatio + 1024) return $"declares {size} bytes from {compressedSize} compressed bytes, more than deflate can give";
        return null;
    }
}
