namespace Pastorio.Protocol;

/// <summary>
/// A data file with its version, and what the file must be to be kept: its size in bytes and its SHA-256 hash
/// in hexadecimal (each absent where the server does not say).
/// </summary>
public class PatchFileInfo
{
    public string? FileName;
    public string? Version;
    public long? FileSize;
    public string? FileHash;
}
