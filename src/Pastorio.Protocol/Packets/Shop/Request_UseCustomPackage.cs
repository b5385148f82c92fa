/*
 * Opens a package by number, with chosen indexes in a list that is null unless set.
 */
namespace Pastorio.Protocol;

/// <summary>Request of UseCustomPackage.</summary>
public class Request_UseCustomPackage() : RequestParam<Response_UseCustomPackage>(eProtocol.UseCustomPackage)
{
    public int PackageNo;
    public List<int>? IndexList;
}
