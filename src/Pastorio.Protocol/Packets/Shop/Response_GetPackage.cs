/*
 * Holds the packages as a list, although the field name is singular.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetPackage.</summary>
public class Response_GetPackage : ResponseParam
{
    public List<PackageInfo>? PackageInfo;
}
