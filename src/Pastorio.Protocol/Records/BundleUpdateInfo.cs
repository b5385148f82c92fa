namespace Pastorio.Protocol;

/// <summary>A client update offer.</summary>
public class BundleUpdateInfo
{
    public string? BundleVersion;
    public string? UpdateURL;
}
