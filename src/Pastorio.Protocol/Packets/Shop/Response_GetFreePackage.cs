/*
 * Holds the same FreePackageInfo list type that Response_UseFreePackage returns.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetFreePackage.</summary>
public class Response_GetFreePackage : ResponseParam
{
    public List<FreePackageInfo>? FreePackageList;
}
