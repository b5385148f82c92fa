/*
 * Uses one free package by number; the reply carries a fresh list.
 */
namespace Pastorio.Protocol;

/// <summary>Request of UseFreePackage.</summary>
public class Request_UseFreePackage() : RequestParam<Response_UseFreePackage>(eProtocol.UseFreePackage)
{
    public int FreePackageNo;
}
