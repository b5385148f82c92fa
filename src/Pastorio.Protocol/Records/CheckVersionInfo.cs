namespace Pastorio.Protocol;

/// <summary>The server's version and patch figures.</summary>
public class CheckVersionInfo
{
    public int Maintenance;
    public string? CurrentServerVersion;
    public string? BundleVersion;
    public int PatchFileSize;
    public string? AssetBundleFilePath;
}
