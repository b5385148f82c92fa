/*
 * Returns version data, bundle update details and a patch file list, each nullable.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of CheckPatchVersion.</summary>
public class Response_CheckPatchVersion : ResponseParam
{
    public CheckVersionInfo? VersionData;
    public BundleUpdateInfo? BundleUpdate;
    public List<PatchFileInfo>? AssetBundleFiles;
}
